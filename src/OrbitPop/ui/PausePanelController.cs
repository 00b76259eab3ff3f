using OrbitPop.Engine;

/// <summary>
/// The pause panel, a dialog: while it is open the play stands still. Resume (or Back) closes it, the
/// sound box switches the sound setting, quit ends the program as closing the window does.
/// </summary>
public sealed class PausePanelController : Component
{
    public SceneObject? m_root;
    public CheckBoxButton? m_audio_button;

    public bool IsShown => m_root?.ActiveSelf ?? false;

    public void Show()
    {
        if (m_root == null || IsShown) return;
        m_audio_button?.SetSelect(SoundSwitch.IsOn);
        m_root.SetActive(true);
        GameEngine.Current.PlayFrozen = true;
        Log.Info("paused");
    }

    public void OnClickResume()
    {
        if (m_root == null || !IsShown) return;
        m_root.SetActive(false);
        GameEngine.Current.PlayFrozen = false;
        Log.Info("resumed");
    }

    public void OnClickAudioButton(bool on) => SoundSwitch.Set(on);

    /// <summary>Shows the sound setting after it changed by other means (the mute key).</summary>
    public void ShowSound() => m_audio_button?.SetSelect(SoundSwitch.IsOn);

    public void OnClickQuit()
    {
        Log.Info("quit chosen on the pause panel");
        GameEngine.Current.RequestEnd();
    }
}
