/*
 * Turns a label's text into measured, shaped lines that the rasterizer sizes and paints. Lay cuts
 * the text at newlines and, when the style has a wrap width, passes each non-empty paragraph to
 * LineBreaker, which calls back into ShapeLine to measure candidate ranges. ShapeLine then runs
 * again on the chosen ranges to build the lines returned.
 */
using OrbitPop.Engine;

namespace OrbitPop.Platform.Text;

/// <summary>Breaks text into lines ("\n" and the style's wrap width) and shapes each line's font runs.</summary>
internal sealed class TextLayout
{
    private readonly SkiaFontCatalog m_catalog;
    private readonly FontRunSplitter m_splitter;
    private readonly TextShaper m_shaper;
    /// <summary>
    /// Scratch list refilled by every ShapeLine call, measuring calls included, so nothing may hold
    /// on to it between calls.
    /// </summary>
    private readonly List<FontRun> m_runs = new();

    public TextLayout(SkiaFontCatalog catalog, TextShaper shaper)
    {
        m_catalog = catalog;
        m_splitter = new FontRunSplitter(catalog);
        m_shaper = shaper;
    }

    public List<TextLine> Lay(string text, float sizePx, TextStyle style) => Lay(text, sizePx, style, out _);

    /// <summary>The lines, and whether wrapping had to cut a word inside itself.</summary>
    public List<TextLine> Lay(string text, float sizePx, TextStyle style, out bool cutAWord)
    {
        cutAWord = false;
        var lines = new List<TextLine>();
        int start = 0;
        // The bound includes text.Length so that a trailing newline yields a last empty line:
        // "a\n" gives "a" at 0, then start = 2 = Length gives a line of length 0. The result thus
        // holds at least one line, which callers taking a maximum or lines[0] need.
        while (start <= text.Length)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            int length = end - start;
            if (length > 0 && text[end - 1] == '\r') length--;
            if (style.MaxWidthPx > 0 && length > 0)
            {
                var ranges = LineBreaker.Wrap(text, start, length, style.MaxWidthPx, (s, n) => ShapeLine(text, s, n, sizePx, style).Width,
                    style.Language, out bool cut);
                cutAWord |= cut;
                foreach (var (s, n) in ranges) lines.Add(ShapeLine(text, s, n, sizePx, style));
            }
            else
            {
                lines.Add(ShapeLine(text, start, length, sizePx, style));
            }
            if (newline < 0) break;
            start = newline + 1;
        }
        return lines;
    }

    private TextLine ShapeLine(string text, int start, int length, float sizePx, TextStyle style)
    {
        m_runs.Clear();
        m_splitter.Split(text, start, length, style.Bold, style.Language, m_runs);
        // Starting from the primary face gives a line without runs its normal height; fallback
        // faces can only enlarge it.
        var metrics = m_shaper.Font(m_catalog.Primary(style.Bold), sizePx).Metrics;
        // Skia reports ascent as negative above the baseline, while TextLine keeps it positive.
        float ascent = -metrics.Ascent;
        float descent = metrics.Descent;
        var runs = new List<(ShapedRun, float)>(m_runs.Count);
        float x = 0;
        foreach (var run in m_runs)
        {
            var shaped = m_shaper.Shape(text, run, sizePx, style.Language);
            runs.Add((shaped, x));
            x += shaped.Width;
            var runMetrics = m_shaper.Font(run.Face, sizePx).Metrics;
            ascent = Math.Max(ascent, -runMetrics.Ascent);
            descent = Math.Max(descent, runMetrics.Descent);
        }
        return new TextLine(runs, x, ascent, descent);
    }
}
