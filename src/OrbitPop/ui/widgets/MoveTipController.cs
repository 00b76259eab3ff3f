/*
 * Moves m_silder along X by direction × speed × dt in each Update and turns it round at the marker
 * it passes, leaving Y and Z as they were.
 */
using OrbitPop.Engine;

/// <summary>Slides an object back and forth between two markers at a steady speed.</summary>
public sealed class MoveTipController : Component
{
    public SceneObject? m_left;
    public SceneObject? m_right;
    public SceneObject? m_silder;
    public float m_speed = 2f;
    public int m_direction = 1;

    public override void Update(float dt)
    {
        if (m_left == null || m_right == null || m_silder == null) return;
        var position = m_silder.Transform.Position;
        float x = position.X + m_direction * m_speed * dt;
        float left = m_left.Transform.Position.X;
        float right = m_right.Transform.Position.X;
        // The overshoot is dropped: moving left with the marker at 0, an x of -0.1 becomes 0 and
        // the direction 1.
        if (m_direction < 0 && x < left)
        {
            m_direction = -m_direction;
            x = left;
        }
        else if (m_direction >= 0 && x > right)
        {
            m_direction = -m_direction;
            x = right;
        }
        m_silder.Transform.Position = new System.Numerics.Vector3(x, position.Y, position.Z);
    }
}
