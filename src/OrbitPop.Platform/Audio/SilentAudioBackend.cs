using OrbitPop.Engine;

namespace OrbitPop.Platform.Audio;

/// <summary>
/// Plays nothing but keeps time like a device: voices report playing, advance with the frames and
/// end with their clip. For headless runs, tests and machines without a sound device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> m_voices = new();

    /// <summary>Voices created and not yet disposed.</summary>
    public int VoiceCount => m_voices.Count;

    public IAudioVoice CreateVoice()
    {
        var voice = new SilentVoice(this);
        m_voices.Add(voice);
        return voice;
    }

    public void Step(float dt)
    {
        for (int i = 0; i < m_voices.Count; i++) m_voices[i].Cursor.Advance(dt);
    }

    private sealed class SilentVoice : IAudioVoice
    {
        private readonly SilentAudioBackend m_owner;

        public SilentVoice(SilentAudioBackend owner) => m_owner = owner;

        public PlaybackCursor Cursor { get; } = new();

        public bool Loop { get => Cursor.Loop; set => Cursor.Loop = value; }

        public float Volume { get; set; } = 1f;

        public bool IsPlaying => Cursor.IsPlaying;

        public float Time => Cursor.Time;

        public void Play(AudioClip clip, float startTime, bool loop) => Cursor.Start(clip, startTime, loop);

        public void Stop() => Cursor.Stop();

        public void Dispose() => m_owner.m_voices.Remove(this);
    }
}
