using System;
using OrbitPop.Engine;

namespace OrbitPop.Replay;

/// <summary>Runs an action as an engine system, at the stage it is installed in.</summary>
internal sealed class FrameHook(Action step) : IEngineSystem
{
    public void Step(float dt) => step();
}
