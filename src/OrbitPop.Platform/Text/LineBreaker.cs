using System.Globalization;

namespace OrbitPop.Platform.Text;

/// <summary>
/// Greedy wrapping of one paragraph to a maximum width. Lines break after blanks and between
/// CJK characters (not before closing punctuation); a word wider than the limit is cut between
/// grapheme clusters. Trailing blanks do not count towards a line's width and are left out.
/// </summary>
internal static class LineBreaker
{
    private const string NoBreakBefore = "、。，．,.!?！？:;：；)]}）」』】〉》ー～…・ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NoBreakAfter = "([{（「『【〈《";

    /// <summary>
    /// Lines of text[start .. start + length); <paramref name="measure"/> gives the width of
    /// text[s .. s + n).
    /// </summary>
    public static List<(int Start, int Length)> Wrap(string text, int start, int length, float maxWidth, Func<int, int, float> measure)
    {
        var lines = new List<(int, int)>();
        int end = start + length;
        var bounds = ClusterBounds(text, start, end);
        int s = start;
        while (s < end)
        {
            int lineEnd = TrimEnd(text, s, end);
            if (measure(s, lineEnd - s) <= maxWidth)
            {
                lines.Add((s, lineEnd - s));
                break;
            }
            int cut = LastFitting(text, s, bounds, maxWidth, measure, requireBreak: true);
            if (cut < 0) cut = Math.Max(LastFitting(text, s, bounds, maxWidth, measure, requireBreak: false), NextBound(bounds, s));
            int trimmed = TrimEnd(text, s, cut);
            lines.Add((s, trimmed - s));
            s = cut;
            while (s < end && char.IsWhiteSpace(text[s])) s++;
        }
        return lines;
    }

    private static int LastFitting(string text, int s, List<int> bounds, float maxWidth, Func<int, int, float> measure, bool requireBreak)
    {
        int best = -1;
        foreach (int b in bounds)
        {
            if (b <= s) continue;
            if (requireBreak && !CanBreakAt(text, bounds, b)) continue;
            int trimmed = TrimEnd(text, s, b);
            if (measure(s, trimmed - s) > maxWidth) break;
            best = b;
        }
        return best;
    }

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

    private static bool CanBreakAt(string text, List<int> bounds, int b)
    {
        int index = bounds.IndexOf(b);
        if (index < 0 || index == bounds.Count - 1) return false;
        char before = text[b - 1];
        char after = text[b];
        if (char.IsWhiteSpace(before)) return !char.IsWhiteSpace(after);
        if (NoBreakBefore.Contains(after) || NoBreakAfter.Contains(before)) return false;
        return IsWide(before) || IsWide(after);
    }

    private static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static int TrimEnd(string text, int s, int e)
    {
        while (e > s && char.IsWhiteSpace(text[e - 1])) e--;
        return e;
    }
}
