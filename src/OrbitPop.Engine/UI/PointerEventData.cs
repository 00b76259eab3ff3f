using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// A pointer event as a handler sees it: window pixels (origin top-left), the movement since this
/// pointer's previous event, where it went down, and the UI object under it now (null when none).
/// A release with <see cref="Canceled"/> set did not come from the pointer: a dialog opened over the
/// press, which ends it (over nothing, so it clicks nothing); the pointer's later events are dropped.
/// </summary>
public readonly record struct PointerEventData(int PointerId, Vector2 ScreenPosition, Vector2 Delta, Vector2 PressPosition, SceneObject? PointerOver,
    bool Canceled = false)
{
    /// <summary>The world point under the pointer, through <paramref name="camera"/> or the main camera.</summary>
    public Vector2 GetWorldPosition(Camera? camera = null)
    {
        var cam = camera ?? Camera.Main ?? throw new InvalidOperationException("no camera to convert a pointer position");
        var world = cam.ScreenToWorld(ScreenPosition);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Whether the pointer is now over <paramref name="obj"/> or one of its descendants.</summary>
    public bool IsOver(SceneObject obj)
    {
        for (var o = PointerOver; o != null; o = o.Parent)
            if (o == obj) return true;
        return false;
    }
}
