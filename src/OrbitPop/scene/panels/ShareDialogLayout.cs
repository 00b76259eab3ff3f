/*
 * Builds the share dialog under a root on the dialog layer and returns its controller, which sits
 * on the layer's object. Share now, not now and close have separate handlers; Back uses the close
 * one.
 */
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The share dialog: an invitation, share now (the dialog stays open) or not now.</summary>
public static class ShareDialogLayout
{
    private const int ShareIcon = 5;

    public static InviteController Build(UiFactory ui, DialogLayer layer)
    {
        var root = layer.AddDialog("ShareDialog").SceneObject;
        var card = PanelParts.Card(ui, root, new Vector2(0f, 20f), new Vector2(640f, 620f));
        PanelParts.CardLabel("Title", card, UiFactory.Top, new Vector2(0f, -44f), new Vector2(520f, 80f), 46f, "id_share_title");
        // A picture only: the button sprite serves as backing for the share icon, and no Button
        // component or click handler is added.
        var icon = ui.Image("Icon", card, ArtNames.Buttons[1], UiFactory.Center, new Vector2(0f, 96f), new Vector2(130f, 120f));
        ui.Image("Share", icon.SceneObject, ArtNames.Icons[ShareIcon], UiFactory.Center, new Vector2(0f, 4f), new Vector2(72f, 72f));
        PanelParts.CardLabel("Desc", card, UiFactory.Center, new Vector2(0f, -40f), new Vector2(540f, 110f), 32f, "id_share_desc");

        // Null until the controller is added below; the lambdas read the variable when clicked, so
        // the buttons can be built first as long as none is clicked before then.
        InviteController? panel = null;
        PanelParts.TextButton(ui, "ShareNow", card, ArtNames.Buttons[0], UiFactory.Bottom, new Vector2(150f, 44f), new Vector2(280f, 104f),
            "id_share_do", 36f, () => panel!.OnClickDoItBtn());
        PanelParts.TextButton(ui, "NotNow", card, ArtNames.Buttons[5], UiFactory.Bottom, new Vector2(-150f, 44f), new Vector2(280f, 104f),
            "id_share_not_now", 36f, () => panel!.OnClickNotNowBtn());
        PanelParts.CloseButton(ui, card, () => panel!.OnClickCloseBtn());
        panel = layer.SceneObject.AddComponent(new InviteController { m_root = root });
        root.GetComponent<Dialog>()!.OnBackPressed = panel.OnClickCloseBtn;
        return panel;
    }
}
