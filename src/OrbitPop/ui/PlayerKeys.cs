using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The game's answer to its command keys: mute switches the saved sound setting (and silences what
/// is playing).
/// </summary>
public sealed class PlayerKeys : Component
{
    public override void Awake() => GameEngine.Current.RequireService<UIInputSystem>().OnCommand.AddListener(OnCommand);

    public override void OnDestroy() => GameEngine.Current.GetService<UIInputSystem>()?.OnCommand.RemoveListener(OnCommand);

    private void OnCommand(InputCommand command)
    {
        if (command == InputCommand.Mute) ToggleSound();
    }

    private static void ToggleSound()
    {
        GameData data = DataModule.Instance().m_game_data;
        data.AudioOpen = !data.AudioOpen;
        if (!data.AudioOpen) AudioManager.Instance?.StopAll();
        Log.Info("sound " + (data.AudioOpen ? "on" : "off"));
    }
}
