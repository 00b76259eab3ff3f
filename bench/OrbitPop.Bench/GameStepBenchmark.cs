using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime;
using OrbitPop.Engine;
using OrbitPop.Platform.Ads;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Rendering;
using OrbitPop.Replay;

namespace OrbitPop.Bench;

/// <summary>
/// The frame of play as a player runs it, headless: the game's own main scene (every panel of the
/// loop between games, checked, with the video overlay over a simulated ad network that fills every
/// request, the HUD, the coin counter, the audio manager with its silent backend) and the draw
/// lists built every frame but handed to a renderer that submits nothing. The autoplay bot fires with upgrades
/// that grow with the level (the fastest cannon and a third of the fire-power table at the top
/// level), which keeps balls alive while they still split, burst and drop coins; the cannon is kept
/// invincible so the level never pauses for a revive. The local clock follows game time, as the
/// ball releases need.
/// Warm-up frames are paced with a short pause each: run back to back they would outpace the
/// runtime's tiered compilation, which promotes methods to optimised code on timers, and most
/// measured frames would run first-tier code that a game at 60 frames a second leaves behind
/// within seconds. The methods compiled while measuring are printed as a check.
/// Without <c>--level</c> it runs levels 1, 60 and 120, each in a process of its own (the game's
/// singletons and the compiled code start fresh), and prints them side by side.
/// </summary>
public sealed class GameStepBenchmark : IBenchmark
{
    public const float Dt = 1f / 60f;
    public const int WarmupFrames = 900;
    public const int WarmupPauseMs = 4;
    public const int MeasuredFrames = 3600;
    private static readonly int[] s_levels = { 1, 60, 120 };

    public string Name => "game-step";

    public void Run(TextWriter output, BenchOptions options)
    {
        if (options.Level == null)
        {
            CompareLevels(output, options);
            return;
        }
        string folder = Path.Combine(Path.GetTempPath(), "orbitpop-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
        Log.ConsoleEnabled = false;
        GameRandom.Seed(1);
        var start = new DateTime(2026, 1, 1, 12, 0, 0);
        NetworkClock.SetLocalClock(() => start.AddSeconds(Time.GameTime));
        try
        {
            Measure(output, options.Level.Value, options.Record ? Path.Combine(folder, "bench" + ReplayFormat.FileExtension) : null, options.AllocSites);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(TextWriter output, int level, string? recording, bool allocSites)
    {
        var engine = GameEngine.Create();
        var input = new QueuedInputSource();
        engine.SetService<ITextureFactory>(new HeadlessTextureFactory());
        engine.SetService<IInputSource>(input);
        var draw = DrawSystem.Install(engine, new NullRenderer());
        var recorder = recording == null ? null : SessionRecorder.Start(engine, recording, 1, ReplayFormat.HashFile(ConfigModule.PackagedPath), []);
        // The simulated ad network, as the game runs it: the video overlay and the ad module's timers are part of a frame.
        AdNetworkSystem.Install(engine, new SimulatedAdNetwork(AdFillMode.Fill));
        MainScene.Build(engine, silent: true);
        recorder?.WatchCheckpoints();
        new SceneObject("Bot").AddComponent(new AutoplayBot { m_input = input, m_report = new AutoplayReport(TextWriter.Null) });

        GameData data = DataModule.Instance().m_game_data;
        int levels = LevelTable.Instance().m_data.Count;
        data.m_current_level = level;
        data.m_speed_level = Math.Max(1, FireSpeedTable.Instance().m_data.Count * level / levels);
        data.m_power_level = Math.Max(1, FirePowerTable.Instance().m_data.Count / 3 * level / levels);
        Game game = Game.Instance();

        for (int i = 0; i < WarmupFrames; i++)
        {
            Tick(engine, game);
            Thread.Sleep(WarmupPauseMs);
        }
        BetweenGamesPanels.Require(engine.World);
        using var sites = allocSites ? new AllocationSites() : null;
        sites?.Start();
        long compiled = JitInfo.GetCompiledMethodCount();
        int frames = allocSites ? MeasuredFrames * 10 : MeasuredFrames;
        var stats = new FrameStats(frames);
        long balls = 0, coins = 0, components = 0, quads = 0;
        double pixels = 0;
        for (int i = 0; i < frames; i++)
        {
            stats.Begin();
            Tick(engine, game);
            stats.End();
            balls += game.m_ball_set.Count;
            coins += game.m_coin_set.Count;
            components += engine.World.Components.Count;
            quads += draw.List.VertexCount / 6;
            pixels += DrawnArea.Pixels(draw.List);
        }
        long jit = JitInfo.GetCompiledMethodCount() - compiled;
        sites?.Stop();
        var change = NumberChange.Measure(game);
        string recorded = recorder == null ? "" : $" recording={recorder.Length}B";
        recorder?.Dispose();
        double n = stats.Frames;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench game-step: level={level} frames={stats.Frames} median={stats.Cpu.Median:F3}ms p99={stats.Cpu.P99:F3}ms (main-thread CPU) wall_median={stats.Wall.Median:F3}ms wall_p99={stats.Wall.P99:F3}ms alloc={stats.AllocatedBytes / n:F0}B/frame gen0={stats.Gen0} balls={balls / n:F1} coins={coins / n:F1} components={components / n:F0} quads={quads / n:F0} pixels={pixels / n:F0} level_now={data.m_current_level} jit_while_measuring={jit} {change}{recorded}"));
        sites?.Print(output);
    }

    private static void Tick(GameEngine engine, Game game)
    {
        game.m_cannon.m_invincible = true;
        engine.Tick(Dt);
    }

    /// <summary>Runs each level in a child process and prints their figures in columns.</summary>
    private static void CompareLevels(TextWriter output, BenchOptions options)
    {
        var results = new List<Dictionary<string, string>>();
        foreach (int level in s_levels)
        {
            string line = RunChild(output, level, options);
            output.WriteLine(line);
            results.Add(line.Split(' ').Select(t => t.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => kv[1]));
        }
        output.WriteLine();
        output.WriteLine($"{"",-22}" + string.Concat(s_levels.Select(l => $"{"level " + l,14}")));
        foreach (string key in results[0].Keys.Where(k => k != "level"))
            output.WriteLine($"{key,-22}" + string.Concat(results.Select(r => $"{(r.TryGetValue(key, out var v) ? v : "-"),14}")));
    }

    /// <summary>Runs one level; returns its result line and passes on any other lines it printed.</summary>
    private static string RunChild(TextWriter output, int level, BenchOptions options)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under "dotnet OrbitPop.Bench.dll" the process is the host and the bench is its first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (string a in new[] { "game-step", "--level", level.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        if (options.Record) start.ArgumentList.Add("--record");
        if (options.AllocSites) start.ArgumentList.Add("--alloc-sites");
        using var child = Process.Start(start)!;
        string text = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var lines = text.Split('\n');
        foreach (string extra in lines.Where(l => l.Length > 0 && !l.StartsWith("bench game-step:", StringComparison.Ordinal))) output.WriteLine(extra);
        return lines.FirstOrDefault(l => l.StartsWith("bench game-step:", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"level {level}: the run printed no result (exit code {child.ExitCode})");
    }
}
