using OrbitPop.Engine;
using Raylib_cs;

namespace OrbitPop.Platform.Audio;

/// <summary>
/// The device copies of clips: one Raylib sound per clip (and per start frame, since a Raylib sound
/// cannot seek), uploaded on first use and shared by the voices through aliases.
/// </summary>
internal sealed class RaylibSoundBank : IDisposable
{
    private readonly Dictionary<(AudioClip Clip, int StartFrame), Sound> m_sounds = new();

    /// <summary>The sound of <paramref name="clip"/> from frame <paramref name="startFrame"/> on.</summary>
    public Sound Get(AudioClip clip, int startFrame)
    {
        var key = (clip, startFrame);
        if (!m_sounds.TryGetValue(key, out var sound))
        {
            sound = Upload(clip, startFrame);
            m_sounds[key] = sound;
        }
        return sound;
    }

    public void Dispose()
    {
        foreach (var sound in m_sounds.Values) Raylib.UnloadSound(sound);
        m_sounds.Clear();
    }

    private static unsafe Sound Upload(AudioClip clip, int startFrame)
    {
        int channels = clip.Channels;
        int frames = Math.Max(1, clip.FrameCount - startFrame);
        var pcm = new short[frames * channels];
        var source = clip.Samples;
        for (int i = 0, s = startFrame * channels; i < pcm.Length && s < source.Length; i++, s++)
            pcm[i] = (short)Math.Round(Math.Clamp(source[s], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)channels,
                Data = data,
            };
            // LoadSoundFromWave copies the samples into the device's format, so the pin can end here.
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
