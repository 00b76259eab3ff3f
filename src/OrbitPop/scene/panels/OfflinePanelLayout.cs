/*
 * Builds the welcome-back dialog under a root on the dialog layer and returns its controller,
 * which sits on the layer's object. The coin label gets no text id here; it, both buttons and the
 * caller's logo are handed to the controller. Collect and Back end in the same handler, while
 * Double has its own.
 */
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The welcome-back offer on the dialog layer: the title, the coins earned while away, and the
/// collect and double-by-video controls. Back collects, so the coins are never lost to it.
/// </summary>
public static class OfflinePanelLayout
{
    private const int VideoIcon = 1;

    public static OfflinePanelController Build(UiFactory ui, DialogLayer layer, SceneObject logo)
    {
        var root = layer.AddDialog("OfflinePanel").SceneObject;
        var card = PanelParts.Card(ui, root, new Vector2(0f, 40f), new Vector2(620f, 640f));
        PanelParts.CardLabel("Title", card, UiFactory.Top, new Vector2(0f, -44f), new Vector2(540f, 80f), 52f, "id_offline_title");
        PanelParts.CardLabel("Desc", card, UiFactory.Top, new Vector2(0f, -128f), new Vector2(540f, 96f), 30f, "id_offline_desc");

        var amount = UiFactory.Rect("Amount", card, UiFactory.Center, new Vector2(0f, -20f), new Vector2(420f, 110f)).SceneObject;
        ui.Image("Glow", amount, ArtNames.Glow, new Vector2(0f, 0.5f), new Vector2(-30f, 0f), new Vector2(170f, 170f));
        ui.Image("Coin", amount, ArtNames.CoinIcon, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(96f, 96f));
        // The 300-wide label hangs from the right of the 420-wide row and so starts at 120, clear
        // of the coin, which ends at 8 + 96 = 104; left alignment keeps short amounts beside it.
        var number = UiFactory.Label("Coins", amount, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(300f, 100f), 72f);
        number.HorizontalAlignment = HorizontalAlignment.Left;
        number.ShrinkToFit = true;

        OfflinePanelController? panel = null;
        var collect = PanelParts.TextButton(ui, "Collect", card, ArtNames.Buttons[1], UiFactory.Bottom, new Vector2(-145f, 56f),
            new Vector2(270f, 110f), "id_offline_collect", 36f, () => panel!.OnClickCollectionBtn());
        var twice = PanelParts.TextButton(ui, "Double", card, ArtNames.Buttons[0], UiFactory.Bottom, new Vector2(145f, 56f),
            new Vector2(270f, 110f), "id_offline_double", 32f, () => panel!.OnClickDoubleBtn());
        ui.Image("Video", twice.SceneObject, ArtNames.Icons[VideoIcon], new Vector2(0f, 0.5f), new Vector2(18f, 4f), new Vector2(52f, 52f));
        // Makes room for the video icon, which covers 18 to 70 on the 270-wide button. The
        // caption's centre moves from 135 to 165, and at 190 wide it runs from 70 to 260; the
        // 234-wide default would start at 18 and overlap the icon.
        var caption = twice.SceneObject.Find("Caption")!.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(30f, 4f);
        caption.SizeDelta = new Vector2(190f, 90f);

        panel = layer.SceneObject.AddComponent(new OfflinePanelController
        {
            m_panel = root,
            m_coin_num = number,
            m_double_btn = twice,
            m_collect_btn = collect,
            m_logo = logo,
        });
        root.GetComponent<Dialog>()!.OnBackPressed = panel.OnClickCollectionBtn;
        return panel;
    }
}
