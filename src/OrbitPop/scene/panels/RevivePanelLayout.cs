using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>
/// The second-chance panel, a dialog over the dimmed field: the title, the level and its progress, the
/// score and the best score, the countdown ring around the revive button, and the skip control below
/// the card; without a revive offered the card ends under the best score. Opening it ends a held press, so the cannon stops following the finger; Back skips, as
/// the skip control does, once that control is offered.
/// </summary>
public static class RevivePanelLayout
{
    private const int VideoIcon = 1;
    private static readonly Vector2 CardSize = new(640f, 820f);

    private const float BestScoreTop = 356f, BestScoreHeight = 50f;

    /// <summary>The countdown ring's square and how far it stands above the card's foot.</summary>
    private const float OfferSize = 300f, OfferFoot = 60f;

    public static RevivePanelController Build(UiFactory ui, DialogLayer layer)
    {
        var root = layer.AddDialog("RevivePanel", PanelParts.Dim).SceneObject;
        // On the layer, which stays active: the panel hears the game's events while its root is hidden.
        var panel = layer.SceneObject.AddComponent(new RevivePanelController { m_root = root });
        root.GetComponent<Dialog>()!.OnBackPressed = panel.OnBackPressed;

        var card = PanelParts.Card(ui, root, new Vector2(0f, 60f), CardSize);
        PanelParts.CardLabel("Title", card, UiFactory.Top, new Vector2(0f, -40f), new Vector2(560f, 80f), 52f, "id_revive_title");

        var row = LevelProgressRow.Build(ui, card, 134f, 340f);
        panel.m_progress_slider = row.Slider;
        panel.m_current_level = row.CurrentLevel;
        panel.m_next_level = row.NextLevel;

        PanelParts.CardLabel("ScoreCaption", card, UiFactory.Top, new Vector2(0f, -222f), new Vector2(500f, 46f), 32f, "id_revive_score");
        panel.m_score_number = UiFactory.Label("Score", card, UiFactory.Top, new Vector2(0f, -266f), new Vector2(520f, 90f), 66f);
        // Formatted by the panel with the best score, so it is not a plain localised label.
        panel.m_max_score_text = PanelParts.CardLabel("BestScore", card, UiFactory.Top, new Vector2(0f, -BestScoreTop), new Vector2(540f, BestScoreHeight), 32f, null);

        // The ring and the revive button come and go together: with no revive offered no empty ring is left.
        var offer = UiFactory.Rect("ReviveOffer", card, UiFactory.Bottom, new Vector2(0f, OfferFoot), new Vector2(OfferSize, OfferSize)).SceneObject;
        ui.Image("RingBack", offer, ArtNames.RingBack, UiFactory.Center, Vector2.Zero, new Vector2(OfferSize, OfferSize));
        var ring = ui.Image("Ring", offer, ArtNames.Ring, UiFactory.Center, Vector2.Zero, new Vector2(OfferSize, OfferSize));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        panel.m_progress = ring.SceneObject.AddComponent<CircleProgressCtrl>();

        var revive = PanelParts.TextButton(ui, "ReviveButton", offer, ArtNames.Buttons[0], UiFactory.Center, Vector2.Zero,
            new Vector2(190f, 140f), "id_revive_revive", 34f, panel.OnClickReviveBtn);
        ui.Image("Video", revive.SceneObject, ArtNames.Icons[VideoIcon], UiFactory.Top, new Vector2(0f, -10f), new Vector2(56f, 56f));
        var caption = revive.SceneObject.Find("Caption")!.GetComponent<RectTransform>()!;
        caption.AnchoredPosition = new Vector2(0f, -22f);
        caption.SizeDelta = new Vector2(176f, 60f);
        panel.m_revive_btn = offer;

        var skipPosition = new Vector2(0f, -470f);
        var skip = PanelParts.TextButton(ui, "SkipButton", root, ArtNames.Buttons[5], UiFactory.Center, skipPosition,
            new Vector2(420f, 100f), "id_revive_skip", 38f, panel.OnClickSkipBtn);
        panel.m_skip_btn = skip.SceneObject;

        // Without the offer the card ends as far under the best score as the ring stands over the card's foot.
        offer.AddComponent(new ReviveCardFit
        {
            m_card = card.GetComponent<RectTransform>(),
            m_skip = skip.GetComponent<RectTransform>(),
            m_card_size = CardSize,
            m_skip_position = skipPosition,
            m_offer_room = CardSize.Y - BestScoreTop - BestScoreHeight - OfferFoot,
        });
        return panel;
    }
}
