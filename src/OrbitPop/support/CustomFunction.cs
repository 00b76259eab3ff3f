using System;
using System.Collections.Generic;
using OrbitPop.Engine;

/// <summary>
/// Short number texts for scores and coins, and the list shuffle of the ball queue. Partial: the
/// table loaders keep their string-splitting operations in a file of their own.
/// </summary>
public static partial class CustomFunction
{
    /// <summary>A score as shown on a ball: "999", "1.5K", "1.2M"; one decimal.</summary>
    public static string ConvertFloatToScoreShow(int num) => ShortNumber(num, "F1");

    /// <summary><see cref="ConvertFloatToScoreShow"/> written into <paramref name="into"/> (16 characters are enough); returns the length.</summary>
    public static int FormatScoreShow(int num, Span<char> into) => ShortNumber(num, "F1", into);

    /// <summary><see cref="ConvertFloatToCoinShow"/> written into <paramref name="into"/> (16 characters are enough); returns the length.</summary>
    public static int FormatCoinShow(int num, Span<char> into) => ShortNumber(num, "F2", into);

    /// <summary>A coin amount as shown on the counter and prices: "1.50K", "1.23M"; two decimals.</summary>
    public static string ConvertFloatToCoinShow(int num) => ShortNumber(num, "F2");

    /// <summary>
    /// A new list with the elements in random order. Each element is inserted before a random one
    /// of those already placed, never after the last, so the first element always ends last.
    /// </summary>
    public static List<T> RandomSortList<T>(List<T> ListT)
    {
        var result = new List<T>(ListT.Count);
        RandomSortInto(ListT, result);
        return result;
    }

    /// <summary>The same order as <see cref="RandomSortList"/>, written into <paramref name="into"/> (emptied first).</summary>
    public static void RandomSortInto<T>(List<T> ListT, List<T> into)
    {
        into.Clear();
        foreach (var item in ListT)
        {
            // The game's one generator, so a seeded run replays the same release order.
            int r = into.Count == 0 ? 0 : GameRandom.Range(0, into.Count);
            into.Insert(r, item);
        }
    }

    private static string ShortNumber(int num, string format)
    {
        Span<char> text = stackalloc char[ShortNumberLength];
        return new string(text[..ShortNumber(num, format, text)]);
    }

    private const int ShortNumberLength = 16;

    private static int ShortNumber(int num, string format, Span<char> into)
    {
        // The casts pin each product to single precision, so 12345 rounds to 12.35 and not 12.34.
        if (num >= 1000 && num <= 999999) return WithSuffix((float)(num * 0.001f), format, 'K', into);
        if (num >= 1000001) return WithSuffix((float)((float)(num * 0.001f) * 0.001f), format, 'M', into);
        return Math.Max(num, 0).TryFormat(into, out int written) ? written : throw Short(into);
    }

    private static int WithSuffix(float value, string format, char suffix, Span<char> into)
    {
        if (!value.TryFormat(into, out int written, format) || written == into.Length) throw Short(into);
        into[written] = suffix;
        return written + 1;
    }

    private static ArgumentException Short(Span<char> into) => new($"a short number needs more than {into.Length} characters", nameof(into));
}
