using System;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Platform.Ads;

/// <summary>
/// The desktop's rewarded video: while the simulated network plays one, a full-screen panel above
/// everything takes every pointer, counts the seconds down and offers a close control that ends the
/// video at any time; once the countdown is over, a second control closes it with the reward.
/// </summary>
public sealed class VideoOverlayController : Component
{
    /// <summary>The network whose video this panel shows, set when the scene is built.</summary>
    public SimulatedAdNetwork? m_network;

    /// <summary>The full-screen panel, active only while a video plays.</summary>
    public SceneObject? m_root;

    /// <summary>"Reward in N s" (a localised format text), shown until the reward is earned.</summary>
    public TextLabel? m_countdown;

    /// <summary>The watch-to-the-end hint, shown until the reward is earned.</summary>
    public SceneObject? m_watch_hint;

    /// <summary>The ring that fills as the video plays.</summary>
    public Image? m_progress;

    /// <summary>The video itself: a tap on it is the video's click.</summary>
    public Button? m_video_btn;

    /// <summary>Ends the video at once; before the countdown's end that forfeits the reward.</summary>
    public Button? m_close_btn;

    /// <summary>Shown once the reward is earned: closes the video with it.</summary>
    public Button? m_reward_btn;

    private int m_shown_seconds = -1;

    /// <summary>Closes the playing video: the close and reward controls, and Back.</summary>
    public void Close() => m_network?.Close();

    /// <summary>A tap on the video itself.</summary>
    public void OnClickVideo() => m_network?.Click();

    public override void Update(float dt)
    {
        if (m_network == null || m_root == null) return;
        bool showing = m_network.IsShowing;
        if (m_root.ActiveSelf != showing)
        {
            m_root.SetActive(showing);
            m_shown_seconds = -1;
        }
        if (showing) Refresh();
    }

    private void Refresh()
    {
        bool earned = m_network!.IsRewardEarned;
        m_reward_btn?.SceneObject.SetActive(earned);
        m_watch_hint?.SetActive(!earned);
        m_countdown?.SceneObject.SetActive(!earned);
        float length = m_network.Timings.VideoSeconds;
        if (m_progress != null) m_progress.FillAmount = length > 0f ? 1f - m_network.SecondsLeft / length : 1f;

        int seconds = (int)MathF.Ceiling(m_network.SecondsLeft);
        if (seconds == m_shown_seconds) return;
        m_shown_seconds = seconds;
        m_countdown?.GetComponent<LocalizeTextController>()?.SetArguments(seconds);
    }
}
