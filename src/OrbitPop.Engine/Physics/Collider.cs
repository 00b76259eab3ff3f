using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// A trigger shape on its object's layer. It takes part in trigger physics while active and
/// enabled; contacts reach every component of both objects.
/// </summary>
public abstract class Collider : Component
{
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
}
