using System;
using OrbitPop.Engine;

/// <summary>Turns its object in the plane every frame so that its up axis points at <see cref="m_target"/>.</summary>
public sealed class LookAt : Component
{
    /// <summary>The object to face; nothing turns while it is null.</summary>
    public SceneObject? m_target;

    /// <summary>Runs once per frame while the object is shown.</summary>
    public override void Update(float dt)
    {
        if (m_target == null || m_target.IsDestroyed) return;
        var delta = m_target.Transform.Position - Transform.Position;
        if (delta.X == 0f && delta.Y == 0f) return;
        // Up is +y, so the world angle is measured from the y axis, counter-clockwise.
        float world = MathF.Atan2(-delta.X, delta.Y) * 180f / MathF.PI;
        float parent = Transform.Parent?.WorldRotationZ ?? 0f;
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = euler with { Z = world - parent };
    }
}
