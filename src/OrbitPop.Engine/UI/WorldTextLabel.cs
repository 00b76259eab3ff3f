using System.Numerics;
using System.Runtime.CompilerServices;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Text in the game world (the number on a ball), shown through the <see cref="SpriteRenderer"/>
/// on its object, so the sprite pass draws it at that renderer's depth. A font size of 10 is one
/// world unit of em height, as world text usually counts; glyphs are drawn at
/// <see cref="PixelsPerUnit"/>. Text made only of the number characters is laid out as quads from
/// the rasterizer's glyph atlas for the size and style (the renderer's mesh), so a changing number
/// draws no text; other text is rasterized and shown as the renderer's sprite, which changes only
/// when the text, size or style does. Every frame such a label re-asks its rasterizer for the same
/// text so the cached texture it shows stays alive.
/// </summary>
public sealed class WorldTextLabel : Component, ITextLabel
{
    /// <summary>World units of em height per point of font size.</summary>
    public const float UnitsPerPoint = 0.1f;

    // The sprite of each cached rasterized text, shared by the labels that show it with the same
    // pivot and density, so a label whose text moves among cached ones makes no new sprite. Weak
    // keys: an entry goes with its text once the rasterizer's cache lets that go.
    private static readonly ConditionalWeakTable<RasterizedText, Sprite> s_sprites = new();

    private readonly LabelRaster m_raster = new();
    private readonly LabelText m_text = new();
    private readonly QuadMesh m_glyphs = new();
    private float m_font_size = 10f;
    private bool m_bold;
    private float m_outline_width;
    private bool m_shadow;
    private float m_pixels_per_unit = 100f;
    private HorizontalAlignment m_horizontal = HorizontalAlignment.Center;
    private VerticalAlignment m_vertical = VerticalAlignment.Middle;
    private bool m_sprite_stale = true;

    /// <summary>The renderer that shows the text (added with the label when the object has none).</summary>
    public SpriteRenderer Renderer { get; private set; } = null!;

    public string Text
    {
        get => m_text.String;
        set
        {
            if (m_text.Set(value)) Changed();
        }
    }

    /// <summary>Sets the text from characters (a number formatted into a buffer) without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (m_text.Set(text)) Changed();
    }

    /// <summary>Size in points: em height = size × <see cref="UnitsPerPoint"/> world units.</summary>
    public float FontSize { get => m_font_size; set => Change(ref m_font_size, value); }

    public bool Bold { get => m_bold; set => Change(ref m_bold, value); }

    /// <summary>Width of a dark rim around the glyphs in world units; 0 for none.</summary>
    public float OutlineWidth { get => m_outline_width; set => Change(ref m_outline_width, value); }

    /// <summary>A soft dark drop shadow.</summary>
    public bool Shadow { get => m_shadow; set => Change(ref m_shadow, value); }

    /// <summary>Texture pixels per world unit (lower for small, far-scaled text).</summary>
    public float PixelsPerUnit { get => m_pixels_per_unit; set => Change(ref m_pixels_per_unit, value); }

    /// <summary>Which side of the object's position the text extends from.</summary>
    public HorizontalAlignment HorizontalAlignment { get => m_horizontal; set => Change(ref m_horizontal, value); }

    public VerticalAlignment VerticalAlignment { get => m_vertical; set => Change(ref m_vertical, value); }

    /// <summary>The tint of the glyphs (the renderer's colour).</summary>
    public Color Color
    {
        get => Renderer.Color;
        set => Renderer.Color = value;
    }

    public override void Awake()
    {
        Renderer = GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent<SpriteRenderer>();
        Refresh();
    }

    public override void OnEnable() => Refresh();

    public override void Update(float dt) => Refresh();

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        m_sprite_stale = true;
        Refresh();
    }

    private void Refresh()
    {
        if (Renderer == null) return;
        // An atlas lives as long as its rasterizer: laid-out glyphs need nothing until a change.
        if (Renderer.Mesh == m_glyphs && !m_sprite_stale) return;
        float sizePx = m_font_size * UnitsPerPoint * m_pixels_per_unit;
        var style = TextStyle.Plain with { Bold = m_bold, OutlinePx = m_outline_width * m_pixels_per_unit, Shadow = m_shadow };
        if (m_sprite_stale && TryLayGlyphs(sizePx, style))
        {
            m_sprite_stale = false;
            Renderer.Sprite = null;
            Renderer.Mesh = m_glyphs;
            return;
        }
        Renderer.Mesh = null;
        if (!m_raster.Request(m_text.String, sizePx, style) && !m_sprite_stale) return;
        m_sprite_stale = false;
        var raster = m_raster.Result;
        Renderer.Sprite = raster.Texture == null ? null : SpriteOf(raster, raster.Texture);
    }

    private bool TryLayGlyphs(float sizePx, in TextStyle style)
    {
        if (!(sizePx > 0f) || !GlyphAtlas.IsNumber(m_text.Span)) return false;
        var atlas = GameEngine.Current.GetService<ITextRasterizer>()?.NumberGlyphs(sizePx, style);
        return atlas != null
            && GlyphLayout.TryLay(atlas, m_text.Span, default, m_horizontal, m_vertical, 1f / m_pixels_per_unit, wholePixels: false, m_glyphs);
    }

    private Sprite SpriteOf(RasterizedText raster, Texture texture)
    {
        var pivot = PivotOf(raster);
        if (s_sprites.TryGetValue(raster, out var shared) && shared.Pivot == pivot && shared.PixelsPerUnit == m_pixels_per_unit)
            return shared;
        var sprite = new Sprite(texture.Name, texture, new RectInt(0, 0, raster.Width, raster.Height), pivot, m_pixels_per_unit);
        s_sprites.AddOrUpdate(raster, sprite);
        return sprite;
    }

    /// <summary>The pivot on the text box's edge or centre, inside the texture's padding.</summary>
    private Vector2 PivotOf(RasterizedText raster)
    {
        float padX = (float)raster.Padding / raster.Width, padY = (float)raster.Padding / raster.Height;
        float x = m_horizontal switch { HorizontalAlignment.Left => padX, HorizontalAlignment.Right => 1f - padX, _ => 0.5f };
        float y = m_vertical switch { VerticalAlignment.Top => 1f - padY, VerticalAlignment.Bottom => padY, _ => 0.5f };
        return new Vector2(x, y);
    }
}
