using System.Text;

namespace OrbitPop.Platform.Text;

/// <summary>
/// Where a line may end in a paragraph, as each language is set, from ICU's line breaker: the
/// preferred places, and the places to fall back on for a run too long for one line.
/// Japanese prefers phrase boundaries where the breaker offers them, else breaks between characters
/// but never before closing punctuation or small kana (strict rules); Korean breaks at spaces (whole
/// words kept), else between syllables; Thai at dictionary word boundaries; the rest by the default
/// rules (after blanks and hyphens, between Han characters).
/// </summary>
internal static class LineBreakOpportunities
{
    /// <summary>Break indices strictly inside text[start .. end), ascending: a new line may begin at each.</summary>
    public static (List<int> Preferred, List<int> Fallback) Find(string text, int start, int end, string? language)
    {
        if (!IcuBreakIterator.IsAvailable)
        {
            var blanks = AfterBlanks(text, start, end);
            return (blanks, blanks);
        }
        switch (PrimaryTag(language))
        {
            case "ja":
                return (Line("ja@lb=strict;lw=phrase", text, start, end), Line("ja@lb=strict", text, start, end));
            case "ko":
                var all = Line("ko", text, start, end);
                return (all.FindAll(b => !BetweenLetters(text, start, end, b)), all);
            case var tag:
                var breaks = Line(tag, text, start, end);
                return (breaks, breaks);
        }
    }

    private static List<int> Line(string locale, string text, int start, int end) =>
        IcuBreakIterator.Boundaries(IcuBreakIterator.Line, locale, text, start, end);

    /// <summary>"zh-Hant" → "zh"; null → "" (ICU's root rules).</summary>
    private static string PrimaryTag(string? language)
    {
        if (string.IsNullOrEmpty(language)) return "";
        int dash = language.IndexOfAny(new[] { '-', '_' });
        return (dash < 0 ? language : language[..dash]).ToLowerInvariant();
    }

    // Keeping words whole: a break between two letters (two Hangul syllables) is not taken.
    private static bool BetweenLetters(string text, int start, int end, int b)
    {
        Rune.DecodeLastFromUtf16(text.AsSpan(start, b - start), out var before, out _);
        Rune.DecodeFromUtf16(text.AsSpan(b, end - b), out var after, out _);
        return Rune.IsLetterOrDigit(before) && Rune.IsLetterOrDigit(after);
    }

    private static List<int> AfterBlanks(string text, int start, int end)
    {
        var result = new List<int>();
        for (int i = start + 1; i < end; i++)
            if (char.IsWhiteSpace(text[i - 1]) && !char.IsWhiteSpace(text[i])) result.Add(i);
        return result;
    }
}
