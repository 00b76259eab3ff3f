using System.Runtime;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Text;

namespace OrbitPop.Bench;

/// <summary>
/// The frame of play at the busiest level of the packaged table (most balls), headless, with the
/// whole game running: every module, the play field, trigger physics, tweens, effects and text.
/// The autoplay bot fires with the fastest cannon at a third of the fire-power table, which keeps
/// the most balls alive while they still split, burst and drop coins (weaker shots leave whole
/// balls and no coins, stronger ones empty the field); the cannon is kept invincible so the level
/// never pauses for a revive. The local clock follows game time, as the ball releases need.
/// Warm-up frames are paced with a short pause each: run back to back they would outpace the
/// runtime's tiered compilation, which promotes methods to optimised code on timers, and most
/// measured frames would run first-tier code that a game at 60 frames a second leaves behind
/// within seconds. The methods compiled while measuring are printed as a check.
/// </summary>
public sealed class GameStepBenchmark : IBenchmark
{
    public const float Dt = 1f / 60f;
    public const int WarmupFrames = 900;
    public const int WarmupPauseMs = 4;
    public const int MeasuredFrames = 3600;

    public string Name => "game-step";

    public void Run(TextWriter output)
    {
        string folder = Path.Combine(Path.GetTempPath(), "orbitpop-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
        Log.ConsoleEnabled = false;
        GameRandom.Seed(1);
        var start = new DateTime(2026, 1, 1, 12, 0, 0);
        NetworkClock.SetLocalClock(() => start.AddSeconds(Time.GameTime));
        try
        {
            Measure(output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(TextWriter output)
    {
        var engine = Engine.Engine.Create();
        var textures = new HeadlessTextureFactory();
        var input = new QueuedInputSource();
        engine.SetService<IInputSource>(input);
        using var text = new SkiaTextRasterizer(textures);
        engine.SetService<ITextRasterizer>(text);
        UIInputSystem.Install(engine);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var home = new SceneObject("Home", canvas).AddComponent<MainPanelController>();
        PlayField.Build(ArtCatalogue.Bake(textures), canvas).Input.m_main_ui = home;
        new SceneObject("AppLauncher").AddComponent<AppLauncher>();
        new SceneObject("Bot").AddComponent(new AutoplayBot { m_input = input, m_report = new AutoplayReport(TextWriter.Null) });

        GameData data = DataModule.Instance().m_game_data;
        int level = BusiestLevel();
        data.m_current_level = level;
        data.m_speed_level = FireSpeedTable.Instance().m_data.Count;
        data.m_power_level = FirePowerTable.Instance().m_data.Count / 3;
        Game game = Game.Instance();

        for (int i = 0; i < WarmupFrames; i++)
        {
            Tick(engine, game);
            Thread.Sleep(WarmupPauseMs);
        }
        long compiled = JitInfo.GetCompiledMethodCount();
        var stats = new FrameStats();
        long balls = 0, coins = 0, components = 0;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            stats.Begin();
            Tick(engine, game);
            stats.End();
            balls += game.m_ball_set.Count;
            coins += game.m_coin_set.Count;
            components += engine.World.Components.Count;
        }
        double n = stats.Frames;
        output.WriteLine(FormattableString.Invariant(
            $"bench game-step: level={level} frames={stats.Frames} median={stats.Cpu.Median:F3}ms p99={stats.Cpu.P99:F3}ms (main-thread CPU) wall median={stats.Wall.Median:F3}ms p99={stats.Wall.P99:F3}ms alloc={stats.AllocatedBytes / n:F0}B/frame balls={balls / n:F1} coins={coins / n:F1} components={components / n:F0} level_now={data.m_current_level} jit_while_measuring={JitInfo.GetCompiledMethodCount() - compiled}"));
    }

    private static void Tick(Engine.Engine engine, Game game)
    {
        game.m_cannon.m_invincible = true;
        engine.Tick(Dt);
    }

    /// <summary>The level with the most balls (the highest capacity among equals).</summary>
    private static int BusiestLevel()
    {
        var rows = LevelTable.Instance().m_data;
        int best = 0;
        for (int i = 1; i < rows.Count; i++)
            if ((rows[i].m_ball, rows[i].m_capacity).CompareTo((rows[best].m_ball, rows[best].m_capacity)) > 0) best = i;
        return best + 1;
    }
}
