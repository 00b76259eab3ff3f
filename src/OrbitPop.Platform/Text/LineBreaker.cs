using System.Globalization;

namespace OrbitPop.Platform.Text;

/// <summary>
/// Greedy wrapping of one paragraph to a maximum width. Each line ends at the last preferred break
/// of its language that fits (<see cref="LineBreakOpportunities"/>), else at the last fallback
/// break that fits, else between grapheme clusters (a word wider than the limit). Trailing blanks
/// do not count towards a line's width and are left out.
/// </summary>
internal static class LineBreaker
{
    /// <summary>
    /// Lines of text[start .. start + length) set in <paramref name="language"/> (a tag such as "ja");
    /// <paramref name="measure"/> gives the width of text[s .. s + n).
    /// </summary>
    public static List<(int Start, int Length)> Wrap(string text, int start, int length, float maxWidth, Func<int, int, float> measure, string? language = null) =>
        Wrap(text, start, length, maxWidth, measure, language, out _);

    /// <summary>As above; <paramref name="cutAWord"/> tells whether a word wider than the limit had to be cut between clusters.</summary>
    public static List<(int Start, int Length)> Wrap(string text, int start, int length, float maxWidth, Func<int, int, float> measure,
        string? language, out bool cutAWord)
    {
        cutAWord = false;
        var lines = new List<(int, int)>();
        int end = start + length;
        var (preferred, fallback) = LineBreakOpportunities.Find(text, start, end, language);
        var clusters = ClusterBounds(text, start, end);
        int s = start;
        while (s < end)
        {
            int lineEnd = TrimEnd(text, s, end);
            if (measure(s, lineEnd - s) <= maxWidth)
            {
                lines.Add((s, lineEnd - s));
                break;
            }
            int cut = LastFitting(text, s, preferred, maxWidth, measure);
            if (cut < 0) cut = LastFitting(text, s, fallback, maxWidth, measure);
            if (cut < 0)
            {
                cutAWord = true;
                cut = Math.Max(LastFitting(text, s, clusters, maxWidth, measure), NextBound(clusters, s));
            }
            int trimmed = TrimEnd(text, s, cut);
            lines.Add((s, trimmed - s));
            s = cut;
            while (s < end && char.IsWhiteSpace(text[s])) s++;
        }
        return lines;
    }

    private static int LastFitting(string text, int s, List<int> candidates, float maxWidth, Func<int, int, float> measure)
    {
        int best = -1;
        foreach (int b in candidates)
        {
            if (b <= s) continue;
            int trimmed = TrimEnd(text, s, b);
            if (measure(s, trimmed - s) > maxWidth) break;
            best = b;
        }
        return best;
    }

    /// <summary>The end of every grapheme cluster, the paragraph's end included.</summary>
    private static List<int> ClusterBounds(string text, int start, int end)
    {
        var bounds = new List<int>();
        for (int i = start; i < end;)
        {
            i += StringInfo.GetNextTextElementLength(text.AsSpan(i, end - i));
            bounds.Add(i);
        }
        return bounds;
    }

    private static int NextBound(List<int> bounds, int s)
    {
        foreach (int b in bounds) if (b > s) return b;
        return s;
    }

    private static int TrimEnd(string text, int s, int e)
    {
        while (e > s && char.IsWhiteSpace(text[e - 1])) e--;
        return e;
    }
}
