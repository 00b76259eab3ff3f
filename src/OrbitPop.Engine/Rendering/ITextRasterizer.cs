namespace OrbitPop.Engine;

/// <summary>
/// Turns a label into a texture of white glyphs (the renderer tints them with the label's colour).
/// Implementations cache their results: calling <see cref="Rasterize"/> again with the same
/// arguments is a lookup, so labels may ask every frame they draw.
/// </summary>
public interface ITextRasterizer
{
    /// <summary>
    /// Shapes and draws <paramref name="text"/> at <paramref name="sizePx"/> pixels (the em size).
    /// "\n" starts a new line; <see cref="TextStyle.MaxWidthPx"/> above 0 wraps long lines.
    /// Empty or all-blank text gives a result without a texture. The texture stays valid until
    /// the rasterizer evicts it, so a caller holds a result only while it keeps asking for it.
    /// </summary>
    RasterizedText Rasterize(string text, float sizePx, TextStyle style);

    /// <summary>
    /// The pixel size of the text box <see cref="Rasterize"/> would draw (the widest line by the
    /// lines' height; no room for outline or shadow), without drawing it; zero for empty text.
    /// </summary>
    System.Numerics.Vector2 Measure(string text, float sizePx, TextStyle style);

    /// <summary>
    /// Whether wrapping at <see cref="TextStyle.MaxWidthPx"/> has to cut a word inside itself (one
    /// wider than the line with no break of its language in it); false for text that is not wrapped.
    /// </summary>
    bool CutsAWord(string text, float sizePx, TextStyle style) => false;

    /// <summary>
    /// The <see cref="GlyphAtlas.NumberCharacters"/> drawn once at this size and style, for labels
    /// that show numbers; null when this rasterizer makes none (the label then rasterizes its text).
    /// An atlas stays valid as long as the rasterizer.
    /// </summary>
    GlyphAtlas? NumberGlyphs(float sizePx, TextStyle style) => null;

    /// <summary>
    /// Counts the textures of <see cref="Rasterize"/> results the rasterizer has let go, so a
    /// holder of results it stopped asking for knows when one may be gone.
    /// </summary>
    int Evictions => 0;
}
