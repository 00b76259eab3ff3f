namespace OrbitPop.Engine;

/// <summary>Resumes the routine once this many game seconds have passed.</summary>
public sealed class WaitForSeconds : IYieldInstruction
{
    private float m_left;

    public WaitForSeconds(float seconds) => m_left = seconds;

    public bool KeepWaiting(float dt)
    {
        m_left -= dt;
        return m_left > 0f;
    }
}
