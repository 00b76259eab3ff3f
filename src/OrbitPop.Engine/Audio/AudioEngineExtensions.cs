namespace OrbitPop.Engine;

/// <summary>Wiring of an audio backend into an engine.</summary>
public static class AudioEngineExtensions
{
    /// <summary>
    /// Makes <paramref name="backend"/> the engine's audio service and steps it at the start of every
    /// frame, so the end-of-play checks later in the frame see the time of this frame.
    /// </summary>
    public static void UseAudio(this GameEngine engine, IAudioBackend backend)
    {
        engine.SetService(backend);
        engine.AddSystem(EngineStage.Input, backend);
    }
}
