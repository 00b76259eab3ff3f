namespace OrbitPop.Engine.UI;

/// <summary>
/// A label's current rasterized text. The rasterizer caches by (text, size, style) and may evict
/// what nobody asks for, so a label asks again every frame it is drawn; only a changed request
/// costs a rasterization. (A canvas that appends a kept copy of a label instead watches the
/// rasterizer's evictions.)
/// </summary>
internal sealed class LabelRaster
{
    private static bool s_warned;

    public RasterizedText Result { get; private set; } = RasterizedText.Empty;

    /// <summary>Asks for the text; true when the result is another texture than before.</summary>
    public bool Request(string text, float sizePx, in TextStyle style)
    {
        var previous = Result;
        Result = Rasterize(text, sizePx, style);
        return !ReferenceEquals(previous, Result);
    }

    private static RasterizedText Rasterize(string text, float sizePx, in TextStyle style)
    {
        if (text.Length == 0 || !(sizePx > 0f)) return RasterizedText.Empty;
        var rasterizer = GameEngine.Current.GetService<ITextRasterizer>();
        if (rasterizer != null) return rasterizer.Rasterize(text, sizePx, style);
        if (!s_warned)
        {
            s_warned = true;
            Log.Warning("no text rasterizer: text labels draw nothing");
        }
        return RasterizedText.Empty;
    }

    internal static void ResetWarning() => s_warned = false;
}
