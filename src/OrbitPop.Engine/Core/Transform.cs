using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// Position, rotation (degrees; z turns in the plane, y is the card spin drawn as a horizontal
/// squash) and scale of a scene object, relative to its parent.
/// </summary>
public sealed class Transform
{
    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Vector3 LocalPosition { get; set; }

    /// <summary>Euler angles in degrees; only y and z are drawn.</summary>
    public Vector3 LocalEulerAngles { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Local-to-world matrix (row vectors, as System.Numerics composes them).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            var p = Parent;
            return p == null ? m : m * p.LocalToWorld;
        }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            float spin = MathF.Cos(LocalEulerAngles.Y * MathF.PI / 180f);
            return Matrix4x4.CreateScale(LocalScale.X * spin, LocalScale.Y, LocalScale.Z)
                * Matrix4x4.CreateRotationZ(LocalEulerAngles.Z * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(LocalPosition);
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
}
