using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// The root of a UI tree. Its children are laid out in canvas units on a reference resolution
/// (720 × 1280) scaled to the play field in the window, and drawn in hierarchy order (later siblings
/// and children on top). Canvas space has its origin at the canvas centre and y up; the canvas object
/// itself stays at the world origin, so the world positions of UI objects are canvas-space positions.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The resolution panels are laid out for: the 9:16 field at 720 × 1280.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(720f, 1280f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Canvases draw in ascending order (and take pointers in descending order); ties keep enabling order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Window pixels per canvas unit: the field's height over the reference height.</summary>
    public float ScaleFactor => Screen.FieldRect.W / ReferenceResolution.Y;

    /// <summary>The canvas size in canvas units: the reference height, and the field's width at that scale.</summary>
    public Vector2 Size => new(Screen.FieldRect.Z / ScaleFactor, ReferenceResolution.Y);

    /// <summary>The canvas rectangle around its centre.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        }
    }

    /// <summary>Maps canvas space to window pixels (origin top-left, y down).</summary>
    public Matrix3x2 CanvasToWindow
    {
        get
        {
            float s = ScaleFactor;
            var f = Screen.FieldRect;
            var size = Size;
            return new Matrix3x2(s, 0f, 0f, -s, f.X + size.X * 0.5f * s, f.Y + size.Y * 0.5f * s);
        }
    }

    /// <summary>Window pixel of a canvas-space point (a UI object's world position).</summary>
    public Vector2 CanvasToScreen(Vector3 canvasPoint) => Vector2.Transform(new Vector2(canvasPoint.X, canvasPoint.Y), CanvasToWindow);

    /// <summary>Canvas-space point under a window pixel.</summary>
    public Vector3 ScreenToCanvas(Vector2 screen)
    {
        Matrix3x2.Invert(CanvasToWindow, out var inverse);
        var p = Vector2.Transform(screen, inverse);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>The canvas an object is drawn by: the nearest one at or above it, or null.</summary>
    public static Canvas? Of(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var canvas = o.GetComponent<Canvas>();
            if (canvas != null) return canvas;
        }
        return null;
    }

    public override void OnEnable() => CanvasRegistry.Of(GameEngine.Current).Add(this);

    public override void OnDisable() => CanvasRegistry.Of(GameEngine.Current).Remove(this);
}
