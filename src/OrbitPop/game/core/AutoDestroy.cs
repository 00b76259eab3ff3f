using OrbitPop.Engine;

/// <summary>Destroys its object once its delay has run out.</summary>
public sealed class AutoDestroy : Component
{
    /// <summary>Seconds left before the object is destroyed.</summary>
    public float m_delay_time = 5f;

    public void SetDelayTime(float time) => m_delay_time = time;

    /// <summary>Runs once per frame while the object is shown.</summary>
    public override void Update(float dt)
    {
        m_delay_time -= dt;
        if (m_delay_time <= 0f) SceneObject.Destroy();
    }
}
