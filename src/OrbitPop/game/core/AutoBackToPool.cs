using OrbitPop.Engine;

/// <summary>
/// Hides a pooled effect once its delay has run out, which frees it for its pool. The delay is not
/// restored on reuse: whoever takes the effect sets it again.
/// </summary>
public sealed class AutoBackToPool : Component
{
    /// <summary>Seconds left before the object is hidden.</summary>
    public float m_delay_time = 5f;

    public void SetDelayTime(float time) => m_delay_time = time;

    /// <summary>Runs once per frame while the object is shown.</summary>
    public override void Update(float dt)
    {
        m_delay_time -= dt;
        if (m_delay_time <= 0f) SceneObject.SetActive(false);
    }
}
