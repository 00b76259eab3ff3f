namespace OrbitPop.Engine;

/// <summary>
/// A label drawn into a texture. <see cref="Width"/> and <see cref="Height"/> are the texture's
/// pixel size (the text box plus room for outline and shadow, <see cref="Padding"/> on each side);
/// <see cref="Baseline"/> is the distance in pixels from the texture's top to the first line's
/// baseline. <see cref="Texture"/> is null for text with nothing to draw.
/// </summary>
public sealed record RasterizedText(Texture? Texture, int Width, int Height, float Baseline, int LineCount, int Padding)
{
    /// <summary>The result for text that draws nothing.</summary>
    public static readonly RasterizedText Empty = new(null, 0, 0, 0f, 0, 0);
}
