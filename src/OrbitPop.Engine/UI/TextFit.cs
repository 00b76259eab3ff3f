using System.Globalization;
using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Fits a label's text into its box: the largest size up to the label's own at which the measured
/// text fits, never below a minimum; when even the minimum is too big, the longest start of the
/// text (whole graphemes) followed by an ellipsis that fits at the minimum. The last answer is kept,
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

        if (Fits(text, maxPx)) return (text, maxPx);
        if (!Fits(text, minPx)) return (Shorten(text, minPx, Fits), minPx);
        float fits = minPx, tooBig = maxPx;
        while (tooBig - fits > SizeStep)
        {
            float mid = (fits + tooBig) * 0.5f;
            if (Fits(text, mid)) fits = mid;
            else tooBig = mid;
        }
        return (text, fits);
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
