namespace OrbitPop.Replay;

/// <summary>The tag byte in front of every record after the header.</summary>
public enum ReplayRecordKind : byte
{
    /// <summary>One engine frame: its step, the clock, the pointer events and the checkpoints reached.</summary>
    Frame = (byte)'F',

    /// <summary>The application paused or resumed before the next frame.</summary>
    Pause = (byte)'P',

    /// <summary>The window took a new size before the next frame.</summary>
    WindowSize = (byte)'S',

    /// <summary>The run ended in order (pause, quit); a file without it was cut short.</summary>
    End = (byte)'E',
}
