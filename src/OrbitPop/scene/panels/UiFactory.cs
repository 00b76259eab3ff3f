using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Platform.Art;

/// <summary>
/// Builds canvas objects from the baked art, as an editor's panel layouts would: rects by anchor,
/// images (nine-sliced where the art has borders) and labels (localised when given a text id).
/// Images and labels take no touches unless asked, so decoration never blocks the field.
/// </summary>
public sealed class UiFactory
{
    private readonly BakedArt m_art;

    public UiFactory(BakedArt art) => m_art = art;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    public Sprite Sprite(string name) => m_art.Get(name);

    /// <summary>A rect anchored (and pivoted) at one point of its parent.</summary>
    public static RectTransform Rect(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rect covering its whole parent.</summary>
    public static RectTransform Fill(string name, SceneObject parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch(Vector2.Zero, Vector2.One);
        return rect;
    }

    /// <summary>An image of a baked sprite on a new rect.</summary>
    public Image Image(string name, SceneObject parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        Dress(Rect(name, parent, anchor, position, size).SceneObject, sprite);

    /// <summary>Puts a baked sprite on an existing rect, nine-sliced when the art has borders.</summary>
    public Image Dress(SceneObject obj, string sprite)
    {
        var border = m_art.Border(sprite);
        var image = obj.AddComponent(new Image { Sprite = m_art.Get(sprite), RaycastTarget = false });
        if (!border.IsNone)
        {
            image.Type = ImageType.Sliced;
            image.Border = new Vector4(border.Left, border.Bottom, border.Right, border.Top);
        }
        return image;
    }

    /// <summary>A label on a new rect; with an <paramref name="id"/> it shows that text in the player's language.</summary>
    public static TextLabel Label(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        string? id = null, string text = "")
    {
        var obj = Rect(name, parent, anchor, position, size).SceneObject;
        var label = obj.AddComponent(new TextLabel { Text = text, FontSize = fontSize, Bold = true, OutlineWidth = fontSize / 12f, Shadow = true });
        if (id != null) obj.AddComponent(new LocalizeTextController { ID = id });
        return label;
    }
}
