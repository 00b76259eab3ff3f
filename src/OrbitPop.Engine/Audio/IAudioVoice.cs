namespace OrbitPop.Engine;

/// <summary>One playing channel of an audio backend; an <see cref="AudioSource"/> owns one.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> from <paramref name="startTime"/> seconds, replacing what played.</summary>
    void Play(AudioClip clip, float startTime, bool loop);

    /// <summary>Stops at once; <see cref="Time"/> goes back to 0.</summary>
    void Stop();

    /// <summary>Whether the clip starts again at its end; may change while playing.</summary>
    bool Loop { get; set; }

    /// <summary>Gain in [0, 1].</summary>
    float Volume { get; set; }

    /// <summary>False once stopped or once a clip that does not loop has reached its end.</summary>
    bool IsPlaying { get; }

    /// <summary>Seconds into the clip.</summary>
    float Time { get; }
}
