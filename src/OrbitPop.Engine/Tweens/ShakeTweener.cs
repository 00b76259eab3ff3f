using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// A positional shake that adds an offset to the local position, so it plays on top of other
/// movement; the offset passes through <c>vibrato</c> points in pseudo-random directions and is
/// zero at both ends. The directions come from a per-tween seed, so runs replay alike.
/// </summary>
public sealed class ShakeTweener : Tween
{
    private static uint s_next_seed = 1;
    private readonly Transform m_transform;
    private readonly float m_strength;
    private readonly int m_vibrato;
    private readonly bool m_fade_out;
    private readonly uint m_seed;
    private Vector3 m_applied;

    internal ShakeTweener(Transform transform, float duration, float strength, int vibrato, bool fadeOut) : base(duration)
    {
        m_transform = transform;
        m_strength = strength;
        m_vibrato = Math.Max(1, vibrato);
        m_fade_out = fadeOut;
        m_seed = s_next_seed++;
        Ease = Ease.Linear;
    }

    internal static void ResetSeeds() => s_next_seed = 1;

    protected override void Startup() => m_applied = Vector3.Zero;

    protected override void ApplyAt(float time, bool fire)
    {
        float u = Duration > 0f ? Easing.Evaluate(Ease, time / Duration) * m_vibrato : m_vibrato;
        int i = Math.Min((int)u, m_vibrato - 1);
        var offset = Vector3.Lerp(PointAt(i), PointAt(i + 1), u - i);
        m_transform.LocalPosition += offset - m_applied;
        m_applied = offset;
    }

    private Vector3 PointAt(int index)
    {
        if (index <= 0 || index >= m_vibrato) return Vector3.Zero;
        float angle = Hash(m_seed * 7919u + (uint)index) * (2f * MathF.PI);
        float size = m_strength * (m_fade_out ? 1f - (float)index / m_vibrato : 1f);
        return new Vector3(MathF.Cos(angle) * size, MathF.Sin(angle) * size, 0f);
    }

    // A small integer hash mapped to [0, 1).
    private static float Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return (x & 0xFFFFFF) / 16777216f;
    }
}
