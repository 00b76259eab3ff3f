namespace OrbitPop.Engine;

/// <summary>How a rotation tween reaches its target angles.</summary>
public enum RotateMode
{
    /// <summary>The short way round: each angle turns at most 180 degrees.</summary>
    Fast,

    /// <summary>Straight from the start angles to the target ones, so 0 to 360 is a full turn.</summary>
    FastBeyond360,
}
