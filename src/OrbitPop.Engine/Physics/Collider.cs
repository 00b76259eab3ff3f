using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// A trigger shape on its object's layer. It takes part in trigger physics while active and
/// enabled; contacts reach every component of both objects.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? m_world;

    /// <summary>Offset of the shape's centre from the object's position, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>World centre of the shape.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Vector3.Transform(new Vector3(Offset, 0f), Transform.LocalToWorld);
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Registration number in the physics world; renewed at every registration.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>Position in the world's collider list, −1 while not registered.</summary>
    internal int PhysicsIndex { get; set; } = -1;

    /// <summary>Joins the physics world of the running engine.</summary>
    public override void OnEnable()
    {
        m_world = PhysicsWorld.Current;
        m_world.Register(this);
    }

    /// <summary>Leaves the physics world; its contacts end (exits reach the other side at the next step).</summary>
    public override void OnDisable()
    {
        m_world?.Unregister(this);
        m_world = null;
    }
}
