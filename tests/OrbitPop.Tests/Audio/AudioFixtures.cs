using OrbitPop.Engine;
using OrbitPop.Platform.Audio;

namespace OrbitPop.Tests.Audio;

/// <summary>A fresh engine with the silent backend, and clips of chosen lengths.</summary>
internal static class AudioFixtures
{
    public const float Frame = 0.05f;

    public static (GameEngine Engine, SilentAudioBackend Backend) SilentEngine()
    {
        var engine = GameEngine.Create();
        var backend = new SilentAudioBackend();
        engine.UseAudio(backend);
        return (engine, backend);
    }

    /// <summary>A mono clip of <paramref name="seconds"/> at 1000 frames a second.</summary>
    public static AudioClip Clip(float seconds, string name = "clip") =>
        new(name, 1000, 1, new float[(int)MathF.Round(seconds * 1000)]);

    public static void Run(GameEngine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Tick(Frame);
    }
}
