namespace OrbitPop.Engine;

/// <summary>A key that acts on the game itself rather than through a pointer (the desktop's P and M).</summary>
public enum InputCommand : byte
{
    /// <summary>Pause the play, or resume it.</summary>
    Pause = 1,

    /// <summary>Switch the sound off, or on again.</summary>
    Mute = 2,
}
