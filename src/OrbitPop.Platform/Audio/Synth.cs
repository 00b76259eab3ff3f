namespace OrbitPop.Platform.Audio;

/// <summary>Small building blocks for the game's synthesised sounds: swept sines, soft noise, envelopes.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Adds a sine whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// with time constant <paramref name="glide"/>, under a fast attack and an exponential decay.
    /// </summary>
    public static void AddSweep(float[] buffer, float start, float duration, float fromHz, float toHz, float glide,
        float amplitude, float decay, float attack = 0.002f)
    {
        int first = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        double phase = 0;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = i / (float)SampleRate;
            float hz = toHz + (fromHz - toHz) * MathF.Exp(-t / glide);
            phase += 2 * Math.PI * hz / SampleRate;
            buffer[first + i] += amplitude * Envelope(t, duration, attack, decay) * (float)Math.Sin(phase);
        }
    }

    /// <summary>
    /// Adds noise through a two-pole low-pass whose cut-off falls from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>: a soft puff rather than a hiss.
    /// </summary>
    public static void AddNoise(float[] buffer, float start, float duration, float fromHz, float toHz,
        float amplitude, float decay, uint seed)
    {
        int first = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        uint state = seed | 1;
        float low = 0f, lower = 0f;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = i / (float)SampleRate;
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            float hz = toHz + (fromHz - toHz) * MathF.Exp(-t / (duration * 0.4f));
            float k = 1f - MathF.Exp(-2f * MathF.PI * hz / SampleRate);
            low += k * (white - low);
            lower += k * (low - lower);
            buffer[first + i] += amplitude * Envelope(t, duration, 0.001f, decay) * lower;
        }
    }

    /// <summary>Scales to a peak of <paramref name="peak"/>, rounds the top off gently and fades the last milliseconds.</summary>
    public static float[] Finish(float[] buffer, float peak)
    {
        float max = 1e-6f;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        int fade = Math.Min(buffer.Length, SampleRate / 100);
        for (int i = 0; i < buffer.Length; i++)
        {
            float s = peak * MathF.Tanh(buffer[i] / max * 1.2f) / MathF.Tanh(1.2f);
            int fromEnd = buffer.Length - 1 - i;
            if (fromEnd < fade) s *= fromEnd / (float)fade;
            buffer[i] = s;
        }
        return buffer;
    }

    private static float Envelope(float t, float duration, float attack, float decay)
    {
        float rise = t < attack ? t / attack : 1f;
        // The last 5 ms go smoothly to zero so no layer ends in a click.
        float tail = MathF.Min(1f, (duration - t) / 0.005f);
        return rise * MathF.Exp(-t / decay) * MathF.Max(0f, tail);
    }
}
