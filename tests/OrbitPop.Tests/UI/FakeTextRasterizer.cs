using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.UI;

/// <summary>
/// A rasterizer without fonts: each character is half an em wide, a line one em high (ascent
/// 0.8 em), with <see cref="Padding"/> pixels on every side; "\n" and the style's wrap width
/// (between any two characters) start lines; a word between blanks wider than a line counts as cut
/// inside itself. It caches like the real one and counts misses. With
/// <see cref="MakesNumberGlyphs"/> it also hands out glyph atlases of the same measures: front
/// cells on a first row, back cells (for a rim or shadow) on a second.
/// </summary>
public sealed class FakeTextRasterizer : ITextRasterizer
{
    public const int Padding = 2;

    private readonly Dictionary<(string Text, float SizePx, TextStyle Style), RasterizedText> m_cache = new();
    private readonly Dictionary<(float SizePx, TextStyle Style), GlyphAtlas> m_atlases = new();

    public bool MakesNumberGlyphs { get; set; }

    /// <summary>Glyph atlases made (one per size and style).</summary>
    public int GlyphAtlases => m_atlases.Count;

    /// <summary>Results drawn anew (cache misses).</summary>
    public int Rasterizations { get; private set; }

    /// <summary>Every call, hits included.</summary>
    public int Requests { get; private set; }

    public (string Text, float SizePx, TextStyle Style) Last { get; private set; }

    /// <summary>Calls of <see cref="Measure"/>.</summary>
    public int Measurements { get; private set; }

    public RasterizedText Rasterize(string text, float sizePx, TextStyle style)
    {
        Requests++;
        Last = (text, sizePx, style);
        if (string.IsNullOrWhiteSpace(text)) return RasterizedText.Empty;
        if (m_cache.TryGetValue(Last, out var cached)) return cached;
        Rasterizations++;
        if (EvictOnNextMiss)
        {
            EvictOnNextMiss = false;
            Evict();
        }
        var (box, lines) = Lay(text, sizePx, style);
        int width = (int)MathF.Ceiling(box.X) + 2 * Padding;
        int height = (int)MathF.Ceiling(box.Y) + 2 * Padding;
        var result = new RasterizedText(new Texture("text " + text, width, height, null), width, height, Padding + sizePx * 0.8f, lines, Padding);
        m_cache[Last] = result;
        return result;
    }

    public Vector2 Measure(string text, float sizePx, TextStyle style)
    {
        Measurements++;
        return string.IsNullOrWhiteSpace(text) ? Vector2.Zero : Lay(text, sizePx, style).Box;
    }

    /// <summary>A word (between blanks) wider than the wrap width is cut inside itself.</summary>
    public bool CutsAWord(string text, float sizePx, TextStyle style) =>
        style.MaxWidthPx > 0f && text.Split(' ', '\n').Any(word => word.Length * sizePx * 0.5f > style.MaxWidthPx + 1e-3f);

    public GlyphAtlas? NumberGlyphs(float sizePx, TextStyle style)
    {
        if (!MakesNumberGlyphs) return null;
        if (m_atlases.TryGetValue((sizePx, style), out var atlas)) return atlas;
        return m_atlases[(sizePx, style)] = MakeAtlas(sizePx, style);
    }

    // Apart from the lookup, whose hits must not allocate (the lambda here would, on every call).
    private static GlyphAtlas MakeAtlas(float sizePx, TextStyle style)
    {
        int width = (int)MathF.Ceiling(sizePx * 0.5f) + 2 * Padding, height = (int)MathF.Ceiling(sizePx) + 2 * Padding;
        string chars = GlyphAtlas.NumberCharacters;
        bool back = style.OutlinePx > 0f || style.Shadow;
        var texture = new Texture("glyphs", width * chars.Length, height * 2, null);
        return new GlyphAtlas(texture, sizePx * 0.8f, sizePx * 0.2f, new Vector2(Padding, Padding + sizePx * 0.8f), back,
            chars.Select((c, i) => (c, new GlyphAtlas.Glyph(sizePx * 0.5f, new RectInt(i * width, 0, width, height), back ? new RectInt(i * width, height, width, height) : default))));
    }

    /// <summary>Textures let go so far (see <see cref="Evict"/>).</summary>
    public int Evictions { get; private set; }

    /// <summary>The next miss first lets every cached result go, as a full cache does.</summary>
    public bool EvictOnNextMiss { get; set; }

    /// <summary>Forgets every result, as an eviction would.</summary>
    public void Evict()
    {
        Evictions += m_cache.Count;
        m_cache.Clear();
    }

    private static (Vector2 Box, int Lines) Lay(string text, float sizePx, TextStyle style)
    {
        float charWidth = sizePx * 0.5f;
        int perLine = style.MaxWidthPx > 0f ? Math.Max(1, (int)MathF.Floor(style.MaxWidthPx / charWidth + 1e-3f)) : int.MaxValue;
        int lines = 0, widest = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines += perLine == int.MaxValue ? 1 : Math.Max(1, (paragraph.Length + perLine - 1) / perLine);
            widest = Math.Max(widest, Math.Min(paragraph.Length, perLine));
        }
        return (new Vector2(widest * charWidth, lines * sizePx), lines);
    }
}
