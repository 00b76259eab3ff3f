/*
 * Builds the no-connection dialog under a new root on the dialog layer and returns the controller
 * that answers its two buttons. The controller goes on the layer's own object and knows the root
 * through m_root.
 */
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The no-connection dialog: open the network settings, or skip.</summary>
public static class NetworkDialogLayout
{
    public static NetworkPanelController Build(UiFactory ui, DialogLayer layer)
    {
        var root = layer.AddDialog("NetworkDialog").SceneObject;
        var card = PanelParts.Card(ui, root, new Vector2(0f, 20f), new Vector2(640f, 560f));
        PanelParts.CardLabel("Title", card, UiFactory.Top, new Vector2(0f, -44f), new Vector2(520f, 80f), 46f, "id_network_title");
        PanelParts.CardLabel("Desc", card, UiFactory.Center, new Vector2(0f, 30f), new Vector2(540f, 170f), 32f, "id_network_desc");

        // Declared before the buttons because their lambdas capture this variable, not its value:
        // it is null while they are built and read on a click, after the controller has been
        // assigned below.
        NetworkPanelController? panel = null;
        PanelParts.TextButton(ui, "Open", card, ArtNames.Buttons[0], UiFactory.Bottom, new Vector2(150f, 44f), new Vector2(280f, 104f),
            "id_network_open", 34f, () => panel!.OnClickOpenNetwork());
        PanelParts.TextButton(ui, "Skip", card, ArtNames.Buttons[5], UiFactory.Bottom, new Vector2(-150f, 44f), new Vector2(280f, 104f),
            "id_network_skip", 36f, () => panel!.OnClickSkip());
        panel = layer.SceneObject.AddComponent(new NetworkPanelController { m_root = root });
        root.GetComponent<Dialog>()!.OnBackPressed = panel.OnClickSkip;
        return panel;
    }
}
