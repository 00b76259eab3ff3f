namespace OrbitPop.Engine;

/// <summary>The places in a frame where engine systems run, in frame order.</summary>
public enum EngineStage
{
    /// <summary>First of all, right after the frame clock advanced: what must see the frame whole begins it.</summary>
    FrameStart,

    /// <summary>Before Start and Update: pointer events reach their targets.</summary>
    Input,

    /// <summary>After deferred routines: tweens advance.</summary>
    Tweens,

    /// <summary>After tweens: trigger overlaps are found and delivered.</summary>
    Physics,

    /// <summary>After end-of-frame destruction: the frame is drawn.</summary>
    Draw,

    /// <summary>Last of all: the frame is over.</summary>
    FrameEnd,
}
