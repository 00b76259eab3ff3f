using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Text in its object's rect on a canvas, drawn through the engine's <see cref="ITextRasterizer"/>
/// at the window's pixel size so it stays sharp at any window size. Sizes are in canvas units.
/// Labels take no pointers unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class TextLabel : Graphic, ITextLabel
{
    private readonly LabelRaster m_raster = new();
    private string m_text = "";

    public TextLabel() => RaycastTarget = false;

    /// <summary>The text; "\n" starts a line. Null is taken as empty.</summary>
    public string Text
    {
        get => m_text;
        set => m_text = value ?? "";
    }

    /// <summary>Em size in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public bool Bold { get; set; }

    /// <summary>Width of a dark rim around the glyphs in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>A soft dark drop shadow.</summary>
    public bool Shadow { get; set; }

    /// <summary>Breaks lines that are wider than the rect.</summary>
    public bool WordWrap { get; set; }

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Language tag ("ja", "zh") that picks regional glyph forms; null lets the system choose.</summary>
    public string? Language { get; set; }

    internal override void Draw(DrawList list, in CanvasNode node)
    {
        var color = CanvasMesh.Faded(Color, node);
        float scale = node.Canvas.ScaleFactor;
        var style = new TextStyle(Bold, OutlineWidth * scale, Shadow, WordWrap ? node.Rect.Width * scale : 0f, LineAlign, Language);
        m_raster.Request(m_text, FontSize * scale, style);
        var raster = m_raster.Result;
        if (raster.Texture == null || color.A <= 0f) return;

        var quad = Place(node.Rect, raster, scale);
        CanvasMesh.Quad(list, SnapToPixels(node, quad, scale), raster.Texture, quad, UVRect.Full, color);
    }

    private TextLineAlign LineAlign => HorizontalAlignment switch
    {
        HorizontalAlignment.Left => TextLineAlign.Left,
        HorizontalAlignment.Right => TextLineAlign.Right,
        _ => TextLineAlign.Center,
    };

    /// <summary>The texture's rect in the label's space: the text box (texture less padding) aligned in the rect.</summary>
    private Rect Place(in Rect rect, RasterizedText raster, float scale)
    {
        float pad = raster.Padding / scale;
        float boxW = raster.Width / scale - 2f * pad, boxH = raster.Height / scale - 2f * pad;
        float left = HorizontalAlignment switch
        {
            HorizontalAlignment.Left => rect.XMin,
            HorizontalAlignment.Right => rect.XMax - boxW,
            _ => rect.Center.X - boxW * 0.5f,
        };
        float bottom = VerticalAlignment switch
        {
            VerticalAlignment.Top => rect.YMax - boxH,
            VerticalAlignment.Bottom => rect.YMin,
            _ => rect.Center.Y - boxH * 0.5f,
        };
        return new Rect(left - pad, bottom - pad, raster.Width / scale, raster.Height / scale);
    }

    // Unrotated, unscaled text lands on whole pixels, so the glyphs are not smeared by filtering.
    private static CanvasNode SnapToPixels(in CanvasNode node, in Rect quad, float scale)
    {
        var m = node.ToWindow;
        const float epsilon = 1e-4f;
        if (MathF.Abs(m.M12) > epsilon || MathF.Abs(m.M21) > epsilon
            || MathF.Abs(m.M11 - scale) > epsilon || MathF.Abs(m.M22 + scale) > epsilon) return node;
        var topLeft = Vector2.Transform(new Vector2(quad.XMin, quad.YMax), m);
        var shift = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)) - topLeft;
        return node.WithMatrix(m * Matrix3x2.CreateTranslation(shift));
    }
}
