using System;
using System.IO;
using System.Threading.Tasks;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Platform;
using OrbitPop.Platform.Ads;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Audio;
using OrbitPop.Platform.Diagnostics;
using OrbitPop.Platform.Hosting;
using OrbitPop.Platform.Java;
using OrbitPop.Platform.Rendering;
using OrbitPop.Platform.Text;
using OrbitPop.Platform.Window;
using OrbitPop.Replay;

namespace OrbitPop;

/// <summary>The game itself, in a window or headless, optionally played by the bot, recorded or replayed.</summary>
internal static class GameCommand
{
    public static int Run(CommandLine options) => Run(options, replay: null, addToScene: null);

    /// <summary>
    /// Runs the game; with <paramref name="replay"/> it plays that recording back instead of taking
    /// input. <paramref name="addToScene"/> lets a test build add objects to the built scene.
    /// </summary>
    internal static int Run(CommandLine options, ReplayLog? replay, Action? addToScene)
    {
        // The window takes most of a launch to open: from here on the kept art is read, and for
        // the window the GL driver loaded, the icon drawn, the text path warmed up, the tables
        // parsed, the sounds made, a save date parsed, the X connection for raw clicks opened and
        // the quit signals caught, on the thread pool.
        // Before any start-up work goes to the thread pool: a process that ends at once must not end
        // under threads still inside the native text and image libraries.
        if (!options.Headless)
        {
            RaylibWindowHost.RequireDisplay();
            StartupJitProfile.Start(Application.PersistentDataPath);
        }
        var artCache = ArtCatalogue.Preloaded(Application.PersistentDataPath);
        var icon = options.Headless ? null : StartWindowWarmUps();
        var play = replay == null ? options : CommandLine.Parse(replay.Header.Arguments);
        // The window's own recording gets its file and the data's hash on the thread pool; they are
        // taken when recording starts, once the window is open.
        string? recordTo = replay == null ? options.Record : null;
        var ring = replay == null && recordTo == null && !options.Headless ? SessionRing.NewRecordingAhead() : null;
        bool recording = recordTo != null || ring != null;
        var dataHash = recording ? Task.Run(() => ReplayFormat.HashFile(ConfigModule.PackagedPath)) : null;
        int? seed = replay?.Header.Seed ?? options.Seed ?? (recording ? Random.Shared.Next() : null);
        if (seed != null) GameRandom.Seed(seed.Value);
        // The VM starts here, before anything is built, so a missing JDK ends the start at once.
        if (options.JavaBridge != null) ZoGameSdk.UseJavaBridge(new JniInterop(options.JavaBridge));
        else if (!options.Headless) ZoGameSdk.UseDesktopServices(new RaylibClipboard());
        var engine = GameEngine.Create();
        engine.SetService<ICrashReporter>(new DesktopCrashReporter());
        AppModule.Instance().TraceBatches = play.TraceSignals;
        var stats = options.FrameStats ? new FrameStatsRecorder() : null;
        var player = replay == null ? null : new ReplayPlayer(replay, engine, options.Speed ?? 1f);
        SessionRecorder? recorder = null;
        void Build(GameEngine e)
        {
            player?.Begin();
            string? path = recordTo ?? ring?.Value;
            if (path != null) recorder = StartRecording(e, path, seed!.Value, dataHash!.GetAwaiter().GetResult(), options);
            BuildScene(e, play, seed, silent: options.Headless, artCache);
            addToScene?.Invoke();
            recorder?.WatchCheckpoints();
            player?.Attach();
        }
        try
        {
            int code = options.Headless ? RunHeadless(engine, options, Build, player, stats) : RunWindow(engine, options, Build, player, stats, icon!);
            // On a crash the recording stays open for the report to flush and name.
            recorder?.Dispose();
            CrashReporter.SessionReplay = null;
            return code;
        }
        finally
        {
            if (stats != null) Console.WriteLine(stats.Summary());
            (engine.GetService<IAudioBackend>() as IDisposable)?.Dispose();
        }
    }

    // A recording asked for stops the start when it cannot be written; the window's own one only warns.
    private static SessionRecorder? StartRecording(GameEngine engine, string path, int seed, string dataHash, CommandLine options)
    {
        SessionRecorder recorder;
        try
        {
            recorder = SessionRecorder.Start(engine, path, seed, dataHash, options.Arguments);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (options.Record != null) throw new RecordingUnavailableException("cannot record to " + path + ": " + e.Message, e);
            Log.Warning("replay: this session is not recorded: " + e.Message);
            return null;
        }
        CrashReporter.SessionReplay = recorder.FlushForCrash;
        return recorder;
    }

    private static int RunHeadless(GameEngine engine, CommandLine options, Action<GameEngine> build, ReplayPlayer? player, FrameStatsRecorder? stats)
    {
        engine.SetService<ITextureFactory>(new HeadlessTextureFactory());
        engine.SetService<IInputSource>(new QueuedInputSource());
        DrawSystem.Install(engine, new NullRenderer());
        // Without a window the game's clock follows game time, so ball releases keep pace with the
        // frames and a seeded run replays exactly (from a whole second, so millisecond rounding does too).
        var now = DateTime.Now;
        var start = now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        NetworkClock.FollowGameTime(() => start.AddSeconds(Time.GameTime));
        build(engine);
        return player != null ? ReplayHost.RunHeadless(engine, player, stats) : HeadlessHost.Run(engine, options.Frames!.Value, options.Dt, stats);
    }

    private static Task<byte[]> StartWindowWarmUps()
    {
        GlDriverPreload.Start();
        TextWarmUp.Start();
        ConfigModule.ParseAhead(ConfigModule.PackagedPath);
        GameSounds.CreateAhead();
        SaveReader.WarmUpAhead();
        RaylibInputSource.OpenAhead();
        QuitSignals.ListenAhead();
        return Task.Run(OrbitPop.Art.WindowIconArt.Png);
    }

    private static int RunWindow(GameEngine engine, CommandLine options, Action<GameEngine> build, ReplayPlayer? player, FrameStatsRecorder? stats, Task<byte[]> icon)
    {
        var host = new RaylibWindowHost(new WindowOptions { Notice = PlayerNotice.Show, IconPng = icon });
        if (player == null) return host.Run(engine, build, options.Frames, options.Screenshot, stats);
        int code = host.Run(engine, build, stats: stats, replay: player);
        return code == 0 ? ReplayHost.Outcome(player) : code;
    }

    private static void BuildScene(GameEngine engine, CommandLine options, int? seed, bool silent, ArtPageCache artCache)
    {
        AdNetworkSystem.Install(engine, new SimulatedAdNetwork(options.Ads));
        MainScene.Build(engine, silent, artCache);
        if (!options.Autoplay) return;
        var bot = new AutoplayBot { m_skill = options.Skill, m_upgrades = options.AutoplayUpgrades, m_random = new Random(seed ?? Environment.TickCount) };
        new SceneObject("AutoplayBot").AddComponent(bot);
    }
}
