using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>The home screen: the logo at the top and the start hint (a hand sweeping over the field) below it.</summary>
public static class HomeScreenLayout
{
    /// <summary>Where the start hint rests above the bottom of the screen; a game over puts it back there.</summary>
    public const float HintHeight = 600f;

    public static MainPanelController Build(UiFactory ui, SceneObject canvas)
    {
        var home = UiFactory.Fill("HomePanel", canvas).SceneObject;
        var panel = home.AddComponent<MainPanelController>();
        panel.m_logo = ui.Image("Logo", home, ArtNames.Logo, UiFactory.Top, new Vector2(0f, -150f), new Vector2(600f, 320f)).SceneObject;

        // The hint hangs from a bottom-anchored area so its reset position is measured from the bottom edge.
        var hintArea = UiFactory.Rect("HintArea", home, UiFactory.Bottom, Vector2.Zero, new Vector2(720f, 10f)).SceneObject;
        var hint = UiFactory.Rect("StartHint", hintArea, UiFactory.Center, Vector2.Zero, new Vector2(620f, 220f)).SceneObject;
        hint.Transform.LocalPosition = new Vector3(0f, HintHeight, 0f);
        // Packed into the gap between the tiles at launch (below) and after a game over (above), so the
        // sweeping hand shows in both.
        UiFactory.Label("TapToStart", hint, UiFactory.Top, Vector2.Zero, new Vector2(620f, 68f), 44f, "id_home_tap_to_start");
        var howToMove = UiFactory.Label("HowToMove", hint, UiFactory.Top, new Vector2(0f, -68f), new Vector2(620f, 78f), 26f, "id_guide_move");
        howToMove.WordWrap = true;
        howToMove.ShrinkToFit = true;
        var hand = ui.Image("Hand", hint, ArtNames.Hand, UiFactory.Bottom, new Vector2(-120f, -18f), new Vector2(88f, 104f));
        hand.SceneObject.AddComponent(new TweenAnimation
        {
            AutoPlay = true,
            Build = o => o.Transform.DOLocalMoveX(o.Transform.LocalPosition.X + 240f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        });
        panel.m_slider = hint;

        // The home buttons: round icons with their names under them, in a row above the ground.
        panel.m_buttons = UiFactory.Rect("HomeButtons", home, UiFactory.Bottom, new Vector2(0f, 40f), new Vector2(720f, 150f)).SceneObject;
        var buttons = new[]
        {
            HomeButton(ui, panel.m_buttons, "Share", ArtNames.Buttons[1], ArtNames.Icons[ShareIcon], "id_home_share", panel.OnClickShare),
            HomeButton(ui, panel.m_buttons, "Rate", ArtNames.Buttons[1], ArtNames.StarOn, "id_home_rate", panel.OnClickRate),
            HomeButton(ui, panel.m_buttons, "Language", ArtNames.Buttons[1], ArtNames.Icons[LanguageIcon], "id_home_language", panel.OnClickLanguage),
            HomeButton(ui, panel.m_buttons, CannonCell, ArtNames.Buttons[2], ArtNames.Icons[ShopIcon], "id_home_cannon", panel.OnClickCannon),
        };
        RowLayout.Arrange(buttons, new Vector2(150f, 150f), new Vector2(16f, 0f));
        return panel;
    }

    private const string CannonCell = "Cannon", ButtonName = "Button";

    /// <summary>The home button that opens the cannon shop, as a finger finds it.</summary>
    public static SceneObject? CannonShopButton(MainPanelController home) => home.m_buttons?.Find(CannonCell)?.Find(ButtonName);

    private const int ShareIcon = 5;
    private const int LanguageIcon = 6;
    private const int ShopIcon = 7;

    private static RectTransform HomeButton(UiFactory ui, SceneObject row, string name, string sprite, string icon, string id, System.Action onClick)
    {
        var cell = UiFactory.Rect(name, row, UiFactory.Center, Vector2.Zero, new Vector2(150f, 150f));
        PanelParts.IconButton(ui, ButtonName, cell.SceneObject, sprite, icon, UiFactory.Top, Vector2.Zero, 104f, onClick);
        var label = UiFactory.Label("Caption", cell.SceneObject, UiFactory.Bottom, Vector2.Zero, new Vector2(150f, 44f), 26f, id);
        label.ShrinkToFit = true;
        label.MinFontSize = 14f;
        return cell;
    }
}
