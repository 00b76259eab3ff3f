/*
 * Builds the new-cannon dialog under its own root and returns the controller, which sits on that
 * root and holds the page and icon. Rays and page are siblings, so the turning rays leave the page
 * still.
 */
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The new-cannon card, a dialog: rays behind a card that spins in with the cannon's picture, "use it now" and close.</summary>
public static class NewCannonPanelLayout
{
    /// <summary>The name of the "use it now" control on the card.</summary>
    public const string UseButton = "Use";

    public static NewCannonPanelController Build(UiFactory ui, DialogLayer layer)
    {
        var root = layer.AddDialog("NewCannon").SceneObject;
        // A full turn in 12 seconds, 30 degrees a second, repeated without end; linear easing
        // keeps the speed even where one turn meets the next, and FastBeyond360 lets the tween
        // cover the whole 360 degrees.
        ui.Image("Rays", root, ArtNames.Rays, UiFactory.Center, new Vector2(0f, 120f), new Vector2(760f, 760f)).SceneObject
            .AddComponent(new TweenAnimation { AutoPlay = true, Build = o => o.Transform.DOLocalRotate(new Vector3(0f, 0f, -360f), 12f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1) });
        var page = ui.Image("Page", root, ArtNames.Panel, UiFactory.Center, new Vector2(0f, 60f), new Vector2(520f, 640f)).SceneObject;
        PanelParts.CardLabel("Title", page, UiFactory.Top, new Vector2(0f, -34f), new Vector2(460f, 80f), 50f, "id_new_cannon_title").ShrinkToFit = true;
        ui.Image("Glow", page, ArtNames.Glow, UiFactory.Center, new Vector2(0f, 40f), new Vector2(380f, 380f));
        var icon = ui.Image("Icon", page, ArtNames.CannonIcon(2), UiFactory.Center, new Vector2(0f, 40f), new Vector2(300f, 300f));

        // Made before the buttons, so its handlers can be passed to them directly.
        var panel = root.AddComponent(new NewCannonPanelController { m_root = root, m_page = page, m_icon = icon });
        PanelParts.TextButton(ui, UseButton, page, ArtNames.Buttons[0], UiFactory.Bottom, new Vector2(0f, 50f), new Vector2(380f, 110f),
            "id_new_cannon_use", 40f, panel.OnClickSelect).SceneObject.Find("Caption")!.GetComponent<TextLabel>()!.ShrinkToFit = true;
        PanelParts.CloseButton(ui, page, panel.OnClickClose);
        root.GetComponent<Dialog>()!.OnBackPressed = panel.OnClickClose;
        return panel;
    }
}
