using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The home screen's promotion of another app, a dialog: a title, the app's picture, play and close.</summary>
public static class HomePromotionLayout
{
    public static AdPanelController Build(UiFactory ui, DialogLayer layer)
    {
        var root = layer.AddDialog("HomePromotion").SceneObject;
        var card = PanelParts.Card(ui, root, new Vector2(0f, 40f), new Vector2(600f, 620f));
        PanelParts.CardLabel("Title", card, UiFactory.Top, new Vector2(0f, -40f), new Vector2(520f, 110f), 44f, "id_promo_title").ShrinkToFit = true;
        // The promoted app's picture: its own tiles, drawn from our art.
        var picture = ui.Image("Picture", card, ArtNames.PanelDark, UiFactory.Center, new Vector2(0f, 20f), new Vector2(300f, 240f)).SceneObject;
        for (int i = 0; i < 6; i++)
            ui.Image("Tile" + i, picture, ArtNames.Balls[i % ArtNames.Balls.Length], UiFactory.Center,
                new Vector2(-90f + 90f * (i % 3), 50f - 100f * (i / 3)), new Vector2(76f, 76f));

        // On the layer, which stays active: the hidden root would never start the panel that shows it.
        var panel = layer.SceneObject.AddComponent(new AdPanelController { m_root = root });
        PanelParts.TextButton(ui, "Play", card, ArtNames.Buttons[0], UiFactory.Bottom, new Vector2(0f, 50f), new Vector2(360f, 110f),
            "id_promo_play", 40f, panel.OnClickPlay).SceneObject.Find("Caption")!.GetComponent<TextLabel>()!.ShrinkToFit = true;
        PanelParts.CloseButton(ui, card, panel.OnClickClose);
        root.GetComponent<Dialog>()!.OnBackPressed = panel.OnClickClose;
        return panel;
    }
}
