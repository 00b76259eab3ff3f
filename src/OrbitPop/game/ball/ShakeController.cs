using System.Numerics;
using OrbitPop.Engine;

/// <summary>Jitters a ball's scale for a tenth of a second after a hit.</summary>
public sealed class ShakeController : Component
{
    public const float Duration = 0.1f;
    public const float MaxGrowth = 0.15f;

    public bool m_shake;
    public float m_time;
    public Vector3 m_scale = Vector3.Zero;

    /// <summary>Takes the resting scale, by then already scaled for the ball's size.</summary>
    public override void Start() => m_scale = Transform.LocalScale;

    public void SetShake(bool val)
    {
        m_shake = val;
        m_time = 0f;
        if (!val) Transform.LocalScale = m_scale;
    }

    /// <summary>Ends a shake without touching the scale (a ball from the pool is scaled afresh).</summary>
    public void Stop()
    {
        m_shake = false;
        m_time = 0f;
    }

    public override void Update(float dt)
    {
        if (!m_shake) return;
        Transform.LocalScale = m_scale * (1f + GameRandom.Range(0f, MaxGrowth));
        m_time += dt;
        if (m_time > Duration) SetShake(false);
    }
}
