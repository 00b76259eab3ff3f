using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace OrbitPop.Platform.Text;

/// <summary>
/// Shapes font runs with HarfBuzz: one buffer reused for every run, one shaper per face. The whole
/// line is handed to the buffer with the run as its item, so shaping sees the neighbouring text.
/// </summary>
internal sealed class TextShaper : IDisposable
{
    private readonly SkiaFontCatalog m_catalog;
    private readonly Buffer m_buffer = new();
    // Null for a face without font data (the empty face Skia falls back to when no font is installed).
    private readonly Dictionary<int, SKShaper?> m_shapers = new();
    private readonly Dictionary<(int Face, float Size), SKFont> m_fonts = new();

    public TextShaper(SkiaFontCatalog catalog) => m_catalog = catalog;

    public SKFont Font(int face, float sizePx)
    {
        if (!m_fonts.TryGetValue((face, sizePx), out var font))
        {
            font = new SKFont(m_catalog.Typeface(face), sizePx)
            {
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
                Hinting = SKFontHinting.Slight,
            };
            m_fonts[(face, sizePx)] = font;
        }
        return font;
    }

    public ShapedRun Shape(string line, FontRun run, float sizePx, string? language)
    {
        m_buffer.ClearContents();
        m_buffer.AddUtf16(line, run.Start, run.Length);
        m_buffer.GuessSegmentProperties();
        if (language is not null) m_buffer.Language = new Language(language);
        if (Shaper(run.Face) is not { } shaper) return new ShapedRun(run.Face, Array.Empty<ushort>(), Array.Empty<SKPoint>(), 0f);
        var result = shaper.Shape(m_buffer, 0, 0, Font(run.Face, sizePx));
        var glyphs = new ushort[result.Codepoints.Length];
        for (int i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
        return new ShapedRun(run.Face, glyphs, result.Points, result.Width);
    }

    public void Dispose()
    {
        m_buffer.Dispose();
        foreach (var shaper in m_shapers.Values) shaper?.Dispose();
        foreach (var font in m_fonts.Values) font.Dispose();
        m_shapers.Clear();
        m_fonts.Clear();
    }

    private SKShaper? Shaper(int face)
    {
        if (!m_shapers.TryGetValue(face, out var shaper))
        {
            var typeface = m_catalog.Typeface(face);
            using (var data = typeface.OpenStream()) shaper = data == null ? null : new SKShaper(typeface);
            m_shapers[face] = shaper;
        }
        return shaper;
    }
}
