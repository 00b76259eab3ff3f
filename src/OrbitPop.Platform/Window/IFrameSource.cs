namespace OrbitPop.Platform.Window;

/// <summary>
/// Frames that come from somewhere other than the wall clock and the player (a recording): the
/// source sets the engine's input, clock and window size for each frame itself.
/// </summary>
public interface IFrameSource
{
    /// <summary>How many times faster than recorded the frames are shown.</summary>
    float Speed { get; }

    /// <summary>Readies the next frame and gives its step; false when there are no more to run.</summary>
    bool NextFrame(out float dt);
}
