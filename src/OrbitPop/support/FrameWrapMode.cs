/// <summary>How a frame animation goes on after its last frame; any other value stands on frame 0.</summary>
public enum FrameWrapMode
{
    /// <summary>Plays each frame once, then shows the default sprite again and goes idle.</summary>
    Once = 1,

    /// <summary>Starts again at frame 0 after the last frame.</summary>
    Loop = 2,

    /// <summary>Runs forwards to the last frame, then backwards to frame 0, and so on.</summary>
    PingPong = 4,

    /// <summary>Stops on the last frame and keeps showing it.</summary>
    ClampForever = 8,
}
