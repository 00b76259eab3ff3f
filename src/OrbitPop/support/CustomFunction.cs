using System;
using System.Collections.Generic;

/// <summary>
/// Short number texts for scores and coins, and the list shuffle of the ball queue. Partial: the
/// table loaders keep their string-splitting operations in a file of their own.
/// </summary>
public static partial class CustomFunction
{
    /// <summary>A score as shown on a ball: "999", "1.5K", "1.2M"; one decimal.</summary>
    public static string ConvertFloatToScoreShow(int num) => ShortNumber(num, "F1");

    /// <summary>A coin amount as shown on the counter and prices: "1.50K", "1.23M"; two decimals.</summary>
    public static string ConvertFloatToCoinShow(int num) => ShortNumber(num, "F2");

    /// <summary>
    /// A new list with the elements in random order. Each element is inserted before a random one
    /// of those already placed, never after the last, so the first element always ends last.
    /// </summary>
    public static List<T> RandomSortList<T>(List<T> ListT)
    {
        var random = new Random(unchecked((int)DateTime.Now.Ticks));
        var result = new List<T>(ListT.Count);
        foreach (var item in ListT)
        {
            int r = result.Count == 0 ? 0 : random.Next(0, result.Count);
            result.Insert(r, item);
        }
        return result;
    }

    private static string ShortNumber(int num, string format)
    {
        // The casts pin each product to single precision, so 12345 rounds to 12.35 and not 12.34.
        if (num >= 1000 && num <= 999999) return ((float)(num * 0.001f)).ToString(format) + "K";
        if (num >= 1000001) return ((float)((float)(num * 0.001f) * 0.001f)).ToString(format) + "M";
        return Math.Max(num, 0).ToString();
    }
}
