using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// An orthographic camera over the play field: <see cref="OrthographicSize"/> is half the visible
/// height in world units; its object's position is the view centre.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera the game is drawn with (the first one enabled).</summary>
    public static Camera? Main { get; private set; }

    public float OrthographicSize { get; set; } = 6.4f;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>
    /// Paints <see cref="BackgroundColor"/> as a blended quad over what is already there; otherwise
    /// (the default) the field is cleared to it, which costs the GPU no drawn pixels. A translucent
    /// colour needs blending, so it is always painted.
    /// </summary>
    public bool FillsBackground { get; set; }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Screen.FieldAspect;

    public override void OnEnable() => Main ??= this;

    public override void OnDisable()
    {
        if (Main == this) Main = null;
    }

    /// <summary>World point (z ignored) under a window pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var f = Screen.FieldRect;
        float u = (screen.X - f.X) / f.Z - 0.5f;
        float v = 0.5f - (screen.Y - f.Y) / f.W;
        var c = Transform.Position;
        return new Vector3(c.X + u * 2f * HalfWidth, c.Y + v * 2f * OrthographicSize, 0f);
    }

    /// <summary>Window pixel of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var f = Screen.FieldRect;
        var c = Transform.Position;
        float u = (world.X - c.X) / (2f * HalfWidth) + 0.5f;
        float v = 0.5f - (world.Y - c.Y) / (2f * OrthographicSize);
        return new Vector2(f.X + u * f.Z, f.Y + v * f.W);
    }

    internal static void ResetMain() => Main = null;
}
