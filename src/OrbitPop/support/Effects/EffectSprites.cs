/*
 * Holds the string names that pick particle sprites; the burst methods put a colour word into a
 * fixed pattern, so "blue" gives "fx_burst_blue_glow" and "fx_burst_blue_shard".
 */
namespace OrbitPop.Effects;

/// <summary>Names of the baked particle sprites the effects draw with.</summary>
public static class EffectSprites
{
    public const string Dust = "fx_dust";
    public const string Sparkle = "fx_sparkle";
    public const string Ring = "fx_ring";
    public const string Rainbow = "fx_rainbow";
    public const string Fragment = "fx_fragment";

    /// <summary>
    /// Four variants in one array, so a layer given all of them can mix them.
    /// </summary>
    public static readonly string[] Confetti = { "fx_confetti_0", "fx_confetti_1", "fx_confetti_2", "fx_confetti_3" };

    public static string BurstGlow(string colour) => $"fx_burst_{colour}_glow";

    public static string BurstShard(string colour) => $"fx_burst_{colour}_shard";
}
