using OrbitPop.Engine;

namespace OrbitPop.Platform.Audio;

/// <summary>Chooses where the game's sound goes.</summary>
public static class AudioBackends
{
    /// <summary>The sound device when there is one (and <paramref name="silent"/> is false), else the silent backend.</summary>
    public static IAudioBackend Create(bool silent)
    {
        if (!silent)
        {
            var device = RaylibAudioBackend.TryOpen();
            if (device != null) return device;
            Log.Info("audio: no sound device, playing silently");
        }
        return new SilentAudioBackend();
    }
}
