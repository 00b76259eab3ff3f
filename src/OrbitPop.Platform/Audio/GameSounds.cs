using OrbitPop.Engine;

namespace OrbitPop.Platform.Audio;

/// <summary>
/// The game's two sound effects, made in code: a soft looping volley of shots and the bubbly pop of
/// a ball. <see cref="CreateClips"/> gives them in the audio manager's item order.
/// </summary>
public static class GameSounds
{
    private static Task<AudioClip[]>? s_ahead;

    /// <summary>Fire, then Explosion; the ones made ahead when <see cref="CreateAhead"/> started them.</summary>
    public static AudioClip[] CreateClips() => Interlocked.Exchange(ref s_ahead, null)?.Result ?? Make();

    /// <summary>Starts making the clips on the thread pool (while the window opens); the next <see cref="CreateClips"/> takes them.</summary>
    public static void CreateAhead() => s_ahead = Task.Run(Make);

    private static AudioClip[] Make() => new[] { Fire(), Explosion() };

    /// <summary>
    /// Four light "pew" shots in half a second. Every shot dies away before the next one, so the
    /// loop point falls in silence and a restart there is not heard.
    /// </summary>
    public static AudioClip Fire()
    {
        const float shotGap = 0.125f;
        var buffer = new float[(int)(shotGap * 4 * Synth.SampleRate)];
        float[] pitch = { 1f, 1.04f, 0.97f, 1.02f };
        for (int shot = 0; shot < 4; shot++)
        {
            float at = shot * shotGap, p = pitch[shot];
            Synth.AddSweep(buffer, at, 0.1f, 1150f * p, 390f * p, 0.018f, 0.8f, 0.024f);
            Synth.AddSweep(buffer, at, 0.08f, 2300f * p, 780f * p, 0.018f, 0.12f, 0.015f);
            Synth.AddNoise(buffer, at, 0.05f, 2600f, 700f, 0.6f, 0.012f, 0x9E3779B9u + (uint)shot);
        }
        return new AudioClip("Fire", Synth.SampleRate, 1, Synth.Finish(buffer, 0.25f));
    }

    /// <summary>
    /// A round pop: a quick falling blip over a low thump and a puff of soft noise, with a small
    /// chime on top so bursting a ball sounds like a reward.
    /// </summary>
    public static AudioClip Explosion()
    {
        var buffer = new float[(int)(0.6f * Synth.SampleRate)];
        Synth.AddSweep(buffer, 0f, 0.16f, 950f, 260f, 0.02f, 0.7f, 0.04f, 0.001f);
        Synth.AddSweep(buffer, 0f, 0.35f, 150f, 55f, 0.06f, 0.6f, 0.09f, 0.003f);
        Synth.AddNoise(buffer, 0f, 0.3f, 3800f, 500f, 0.9f, 0.07f, 0x85EBCA6Bu);
        Synth.AddSweep(buffer, 0.03f, 0.5f, 1568f, 1568f, 1f, 0.09f, 0.13f, 0.004f);
        Synth.AddSweep(buffer, 0.045f, 0.5f, 2093f, 2093f, 1f, 0.07f, 0.11f, 0.004f);
        return new AudioClip("Explosion", Synth.SampleRate, 1, Synth.Finish(buffer, 0.5f));
    }
}
