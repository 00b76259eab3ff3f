namespace OrbitPop.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rect (an image, a text label). Graphics are also what
/// pointers hit: an enabled graphic with <see cref="RaycastTarget"/> set catches a pointer over its
/// rect, even when fully transparent, and hides whatever lies below it.
/// </summary>
public abstract class Graphic : Component
{
    private Color m_color = Color.White;

    /// <summary>Tint (multiplied with the texture) and opacity.</summary>
    public Color Color { get => m_color; set => SetLook(ref m_color, value); }

    /// <summary>Whether pointers hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Appends this graphic's triangles for one frame, in window pixels.</summary>
    internal abstract void Draw(DrawList list, in CanvasNode node);
}
