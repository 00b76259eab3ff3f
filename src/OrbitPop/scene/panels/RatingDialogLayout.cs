/*
 * Builds the rating dialog under a root on the dialog layer and returns its controller, which sits
 * on the layer's object. Five radio buttons are built and laid out as a row, then passed to the
 * controller with the store and feedback buttons. Close and Back share one handler.
 */
using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The rating dialog: five stars, then the store control (five stars) or the feedback control (fewer).</summary>
public static class RatingDialogLayout
{
    public static RatingPanelController Build(UiFactory ui, DialogLayer layer)
    {
        var root = layer.AddDialog("RatingDialog").SceneObject;
        var card = PanelParts.Card(ui, root, new Vector2(0f, 20f), new Vector2(640f, 600f));
        PanelParts.CardLabel("Title", card, UiFactory.Top, new Vector2(0f, -44f), new Vector2(520f, 80f), 46f, "id_rating_title");
        PanelParts.CardLabel("Desc", card, UiFactory.Top, new Vector2(0f, -128f), new Vector2(540f, 80f), 30f, "id_rating_desc");

        var row = UiFactory.Rect("Stars", card, UiFactory.Center, new Vector2(0f, 10f), new Vector2(600f, 110f)).SceneObject;
        var stars = new List<RadioButton>();
        var rects = new List<RectTransform>();
        for (int i = 1; i <= 5; i++)
        {
            var star = PanelParts.Radio(ui, "Star" + i, row, new Vector2(104f, 104f), ArtNames.StarOff, ArtNames.StarOn, new Vector2(96f, 96f));
            stars.Add(star);
            rects.Add(star.SceneObject.GetComponent<RectTransform>()!);
        }
        // Five stars of 104 with four gaps of 8 take 552, which fits the 600-wide row.
        RowLayout.Arrange(rects, new Vector2(104f, 104f), new Vector2(8f, 0f));

        RatingPanelController? panel = null;
        // Store and feedback have the same place and size on the card, so they overlap if both are
        // shown; the controller gets both objects as well as their clicks.
        var store = PanelParts.TextButton(ui, "Store", card, ArtNames.Buttons[0], UiFactory.Bottom, new Vector2(0f, 44f), new Vector2(420f, 104f),
            "id_rating_store", 36f, () => panel!.OnClickGooglePlay());
        var feedback = PanelParts.TextButton(ui, "Feedback", card, ArtNames.Buttons[1], UiFactory.Bottom, new Vector2(0f, 44f), new Vector2(420f, 104f),
            "id_rating_feedback", 36f, () => panel!.OnClickSendFeedback());
        PanelParts.CloseButton(ui, card, () => panel!.OnClickCloseBtn());
        // The list is in building order, so stars[0] is Star1 and stars[4] is Star5; building them
        // in another order would give the fields the wrong stars.
        panel = layer.SceneObject.AddComponent(new RatingPanelController
        {
            m_root = root,
            m_open_goole_play = store.SceneObject,
            m_send_feedback = feedback.SceneObject,
            m_star1 = stars[0], m_star2 = stars[1], m_star3 = stars[2], m_star4 = stars[3], m_star5 = stars[4],
        });
        root.GetComponent<Dialog>()!.OnBackPressed = panel.OnClickCloseBtn;
        return panel;
    }
}
