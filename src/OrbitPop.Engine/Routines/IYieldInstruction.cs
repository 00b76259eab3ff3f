namespace OrbitPop.Engine;

/// <summary>Something a routine can wait on; asked once per frame whether it still holds.</summary>
public interface IYieldInstruction
{
    /// <summary>True while the routine must keep waiting; <paramref name="dt"/> is this frame's step.</summary>
    bool KeepWaiting(float dt);
}
