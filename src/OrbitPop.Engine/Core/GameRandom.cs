namespace OrbitPop.Engine;

/// <summary>
/// The engine's one global random generator, in Unity's shape: integer ranges exclude their upper
/// bound, float ranges and <see cref="value"/> include both bounds. Seed it to replay a run.
/// </summary>
public static class GameRandom
{
    // Float draws take one of 2^24 + 1 evenly spaced steps so that both bounds can come out.
    private const int FloatSteps = 1 << 24;

    private static Random s_random = new();

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => s_random = new Random(seed);

    /// <summary>Back to an unseeded generator.</summary>
    public static void Unseed() => s_random = new Random();

    /// <summary>An integer from <paramref name="min"/> up to, not including, <paramref name="max"/>; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_random.Next(min, max);

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both included (in either order).</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float in [0, 1], both included.</summary>
    public static float value => s_random.Next(0, FloatSteps + 1) / (float)FloatSteps;
}
