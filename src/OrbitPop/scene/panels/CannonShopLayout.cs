using System;
using System.Linq;
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The cannon shop, a dialog: the title, a row of cannon buttons (the picture on a tile, a lock or an
/// "in use" tick over it, a highlight frame and, over a locked one, its unlock tip), the select and
/// watch controls under the row, the sound toggle and a close control.
/// </summary>
public static class CannonShopLayout
{
    private const int VideoIcon = 1, LockIcon = 2, TickIcon = 8;
    private static readonly Vector2 Cell = new(116f, 150f);
    private const float RowWidth = 640f;

    /// <summary>The unlock tip's bubble, hanging under its button so that its tail's apex meets the highlight frame.</summary>
    private static readonly Vector2 TipSize = new(230f, 96f);
    private const float TipDrop = 17f;

    /// <summary>The least room between an unlock tip's text and the edges of its bubble's body.</summary>
    public static readonly Vector2 TipPadding = new(12f, 10f);

    public static CannonShopPanelController Build(UiFactory ui, DialogLayer layer)
    {
        var root = layer.AddDialog("CannonShop").SceneObject;
        var card = PanelParts.Card(ui, root, new Vector2(0f, 40f), new Vector2(680f, 760f));
        PanelParts.CardLabel("Title", card, UiFactory.Top, new Vector2(0f, -36f), new Vector2(520f, 80f), 50f, "id_shop_title").ShrinkToFit = true;

        var row = UiFactory.Rect("Cannons", card, UiFactory.Top, new Vector2(0f, -150f), new Vector2(RowWidth, Cell.Y)).SceneObject;
        // One button per cannon the art draws, in id order from 1: the tables load after the scene is built.
        var buttons = CannonStyle.All.Select(style => CannonButton(ui, row, style.Id)).ToArray();
        RowLayout.Arrange(buttons.Select(b => b.SceneObject.GetComponent<RectTransform>()!).ToList(), Cell, new Vector2(10f, 0f));
        foreach (var button in buttons) KeepTipOnRow(button);

        var shop = root.AddComponent(new CannonShopPanelController { m_root = root, m_cannon = buttons });
        shop.m_select_btn = PanelParts.TextButton(ui, "Select", card, ArtNames.Buttons[0], UiFactory.Center, new Vector2(0f, -120f),
            new Vector2(360f, 110f), "id_shop_select", 40f, shop.OnClickSelect).SceneObject;
        var watch = PanelParts.TextButton(ui, "Watch", card, ArtNames.Buttons[2], UiFactory.Center, new Vector2(0f, -120f),
            new Vector2(420f, 110f), "id_shop_watch", 34f, shop.OnClickWatchAD);
        ui.Image("Video", watch.SceneObject, ArtNames.Icons[VideoIcon], new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(56f, 56f));
        var caption = watch.SceneObject.Find("Caption")!.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(32f, 4f);
        caption.SizeDelta = new Vector2(320f, 90f);
        shop.m_watch_btn = watch.SceneObject;

        shop.m_audio_button = PanelParts.SoundToggle(ui, card, new Vector2(0f, 60f));
        PanelParts.CloseButton(ui, card, shop.OnClickClose);
        root.GetComponent<Dialog>()!.OnBackPressed = shop.OnClickClose;
        return shop;
    }

    private static RadioButton2 CannonButton(UiFactory ui, SceneObject row, int cannonId)
    {
        var tile = ui.Image("Cannon" + cannonId, row, ArtNames.Tile, UiFactory.Center, Vector2.Zero, Cell);
        tile.RaycastTarget = true;
        var obj = tile.SceneObject;
        ui.Image("Picture", obj, ArtNames.CannonIcon(cannonId), UiFactory.Center, new Vector2(0f, 6f), new Vector2(104f, 104f));
        var locked = UiFactory.Fill("Locked", obj).SceneObject;
        ui.Dress(locked, ArtNames.Tile).Color = new Color(0.1f, 0.08f, 0.16f, 0.55f);
        ui.Image("Lock", locked, ArtNames.Icons[LockIcon], UiFactory.Center, Vector2.Zero, new Vector2(60f, 60f));
        var inUse = ui.Image("InUse", obj, ArtNames.Icons[TickIcon], new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(44f, 44f));
        inUse.Color = new Color(0.3f, 0.85f, 0.35f, 1f);
        var highlight = ui.Image("Highlight", obj, ArtNames.SelectFrame, UiFactory.Center, Vector2.Zero, Cell + new Vector2(16f, 16f)).SceneObject;

        // The tip hangs under the button so the row above stays readable, its tail pointing up at the
        // button; its text keeps clear of the body's edges.
        var tip = ui.Image("Tip", obj, ArtNames.TipBubble, UiFactory.Bottom, new Vector2(0f, -TipSize.Y - TipDrop), TipSize).SceneObject;
        var body = UiArt.TipBubbleBody;
        ui.Image(TailName, tip, ArtNames.TipTail, UiFactory.Top, new Vector2(0f, UiArt.TipTailHeight - body.Top - UiArt.TipTailOverlap),
            new Vector2(UiArt.TipTailWidth, UiArt.TipTailHeight));
        var bodySize = TipSize - new Vector2(body.Left + body.Right, body.Top + body.Bottom);
        var bodyCentre = new Vector2(body.Left - body.Right, body.Bottom - body.Top) * 0.5f;
        var tipText = PanelParts.CardLabel("TipText", tip, UiFactory.Center, bodyCentre, bodySize - 2f * TipPadding, 24f, null);
        tipText.ShrinkToFit = true;
        tipText.MinFontSize = 14f;
        return obj.AddComponent(new RadioButton2
        {
            m_index = cannonId,
            m_locked_image = locked,
            m_selected_image = inUse.SceneObject,
            m_select_image = highlight,
            m_tip = tip,
            m_tip_text = tipText,
        });
    }

    private const string TailName = "Tail";

    // The end buttons' bubbles are moved in, so that no bubble reaches past the row onto the card's
    // edge; their tails stay under their buttons.
    private static void KeepTipOnRow(RadioButton2 button)
    {
        var tip = button.m_tip!.GetComponent<RectTransform>()!;
        var tail = button.m_tip.Find(TailName)!.GetComponent<RectTransform>()!;
        float x = button.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.X;
        float reach = (RowWidth - TipSize.X) * 0.5f;
        float shift = Math.Clamp(x, -reach, reach) - x;
        tip.AnchoredPosition = new Vector2(shift, tip.AnchoredPosition.Y);
        tail.AnchoredPosition = new Vector2(-shift, tail.AnchoredPosition.Y);
    }
}
