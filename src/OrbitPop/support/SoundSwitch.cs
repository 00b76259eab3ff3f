/// <summary>The player's sound setting, saved as "audio_open": switched off, whatever plays stops at once.</summary>
public static class SoundSwitch
{
    public static bool IsOn => DataModule.Instance().m_game_data.AudioOpen;

    public static void Set(bool on)
    {
        DataModule.Instance().m_game_data.AudioOpen = on;
        if (!on) AudioManager.Instance?.StopAll();
        OrbitPop.Engine.Log.Info("sound " + (on ? "on" : "off"));
    }
}
