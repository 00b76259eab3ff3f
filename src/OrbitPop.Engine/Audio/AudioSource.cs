namespace OrbitPop.Engine;

/// <summary>
/// A sound player on a scene object (Unity's AudioSource): a clip, a loop flag and a volume, played
/// through the engine's <see cref="IAudioBackend"/>. It never plays by itself.
/// </summary>
public sealed class AudioSource : Component
{
    private static bool s_warned_no_backend;
    private IAudioVoice? m_voice;
    private bool m_loop;
    private float m_volume = 1f;
    private float m_start_time;

    public AudioClip? Clip { get; set; }

    internal static void ResetWarning() => s_warned_no_backend = false;

    public bool Loop
    {
        get => m_loop;
        set
        {
            m_loop = value;
            if (m_voice != null) m_voice.Loop = value;
        }
    }

    /// <summary>Gain in [0, 1].</summary>
    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = Math.Clamp(value, 0f, 1f);
            if (m_voice != null) m_voice.Volume = m_volume;
        }
    }

    public bool IsPlaying => m_voice?.IsPlaying ?? false;

    /// <summary>Seconds into the clip; set before <see cref="Play"/> to start there, or while playing to jump.</summary>
    public float Time
    {
        get => IsPlaying ? m_voice!.Time : m_start_time;
        set
        {
            if (IsPlaying && Clip != null) m_voice!.Play(Clip, value, m_loop);
            else m_start_time = value;
        }
    }

    /// <summary>Starts the clip from the start time (0 unless <see cref="Time"/> was set); no clip plays nothing.</summary>
    public void Play()
    {
        if (Clip == null) return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"cannot play the disabled audio source on '{SceneObject.Name}'");
            return;
        }
        var voice = Voice();
        if (voice == null) return;
        voice.Volume = m_volume;
        voice.Play(Clip, m_start_time, m_loop);
        m_start_time = 0f;
    }

    public void Stop()
    {
        m_voice?.Stop();
        m_start_time = 0f;
    }

    /// <summary>A hidden or disabled source falls silent, as in Unity.</summary>
    public override void OnDisable() => Stop();

    public override void OnDestroy()
    {
        m_voice?.Dispose();
        m_voice = null;
    }

    private IAudioVoice? Voice()
    {
        if (m_voice != null) return m_voice;
        var backend = GameEngine.Current.GetService<IAudioBackend>();
        if (backend == null)
        {
            if (!s_warned_no_backend) Log.Warning("no audio backend: sounds are not played");
            s_warned_no_backend = true;
            return null;
        }
        return m_voice = backend.CreateVoice();
    }
}
