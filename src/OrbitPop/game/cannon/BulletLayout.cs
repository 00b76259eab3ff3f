using System.Collections.Generic;

/// <summary>How a volley spreads its bullets side by side on its x axis, with no gap.</summary>
public static class BulletLayout
{
    /// <summary>
    /// Local x of each bullet, given each one's width: an odd count puts bullet 0 in the middle, then
    /// odd indexes go left and even right; an even count sends even indexes left and odd right.
    /// </summary>
    public static void Place(IReadOnlyList<float> widths, List<float> into)
    {
        into.Clear();
        bool odd = widths.Count % 2 == 1;
        float right = 0f, left = 0f;
        for (int i = 0; i < widths.Count; i++)
        {
            float w = widths[i];
            if (odd && i == 0)
            {
                into.Add(0f);
                right = w * 0.5f;
                left = -w * 0.5f;
                continue;
            }
            bool goes_left = odd ? i % 2 == 1 : i % 2 == 0;
            if (goes_left)
            {
                into.Add(left - w * 0.5f);
                left -= w;
            }
            else
            {
                into.Add(right + w * 0.5f);
                right += w;
            }
        }
    }
}
