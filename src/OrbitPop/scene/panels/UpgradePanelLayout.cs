using System;
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The upgrade panel: three tiles in a row above the cannon (fire speed, fire power, coin value),
/// each with its value, and a price button or a free-by-video button in the same place. The row
/// is raised by the panel to 300 after a cleared level and 450 after a game over, clear of the
/// banner and of the start hint. The tutorial's shade sits under the tiles and its hands above them.
/// </summary>
public static class UpgradePanelLayout
{
    /// <summary>Bottom of the tile row above the bottom edge, at the home position.</summary>
    public const float RowBottom = 270f;

    public static readonly Vector2 TileSize = new(214f, 206f);
    private const float TileGap = 16f;
    private const float TipRise = 80f;
    private const int VideoIcon = 1;

    private sealed record TileParts(Button Tile, TextLabel Value, TextLabel Cost, Button Buy, Button Free);

    public static UpgradePanelController Build(UiFactory ui, SceneObject canvas, NetworkPanelController? network = null)
    {
        var holder = UiFactory.Fill("UpgradePanel", canvas).SceneObject;
        var root = UiFactory.Fill("UpgradeRoot", holder).SceneObject;
        UpgradePanelController? panel = null;

        // The tutorial's shade: it keeps touches off the field while a hand points; a tap on it lets go.
        var shade = PanelParts.Dimmer(ui, "GuideShade", root);
        var anchor = UiFactory.Rect("TileAnchor", root, UiFactory.Bottom, new Vector2(0f, RowBottom + TileSize.Y * 0.5f), new Vector2(720f, 2f)).SceneObject;
        var row = UiFactory.Rect("Tiles", anchor, UiFactory.Center, Vector2.Zero, new Vector2(720f, TileSize.Y)).SceneObject;

        float step = TileSize.X + TileGap;
        var speed = Tile(ui, row, "Speed", -step, "id_upgrade_speed", () => panel!.OnClickSpeedBtn());
        var power = Tile(ui, row, "Power", 0f, "id_upgrade_power", () => panel!.OnClickPowerBtn());
        var coin = Tile(ui, row, "Coin", step, "id_upgrade_coin", () => panel!.OnClickCoinsBtn());

        // The tip rises over the tiles and stops as its box meets their top edge: right above the row
        // lies the start hint on the home screen and the continue hint after a cleared level.
        float tipEnd = (TileSize.Y - TextTipTemplate.Size.Y) * 0.5f;
        var start = UiFactory.Rect("TipStart", row, UiFactory.Center, new Vector2(0f, tipEnd - TipRise), Vector2.One).SceneObject;
        var end = UiFactory.Rect("TipEnd", row, UiFactory.Center, new Vector2(0f, tipEnd), Vector2.One).SceneObject;

        var guide = shade.AddComponent(new GuidSystem
        {
            m_bk_block = shade,
            m_speed_tip = GuideHand(ui, row, "SpeedGuide", -step, "id_guide_speed"),
            m_power_tip = GuideHand(ui, row, "PowerGuide", 0f, "id_guide_power"),
            m_coin_tip = GuideHand(ui, row, "CoinGuide", step, "id_guide_coin"),
        });
        var letGo = shade.AddComponent<Button>();
        letGo.OnClick.AddListener(guide.CloseGuid);

        panel = holder.AddComponent(new UpgradePanelController
        {
            m_root = root,
            m_button_panel = row,
            m_speed_percent = speed.Value, m_power_percent = power.Value, m_coin_percent = coin.Value,
            m_speed_cost = speed.Cost, m_power_cost = power.Cost, m_coin_cost = coin.Cost,
            m_speed_btn = speed.Tile, m_power_btn = power.Tile, m_coins_btn = coin.Tile,
            m_speed_upgrade = speed.Buy, m_power_upgrade = power.Buy, m_coin_upgrade = coin.Buy,
            m_speed_free = speed.Free, m_power_free = power.Free, m_coin_free = coin.Free,
            m_start_position = start,
            m_end_position = end,
            m_guid_system = guide,
            m_network_dialog = network,
        });
        return panel;
    }

    private static TileParts Tile(UiFactory ui, SceneObject row, string name, float x, string titleId, Action onClick)
    {
        var image = ui.Image(name + "Tile", row, ArtNames.Tile, UiFactory.Center, new Vector2(x, 0f), TileSize);
        image.RaycastTarget = true;
        var tile = image.SceneObject.AddComponent<Button>();
        tile.OnClick.AddListener(onClick);
        var obj = image.SceneObject;
        PanelParts.CardLabel("Title", obj, UiFactory.Top, new Vector2(0f, -14f), new Vector2(190f, 56f), 26f, titleId);
        var value = UiFactory.Label("Value", obj, UiFactory.Center, new Vector2(0f, 12f), new Vector2(190f, 64f), 54f);
        value.ShrinkToFit = true;

        // Price and free buttons share the tile's foot; only the tile takes the press.
        var buy = FootButton(ui, obj, "Buy", ArtNames.Buttons[2], ArtNames.CoinIcon, out var cost);
        var free = FootButton(ui, obj, "Free", ArtNames.Buttons[0], ArtNames.Icons[VideoIcon], out var freeCaption);
        freeCaption.SceneObject.AddComponent(new LocalizeTextController { ID = "id_upgrade_free" });
        return new TileParts(tile, value, cost, buy, free);
    }

    private static Button FootButton(UiFactory ui, SceneObject tile, string name, string sprite, string icon, out TextLabel caption)
    {
        var image = ui.Image(name, tile, sprite, UiFactory.Bottom, new Vector2(0f, 10f), new Vector2(192f, 70f));
        ui.Image("Icon", image.SceneObject, icon, new Vector2(0f, 0.5f), new Vector2(14f, 2f), new Vector2(44f, 44f));
        caption = UiFactory.Label("Caption", image.SceneObject, new Vector2(1f, 0.5f), new Vector2(-10f, 2f), new Vector2(124f, 56f), 30f);
        caption.ShrinkToFit = true;
        return image.SceneObject.AddComponent<Button>();
    }

    private static SceneObject GuideHand(UiFactory ui, SceneObject row, string name, float x, string textId)
    {
        var guide = UiFactory.Rect(name, row, UiFactory.Center, new Vector2(x, TileSize.Y * 0.5f + 40f), new Vector2(300f, 180f)).SceneObject;
        var text = UiFactory.Label("Text", guide, UiFactory.Top, new Vector2(-x * 0.55f, 20f), new Vector2(420f, 70f), 30f, textId);
        text.WordWrap = true;
        text.ShrinkToFit = true;
        var hand = ui.Image("Hand", guide, ArtNames.Hand, UiFactory.Bottom, new Vector2(20f, -40f), new Vector2(96f, 112f));
        hand.SceneObject.AddComponent(new TweenAnimation
        {
            AutoPlay = true,
            Build = o => o.Transform.DOLocalMoveY(o.Transform.LocalPosition.Y - 24f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        });
        return guide;
    }
}
