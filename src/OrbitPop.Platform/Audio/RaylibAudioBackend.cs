using OrbitPop.Engine;
using Raylib_cs;

namespace OrbitPop.Platform.Audio;

/// <summary>
/// Sound through Raylib's audio device: each voice plays its clip through a Sound alias of its own,
/// so several voices can play the same clip at once. Timing follows <see cref="PlaybackCursor"/>; a
/// looping voice restarts its alias when the cursor wraps (clips meant to loop end in silence).
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly RaylibSoundBank m_bank = new();
    private readonly List<RaylibVoice> m_voices = new();

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the audio device; null when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        AlsaErrorMute.Install();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }

    public IAudioVoice CreateVoice()
    {
        var voice = new RaylibVoice(this);
        m_voices.Add(voice);
        return voice;
    }

    public void Step(float dt)
    {
        for (int i = 0; i < m_voices.Count; i++) m_voices[i].Step(dt);
    }

    /// <summary>Frees every voice and sound and closes the device.</summary>
    public void Dispose()
    {
        foreach (var voice in m_voices.ToArray()) voice.Dispose();
        m_bank.Dispose();
        Raylib.CloseAudioDevice();
    }

    private sealed class RaylibVoice : IAudioVoice
    {
        private readonly RaylibAudioBackend m_owner;
        private readonly PlaybackCursor m_cursor = new();
        private readonly Dictionary<(AudioClip Clip, int StartFrame), Sound> m_aliases = new();
        private Sound? m_playing;
        private float m_volume = 1f;

        public RaylibVoice(RaylibAudioBackend owner) => m_owner = owner;

        public bool Loop { get => m_cursor.Loop; set => m_cursor.Loop = value; }

        public float Volume
        {
            get => m_volume;
            set
            {
                m_volume = value;
                if (m_playing is { } sound) Raylib.SetSoundVolume(sound, value);
            }
        }

        public bool IsPlaying => m_cursor.IsPlaying;

        public float Time => m_cursor.Time;

        public void Play(AudioClip clip, float startTime, bool loop)
        {
            m_cursor.Start(clip, startTime, loop);
            if (!m_cursor.IsPlaying) { Silence(); return; }
            StartAlias(clip, (int)(m_cursor.Time * clip.SampleRate));
        }

        public void Stop()
        {
            m_cursor.Stop();
            Silence();
        }

        public void Step(float dt)
        {
            bool wasPlaying = m_cursor.IsPlaying;
            bool wrapped = m_cursor.Advance(dt);
            if (wrapped) StartAlias(m_cursor.Clip!, 0);
            else if (wasPlaying && !m_cursor.IsPlaying) Silence();
        }

        public void Dispose()
        {
            Silence();
            foreach (var alias in m_aliases.Values) Raylib.UnloadSoundAlias(alias);
            m_aliases.Clear();
            m_owner.m_voices.Remove(this);
        }

        private void StartAlias(AudioClip clip, int startFrame)
        {
            Silence();
            var key = (clip, startFrame);
            if (!m_aliases.TryGetValue(key, out var alias))
            {
                alias = Raylib.LoadSoundAlias(m_owner.m_bank.Get(clip, startFrame));
                m_aliases[key] = alias;
            }
            Raylib.SetSoundVolume(alias, m_volume);
            Raylib.PlaySound(alias);
            m_playing = alias;
        }

        private void Silence()
        {
            if (m_playing is { } sound) Raylib.StopSound(sound);
            m_playing = null;
        }
    }
}
