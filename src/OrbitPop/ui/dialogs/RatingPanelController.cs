/*
 * Routes the taps of five radio buttons into one handler, which lights the stars up to the tapped
 * one and chooses which follow-up button appears. Show(true) clears the stars and hides both
 * follow-up buttons, so each opening starts without a rating. The rating is kept nowhere else:
 * Stars counts it from the buttons' own selected state.
 */
using OrbitPop.Engine;

/// <summary>
/// The rating dialog: five stars; five lead to the store page, fewer to the platform's feedback view.
/// </summary>
public sealed class RatingPanelController : Component
{
    public SceneObject? m_root;
    public SceneObject? m_open_goole_play;
    public SceneObject? m_send_feedback;
    public RadioButton? m_star1, m_star2, m_star3, m_star4, m_star5;

    public override void Awake()
    {
        if (m_star1 != null) m_star1.OnSelectedCallback.AddListener(OnSelectStar1);
        if (m_star2 != null) m_star2.OnSelectedCallback.AddListener(OnSelectStar2);
        if (m_star3 != null) m_star3.OnSelectedCallback.AddListener(OnSelectStar3);
        if (m_star4 != null) m_star4.OnSelectedCallback.AddListener(OnSelectStar4);
        if (m_star5 != null) m_star5.OnSelectedCallback.AddListener(OnSelectStar5);
    }

    public bool IsShown => m_root?.ActiveSelf ?? false;

    public void Show(bool val)
    {
        m_root?.SetActive(val);
        // Hiding leaves the stars as they are; they are cleared on the next opening.
        if (!val) return;
        SelectStars(0);
        m_open_goole_play?.SetActive(false);
        m_send_feedback?.SetActive(false);
    }

    public void OnSelectStar1() => OnSelectStar(1);

    public void OnSelectStar2() => OnSelectStar(2);

    public void OnSelectStar3() => OnSelectStar(3);

    public void OnSelectStar4() => OnSelectStar(4);

    public void OnSelectStar5() => OnSelectStar(5);

    public void OnClickGooglePlay()
    {
        Application.OpenURL(BuildSettings.StorePageUrl);
        Show(false);
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageRatingGPClick);
    }

    public void OnClickSendFeedback()
    {
        ZoGameSdk.Agent.showFeedbackView();
        Show(false);
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageRatingFeedbackClick);
    }

    public void OnClickCloseBtn() => Show(false);

    /// <summary>How many stars are lit.</summary>
    public int Stars
    {
        get
        {
            int n = 0;
            foreach (RadioButton? star in StarsInOrder()) if (star?.IsSelect == true) n++;
            return n;
        }
    }

    private void OnSelectStar(int k)
    {
        SelectStars(k);
        // After a tap one follow-up button replaces the other: 5 shows the store button, 1 to 4
        // the feedback button.
        m_open_goole_play?.SetActive(k == 5);
        m_send_feedback?.SetActive(k < 5);
    }

    private void SelectStars(int k)
    {
        int i = 0;
        // With all five stars set, k = 3 selects the first three and deselects the last two, and k
        // = 0 deselects them all.
        foreach (RadioButton? star in StarsInOrder()) star?.SetSelect(++i <= k);
    }

    private RadioButton?[] StarsInOrder() => new[] { m_star1, m_star2, m_star3, m_star4, m_star5 };
}
