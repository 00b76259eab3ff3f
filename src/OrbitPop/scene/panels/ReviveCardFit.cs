using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// Sizes the revive card to what it shows. It sits on the revive offer (the countdown ring and its
/// button): while the offer shows, the card has room for it; without it the card ends under the best
/// score and the skip control comes up with it, so that card and control stay centred together.
/// </summary>
public sealed class ReviveCardFit : Component
{
    public RectTransform? m_card;
    public RectTransform? m_skip;

    /// <summary>The card's size and the skip control's place with the offer shown.</summary>
    public Vector2 m_card_size;
    public Vector2 m_skip_position;

    /// <summary>The height the offer takes on the card.</summary>
    public float m_offer_room;

    public override void OnEnable() => Fit(offered: true);

    public override void OnDisable() => Fit(offered: false);

    private void Fit(bool offered)
    {
        float room = offered ? 0f : m_offer_room;
        if (m_card != null) m_card.SizeDelta = m_card_size - new Vector2(0f, room);
        if (m_skip != null) m_skip.AnchoredPosition = m_skip_position + new Vector2(0f, room * 0.5f);
    }
}
