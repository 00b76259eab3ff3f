using OrbitPop.Engine;

namespace OrbitPop.Platform.Audio;

/// <summary>
/// Where a voice is in its clip, advanced by frame time: the bookkeeping every backend shares, so a
/// silent run plays, loops and ends exactly as a run with a device does.
/// </summary>
internal sealed class PlaybackCursor
{
    public AudioClip? Clip { get; private set; }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public float Time { get; private set; }

    public void Start(AudioClip clip, float startTime, bool loop)
    {
        Clip = clip;
        Loop = loop;
        Time = Math.Clamp(startTime, 0f, clip.Length);
        // An empty clip, or a start at the very end of one that does not loop, has nothing to play.
        IsPlaying = clip.Length > 0f && (loop || Time < clip.Length);
        if (!IsPlaying || Time >= clip.Length) Time = 0f;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    /// <summary>Moves on by <paramref name="dt"/> seconds; returns true when a looping clip started over.</summary>
    public bool Advance(float dt)
    {
        if (!IsPlaying || Clip == null) return false;
        Time += dt;
        float length = Clip.Length;
        if (Time < length) return false;
        if (!Loop)
        {
            Stop();
            return false;
        }
        Time %= length;
        return true;
    }
}
