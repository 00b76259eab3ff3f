using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The game's answer to Back with nothing open and to its command keys: Back opens the pause panel,
/// pause opens or closes it (it leaves another dialog alone), mute switches the sound setting.
/// </summary>
public sealed class PlayerKeys : Component
{
    public PausePanelController? m_pause_panel;

    public override void Awake()
    {
        var input = GameEngine.Current.RequireService<UIInputSystem>();
        Subscribe(() => input.OnBack.AddListener(OnBack), () => input.OnBack.RemoveListener(OnBack));
        Subscribe(() => input.OnCommand.AddListener(OnCommand), () => input.OnCommand.RemoveListener(OnCommand));
    }

    private void OnBack() => m_pause_panel?.Show();

    private void OnCommand(InputCommand command)
    {
        switch (command)
        {
            case InputCommand.Pause when m_pause_panel is { IsShown: true }:
                m_pause_panel.OnClickResume();
                break;
            case InputCommand.Pause when GameEngine.Current.RequireService<UIInputSystem>().TopmostDialog == null:
                m_pause_panel?.Show();
                break;
            case InputCommand.Mute:
                SoundSwitch.Set(!SoundSwitch.IsOn);
                m_pause_panel?.ShowSound();
                break;
        }
    }
}
