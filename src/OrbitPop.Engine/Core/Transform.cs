using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// Position, rotation (degrees; z turns in the plane, y is the card spin drawn as a horizontal
/// squash) and scale of a scene object, relative to its parent. The local and world matrices are
/// kept and made again only after a change: the local one when a local value is set, the world
/// one when the local one, the parent or the parent's world matrix changed.
/// </summary>
public sealed class Transform
{
    private Vector3 m_position;
    private Vector3 m_euler;
    private Vector3 m_scale = Vector3.One;
    private Matrix4x4 m_local = Matrix4x4.Identity;
    private Matrix4x4 m_world = Matrix4x4.Identity;
    private bool m_local_stale;
    private bool m_world_stale = true;
    // The parent and its world matrix's version that m_world was made from.
    private Transform? m_world_parent;
    private int m_world_parent_version;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    /// <summary>Counts the changes of the world matrix, so children can tell theirs is out of date.</summary>
    internal int WorldVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => m_position;
        set
        {
            m_position = value;
            Changed();
        }
    }

    /// <summary>Euler angles in degrees; only y and z are drawn.</summary>
    public Vector3 LocalEulerAngles
    {
        get => m_euler;
        set
        {
            m_euler = value;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => m_scale;
        set
        {
            m_scale = value;
            Changed();
        }
    }

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics composes them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = LocalMatrix;
            var p = Parent;
            if (p == null)
            {
                if (m_world_stale || m_world_parent != null) SetWorld(local, null);
                return m_world;
            }
            var parentToWorld = p.LocalToWorld;
            if (m_world_stale || m_world_parent != p || m_world_parent_version != p.WorldVersion) SetWorld(local * parentToWorld, p);
            return m_world;
        }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (m_local_stale)
            {
                float spin = MathF.Cos(m_euler.Y * MathF.PI / 180f);
                m_local = Matrix4x4.CreateScale(m_scale.X * spin, m_scale.Y, m_scale.Z)
                    * Matrix4x4.CreateRotationZ(m_euler.Z * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(m_position);
                m_local_stale = false;
                m_world_stale = true;
            }
            return m_local;
        }
    }

    /// <summary>World position; setting it moves the object so that it lands there.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Parent;
            return p == null ? LocalPosition : Vector3.Transform(LocalPosition, p.LocalToWorld);
        }
        set
        {
            var p = Parent;
            if (p == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(p.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>Rotation about z in degrees, summed up the hierarchy.</summary>
    public float WorldRotationZ => LocalEulerAngles.Z + (Parent?.WorldRotationZ ?? 0f);

    /// <summary>Scale summed up the hierarchy (product of local scales).</summary>
    public Vector3 LossyScale => LocalScale * (Parent?.LossyScale ?? Vector3.One);

    /// <summary>Moves by a world-space offset.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    private void Changed()
    {
        m_local_stale = true;
        SceneObject.MarkDrawChanged();
    }

    private void SetWorld(in Matrix4x4 world, Transform? parent)
    {
        m_world = world;
        m_world_parent = parent;
        m_world_parent_version = parent?.WorldVersion ?? 0;
        m_world_stale = false;
        WorldVersion++;
    }
}
