using System;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>The pieces the between-games panels share: a touch-catching dimmer, a card and labelled buttons.</summary>
public static class PanelParts
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.62f);
    public static readonly Color Ink = new(0.27f, 0.2f, 0.16f, 1f);

    private const int CloseIcon = 0, SoundOnIcon = 3, SoundOffIcon = 4;

    /// <summary>A full-screen shade that takes every touch, so nothing under it reacts.</summary>
    public static SceneObject Dimmer(UiFactory ui, string name, SceneObject parent)
    {
        var root = UiFactory.Fill(name, parent).SceneObject;
        var shade = ui.Dress(root, ArtNames.White);
        shade.Color = Dim;
        shade.RaycastTarget = true;
        return root;
    }

    /// <summary>The cream dialog card.</summary>
    public static SceneObject Card(UiFactory ui, SceneObject parent, Vector2 position, Vector2 size) =>
        ui.Image("Card", parent, ArtNames.Panel, UiFactory.Center, position, size).SceneObject;

    /// <summary>A dark label on the card (titles and descriptions wrap within their box).</summary>
    public static TextLabel CardLabel(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, string? id)
    {
        var label = UiFactory.Label(name, parent, anchor, position, size, fontSize, id);
        label.Color = Ink;
        label.OutlineWidth = 0f;
        label.Shadow = false;
        label.WordWrap = true;
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>A glossy button with a localised caption that calls <paramref name="onClick"/>.</summary>
    public static Button TextButton(UiFactory ui, string name, SceneObject parent, string sprite, Vector2 anchor, Vector2 position,
        Vector2 size, string id, float fontSize, Action onClick)
    {
        var image = ui.Image(name, parent, sprite, anchor, position, size);
        image.RaycastTarget = true;
        var caption = UiFactory.Label("Caption", image.SceneObject, UiFactory.Center, new Vector2(0f, 4f), size - new Vector2(36f, 20f), fontSize, id);
        caption.WordWrap = true;
        caption.ShrinkToFit = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The sound switch: a box with the sound on or off icon and its caption, anchored at the card's bottom.</summary>
    public static CheckBoxButton SoundToggle(UiFactory ui, SceneObject card, Vector2 position)
    {
        var box = ui.Image("Sound", card, ArtNames.Buttons[1], UiFactory.Bottom, position, new Vector2(300f, 96f));
        box.RaycastTarget = true;
        var off = ui.Image("SoundOff", box.SceneObject, ArtNames.Icons[SoundOffIcon], new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(60f, 60f)).SceneObject;
        var on = ui.Image("SoundOn", box.SceneObject, ArtNames.Icons[SoundOnIcon], new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(60f, 60f)).SceneObject;
        var label = UiFactory.Label("Caption", box.SceneObject, UiFactory.Center, new Vector2(36f, 2f), new Vector2(190f, 70f), 36f, "id_shop_sound");
        label.ShrinkToFit = true;
        return box.SceneObject.AddComponent(new CheckBoxButton { m_normal_image = off, m_selected_image = on });
    }

    /// <summary>The close control in a card's top-right corner.</summary>
    public static Button CloseButton(UiFactory ui, SceneObject card, Action onClick) =>
        IconButton(ui, "Close", card, ArtNames.Buttons[3], ArtNames.Icons[CloseIcon], UiFactory.TopRight, new Vector2(14f, 14f), 84f, onClick);

    /// <summary>A radio button: an off image, an on image over it, and an optional caption.</summary>
    public static RadioButton Radio(UiFactory ui, string name, SceneObject parent, Vector2 size, string off, string on, Vector2 markSize)
    {
        var back = UiFactory.Rect(name, parent, UiFactory.Center, Vector2.Zero, size).SceneObject;
        back.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        var normal = ui.Image("Off", back, off, new Vector2(0f, 0.5f), new Vector2(8f, 0f), markSize).SceneObject;
        var select = ui.Image("On", back, on, new Vector2(0f, 0.5f), new Vector2(8f, 0f), markSize).SceneObject;
        return back.AddComponent(new RadioButton { m_normal_image = normal, m_select_image = select });
    }

    /// <summary>A round icon button (close, video) tinted white on its sprite.</summary>
    public static Button IconButton(UiFactory ui, string name, SceneObject parent, string sprite, string icon, Vector2 anchor,
        Vector2 position, float size, Action onClick)
    {
        var image = ui.Image(name, parent, sprite, anchor, position, new Vector2(size, size));
        image.RaycastTarget = true;
        ui.Image("Icon", image.SceneObject, icon, UiFactory.Center, new Vector2(0f, 3f), new Vector2(size * 0.6f, size * 0.6f));
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
