using System;
using OrbitPop.Engine;
using OrbitPop.Platform;
using OrbitPop.Platform.Ads;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Diagnostics;
using OrbitPop.Platform.Rendering;
using OrbitPop.Platform.Window;

namespace OrbitPop;

/// <summary>The game itself, in a window or headless, optionally played by the bot.</summary>
internal static class GameCommand
{
    public static int Run(CommandLine options)
    {
        if (options.Seed != null) GameRandom.Seed(options.Seed.Value);
        var engine = GameEngine.Create();
        AppModule.Instance().TraceBatches = options.TraceSignals;
        var stats = options.FrameStats ? new FrameStatsRecorder() : null;
        try
        {
            return options.Headless ? RunHeadless(engine, options, stats) : RunWindow(engine, options, stats);
        }
        finally
        {
            if (stats != null) Console.WriteLine(stats.Summary());
            (engine.GetService<IAudioBackend>() as IDisposable)?.Dispose();
        }
    }

    private static int RunHeadless(GameEngine engine, CommandLine options, FrameStatsRecorder? stats)
    {
        engine.SetService<ITextureFactory>(new HeadlessTextureFactory());
        engine.SetService<IInputSource>(new QueuedInputSource());
        DrawSystem.Install(engine, new NullRenderer());
        // Without a window the game's clock follows game time, so ball releases keep pace with the
        // frames and a seeded run replays exactly (from a whole second, so millisecond rounding does too).
        var now = DateTime.Now;
        var start = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        NetworkClock.SetLocalClock(() => start.AddSeconds(Time.GameTime));
        BuildScene(engine, options, silent: true);
        return HeadlessHost.Run(engine, options.Frames!.Value, options.Dt, stats);
    }

    private static int RunWindow(GameEngine engine, CommandLine options, FrameStatsRecorder? stats) =>
        new RaylibWindowHost(new WindowOptions()).Run(engine, e => BuildScene(e, options, silent: false), options.Frames, options.Screenshot, stats);

    private static void BuildScene(GameEngine engine, CommandLine options, bool silent)
    {
        AdNetworkSystem.Install(engine, new SimulatedAdNetwork(options.Ads));
        MainScene.Build(engine, silent);
        if (!options.Autoplay) return;
        var bot = new AutoplayBot { m_skill = options.Skill, m_random = new Random(options.Seed ?? Environment.TickCount) };
        new SceneObject("AutoplayBot").AddComponent(bot);
    }
}
