namespace OrbitPop.Engine;

/// <summary>
/// Look of a rasterized label apart from its colour, which the renderer applies as a tint.
/// <see cref="OutlinePx"/> draws a dark rim of that width and <see cref="Shadow"/> a soft drop
/// shadow; both stay dark under any tint. <see cref="Language"/> is a BCP-47 tag ("ja", "ko",
/// "zh", "zh-Hant") that picks the regional glyph forms of shared Han characters; null lets the
/// system choose.
/// </summary>
public readonly record struct TextStyle(
    bool Bold = false,
    float OutlinePx = 0f,
    bool Shadow = false,
    float MaxWidthPx = 0f,
    TextLineAlign Align = TextLineAlign.Center,
    string? Language = null)
{
    /// <summary>Regular weight, no outline, no shadow, no wrap, centred lines.</summary>
    public static readonly TextStyle Plain = new();
}
