using System.Globalization;
using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Fits a label's text into its box: the largest size up to the label's own at which the measured
/// text fits, never below a minimum, with every word whole where some size allows it (else words of
/// wrapped text may be cut, as the line breaker does); when even the minimum is too big, the longest
/// start of the text (whole graphemes) followed by an ellipsis that fits at the minimum. The last answer is kept,
/// so an unchanged label measures nothing.
/// </summary>
internal sealed class TextFit
{
    public const string Ellipsis = "…";

    // Sizes closer than this (in pixels) are not told apart.
    private const float SizeStep = 0.5f;

    private (string Text, float MaxPx, float MinPx, Vector2 Box, TextStyle Style) m_key;
    private (string Text, float SizePx) m_result;
    private bool m_valid;

    public (string Text, float SizePx) Fit(ITextRasterizer rasterizer, string text, float maxPx, float minPx, Vector2 box, in TextStyle style)
    {
        var key = (text, maxPx, minPx, box, style);
        if (m_valid && key == m_key) return m_result;
        m_key = key;
        m_valid = true;
        m_result = Compute(rasterizer, text, maxPx, Math.Min(minPx, maxPx), box, style);
        return m_result;
    }

    private static (string, float) Compute(ITextRasterizer rasterizer, string text, float maxPx, float minPx, Vector2 box, TextStyle style)
    {
        bool Fits(string t, float px) => rasterizer.Measure(t, px, style) is var m && m.X <= box.X + 0.01f && m.Y <= box.Y + 0.01f;
        // A smaller size is better than a word cut inside itself ("Wiederbelebe/n"), where one keeps every word whole.
        bool FitsWhole(string t, float px) => Fits(t, px) && !rasterizer.CutsAWord(t, px, style);

        if (FitsWhole(text, maxPx)) return (text, maxPx);
        if (FitsWhole(text, minPx)) return (text, Largest(text, minPx, maxPx, FitsWhole));
        if (Fits(text, maxPx)) return (text, maxPx);
        if (!Fits(text, minPx)) return (Shorten(text, minPx, Fits), minPx);
        return (text, Largest(text, minPx, maxPx, Fits));
    }

    /// <summary>The largest size between <paramref name="fits"/> (which fits) and <paramref name="tooBig"/> (which does not) that fits.</summary>
    private static float Largest(string text, float fits, float tooBig, Func<string, float, bool> fit)
    {
        while (tooBig - fits > SizeStep)
        {
            float mid = (fits + tooBig) * 0.5f;
            if (fit(text, mid)) fits = mid;
            else tooBig = mid;
        }
        return fits;
    }

    /// <summary>The longest start of the text, cut between graphemes, that fits with the ellipsis after it.</summary>
    private static string Shorten(string text, float px, Func<string, float, bool> fits)
    {
        var cuts = new List<int>();
        for (int i = 0; i < text.Length;)
        {
            cuts.Add(i);
            i += StringInfo.GetNextTextElementLength(text, i);
        }
        string With(int cut) => text[..cut].TrimEnd() + Ellipsis;
        int lo = 0, hi = cuts.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (fits(With(cuts[mid]), px)) lo = mid;
            else hi = mid - 1;
        }
        return With(cuts[lo]);
    }
}
