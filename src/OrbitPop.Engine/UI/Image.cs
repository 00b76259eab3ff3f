using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Draws a sprite (or a flat colour without one) in its object's rect: stretched, nine-sliced,
/// or filled as a bar or a ring.
/// </summary>
public sealed class Image : Graphic
{
    private float m_fill_amount = 1f;
    private Sprite? m_sprite;
    private ImageType m_type = ImageType.Simple;
    private bool m_preserve_aspect;
    private Vector4 m_border;
    private FillMethod m_fill_method = FillMethod.Radial360;
    private bool m_fill_clockwise = true;
    private FillOrigin m_fill_origin = FillOrigin.Bottom;

    /// <summary>The sprite drawn; null draws the rect in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get => m_sprite; set => SetLook(ref m_sprite, value); }

    public ImageType Type { get => m_type; set => SetLook(ref m_type, value); }

    /// <summary>Fits the sprite into the rect without distorting it (simple and filled images); the pivot places the spare room.</summary>
    public bool PreserveAspect { get => m_preserve_aspect; set => SetLook(ref m_preserve_aspect, value); }

    /// <summary>Slice borders in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get => m_border; set => SetLook(ref m_border, value); }

    public FillMethod FillMethod { get => m_fill_method; set => SetLook(ref m_fill_method, value); }

    /// <summary>The shown share, in [0, 1].</summary>
    public float FillAmount
    {
        get => m_fill_amount;
        set => SetLook(ref m_fill_amount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Direction of a radial fill, seen on screen.</summary>
    public bool FillClockwise { get => m_fill_clockwise; set => SetLook(ref m_fill_clockwise, value); }

    public FillOrigin FillOrigin { get => m_fill_origin; set => SetLook(ref m_fill_origin, value); }

    /// <summary>Sizes the rect to the sprite's pixels (one canvas unit per pixel at 100 pixels per unit).</summary>
    public void SetNativeSize()
    {
        var rt = GetComponent<RectTransform>();
        if (Sprite == null || rt == null) return;
        float unitsPerPixel = 100f / Sprite.PixelsPerUnit;
        rt.SizeDelta = new Vector2(Sprite.Region.Width, Sprite.Region.Height) * unitsPerPixel;
    }

    internal override void Draw(DrawList list, in CanvasNode node)
    {
        var color = CanvasMesh.Faded(Color, node);
        if (color.A <= 0f) return;
        var texture = Sprite?.Texture;
        var uv = UVRect.Of(Sprite);
        var rect = node.Rect;
        if (PreserveAspect && Sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, Sprite.Size);
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null:
                ImageGeometry.Sliced(list, node, Sprite, rect, uv, Border, color);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Horizontal:
                ImageGeometry.Horizontal(list, node, texture, rect, uv, color, m_fill_amount, FillOrigin == FillOrigin.Right);
                break;
            case ImageType.Filled:
                ImageGeometry.Radial360(list, node, texture, rect, uv, color, m_fill_amount, FillOrigin, FillClockwise);
                break;
            default:
                CanvasMesh.Quad(list, node, texture, rect, uv, color);
                break;
        }
    }

    private static Rect FitAspect(in Rect rect, Vector2 spriteSize)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || spriteSize.X <= 0f || spriteSize.Y <= 0f) return rect;
        float spriteRatio = spriteSize.X / spriteSize.Y;
        float pivotX = -rect.X / rect.Width, pivotY = -rect.Y / rect.Height;
        if (spriteRatio > rect.Width / rect.Height)
        {
            float h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivotY, rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivotX, rect.Y, w, rect.Height);
    }
}
