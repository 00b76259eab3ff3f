using System.Collections.Generic;

/// <summary>The weighted choice shared by ball sizes and coin kinds.</summary>
public static class WeightedPick
{
    /// <summary>
    /// The first index whose running total over the sum exceeds <paramref name="r"/>, or the number of
    /// weights when none does (so weights summing to 0 pick past the end).
    /// </summary>
    public static int Index(List<int> weights, float r)
    {
        float sum = 0f;
        foreach (int w in weights) sum += w;
        float total = 0f;
        for (int i = 0; i < weights.Count; i++)
        {
            total += weights[i];
            if (total / sum > r) return i;
        }
        return weights.Count;
    }
}
