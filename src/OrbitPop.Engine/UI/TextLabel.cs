using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Text in its object's rect on a canvas, drawn through the engine's <see cref="ITextRasterizer"/>
/// at the window's pixel size so it stays sharp at any window size. Sizes are in canvas units.
/// A number (text made only of the number characters) is laid out as quads from the rasterizer's
/// glyph atlas, so a score counting up draws no text. Labels take no pointers unless
/// <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class TextLabel : Graphic, ITextLabel
{
    private readonly LabelRaster m_raster = new();
    private readonly TextFit m_fit = new();
    private readonly LabelText m_text = new();
    private readonly QuadMesh m_glyphs = new();
    private GlyphKey m_glyphs_key;
    private int m_number_version = -1;
    private bool m_is_number;
    private string? m_drawn_text = "";
    private float m_font_size = 36f;
    private bool m_bold;
    private float m_outline_width;
    private bool m_shadow;
    private bool m_word_wrap;
    private HorizontalAlignment m_horizontal = HorizontalAlignment.Center;
    private VerticalAlignment m_vertical = VerticalAlignment.Middle;
    private string? m_language;
    private bool m_shrink_to_fit;
    private float m_min_font_size = 16f;

    // What the laid-out glyphs were laid out for.
    private readonly record struct GlyphKey(GlyphAtlas? Atlas, int TextVersion, Rect Rect, HorizontalAlignment Horizontal, VerticalAlignment Vertical, float Scale);

    public TextLabel() => RaycastTarget = false;

    /// <summary>The text; "\n" starts a line. Null is taken as empty.</summary>
    public string Text
    {
        get => m_text.String;
        set
        {
            if (m_text.Set(value)) MarkDrawChanged();
        }
    }

    /// <summary>Sets the text from characters (a number formatted into a buffer) without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (m_text.Set(text)) MarkDrawChanged();
    }

    /// <summary>Em size in canvas units.</summary>
    public float FontSize { get => m_font_size; set => SetLook(ref m_font_size, value); }

    public bool Bold { get => m_bold; set => SetLook(ref m_bold, value); }

    /// <summary>Width of a dark rim around the glyphs in canvas units; 0 for none.</summary>
    public float OutlineWidth { get => m_outline_width; set => SetLook(ref m_outline_width, value); }

    /// <summary>A soft dark drop shadow.</summary>
    public bool Shadow { get => m_shadow; set => SetLook(ref m_shadow, value); }

    /// <summary>Breaks lines that are wider than the rect.</summary>
    public bool WordWrap { get => m_word_wrap; set => SetLook(ref m_word_wrap, value); }

    public HorizontalAlignment HorizontalAlignment { get => m_horizontal; set => SetLook(ref m_horizontal, value); }

    public VerticalAlignment VerticalAlignment { get => m_vertical; set => SetLook(ref m_vertical, value); }

    /// <summary>Language tag ("ja", "zh") that picks regional glyph forms and how lines break; null lets the system choose.</summary>
    public string? Language { get => m_language; set => SetLook(ref m_language, value); }

    /// <summary>
    /// Shrinks the text until it fits the rect (wrapped lines by their height), never below
    /// <see cref="MinFontSize"/>; text too long even then is cut and ends with an ellipsis.
    /// </summary>
    public bool ShrinkToFit { get => m_shrink_to_fit; set => SetLook(ref m_shrink_to_fit, value); }

    /// <summary>The smallest em size, in canvas units, that shrinking goes down to.</summary>
    public float MinFontSize { get => m_min_font_size; set => SetLook(ref m_min_font_size, value); }

    /// <summary>The text as last drawn: <see cref="Text"/>, or its start and an ellipsis when it did not fit.</summary>
    // A number drawn from glyphs leaves it null: its text is the label's own, made into a string only when asked.
    public string DrawnText => m_drawn_text ?? m_text.String;

    /// <summary>The em size last drawn, in canvas units: <see cref="FontSize"/> unless shrunk to fit.</summary>
    public float DrawnFontSize { get; private set; }

    /// <summary>
    /// The size in canvas units the text box of <paramref name="text"/> (the label's own text when
    /// null) takes at <see cref="FontSize"/>, wrapped at the rect's width when <see cref="WordWrap"/>
    /// is set; nothing is drawn. Zero without a text rasterizer.
    /// </summary>
    public Vector2 MeasureText(string? text = null)
    {
        var rasterizer = GameEngine.Current.GetService<ITextRasterizer>();
        if (rasterizer == null) return Vector2.Zero;
        float scale = Canvas.Of(SceneObject)?.ScaleFactor ?? 1f;
        float width = WordWrap ? GetComponent<RectTransform>()?.Rect.Width ?? 0f : 0f;
        return rasterizer.Measure(text ?? m_text.String, FontSize * scale, StyleAt(scale, width, 1f)) / scale;
    }

    internal override void Draw(DrawList list, in CanvasNode node)
    {
        var color = CanvasMesh.Faded(Color, node);
        float scale = node.Canvas.ScaleFactor;
        if (TryDrawGlyphs(list, node, scale, color)) return;
        var (text, sizePx) = Fitted(node.Rect, scale);
        var style = StyleAt(scale, node.Rect.Width, sizePx / (FontSize * scale));
        m_drawn_text = text;
        DrawnFontSize = sizePx / scale;
        m_raster.Request(text, sizePx, style);
        var raster = m_raster.Result;
        if (raster.Texture == null || color.A <= 0f) return;

        var quad = Place(node.Rect, raster, scale);
        CanvasMesh.Quad(list, SnapToPixels(node, quad, scale), raster.Texture, quad, UVRect.Full, color);
    }

    // A number that is not shrunk or wrapped, laid out once per change; DrawnText is then the text itself.
    private bool TryDrawGlyphs(DrawList list, in CanvasNode node, float scale, Color color)
    {
        float sizePx = FontSize * scale;
        if (!(sizePx > 0f) || WordWrap || ShrinkToFit || !IsNumber()) return false;
        var atlas = GameEngine.Current.GetService<ITextRasterizer>()?.NumberGlyphs(sizePx, StyleAt(scale, node.Rect.Width, 1f));
        if (atlas == null) return false;
        var key = new GlyphKey(atlas, m_text.Version, node.Rect, HorizontalAlignment, VerticalAlignment, scale);
        if (key != m_glyphs_key)
        {
            // The pens land on whole window pixels, so with the snap below every glyph is sharp.
            if (!GlyphLayout.TryLay(atlas, m_text.Span, node.Rect, HorizontalAlignment, VerticalAlignment, 1f / scale, wholePixels: true, m_glyphs))
                return false;
            m_glyphs_key = key;
        }
        m_drawn_text = null;
        DrawnFontSize = FontSize;
        if (m_glyphs.Count == 0 || color.A <= 0f) return true;
        var quads = m_glyphs.Quads;
        var snapped = SnapToPixels(node, RectOf(quads[0]), scale);
        foreach (ref readonly var q in quads)
            CanvasMesh.Quad(list, snapped, m_glyphs.Texture, RectOf(q), new UVRect(q.UV0.X, q.UV0.Y, q.UV1.X, q.UV1.Y), color);
        return true;
    }

    private bool IsNumber()
    {
        if (m_number_version != m_text.Version)
        {
            m_number_version = m_text.Version;
            m_is_number = GlyphAtlas.IsNumber(m_text.Span);
        }
        return m_is_number;
    }

    private static Rect RectOf(in QuadMesh.Quad q) => new(q.Min.X, q.Min.Y, q.Max.X - q.Min.X, q.Max.Y - q.Min.Y);

    /// <summary>The look at a canvas scale; the outline shrinks with the text (<paramref name="shrink"/> of its size).</summary>
    private TextStyle StyleAt(float scale, float rectWidth, float shrink) =>
        new(Bold, OutlineWidth * scale * shrink, Shadow, WordWrap ? rectWidth * scale : 0f, LineAlign, Language);

    private (string Text, float SizePx) Fitted(in Rect rect, float scale)
    {
        float sizePx = FontSize * scale;
        var rasterizer = ShrinkToFit ? GameEngine.Current.GetService<ITextRasterizer>() : null;
        if (rasterizer == null || m_text.Span.Length == 0 || !(sizePx > 0f) || rect.Width <= 0f || rect.Height <= 0f) return (m_text.String, sizePx);
        var style = StyleAt(scale, rect.Width, 1f);
        return m_fit.Fit(rasterizer, m_text.String, sizePx, MinFontSize * scale, rect.Size * scale, style);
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
        var box = TextBoxAlignment.BottomLeft(rect, boxW, boxH, HorizontalAlignment, VerticalAlignment);
        return new Rect(box.X - pad, box.Y - pad, raster.Width / scale, raster.Height / scale);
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
