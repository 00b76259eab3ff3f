using System.Runtime;
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Rendering;
using OrbitPop.Platform.Text;
using Raylib_cs;

namespace OrbitPop.Bench;

/// <summary>
/// Draws one busy frame over and over, through the engine and through bare raylib, in short
/// alternating blocks in the same window (so both loops see the same load on the machine and the
/// same state of the GPU's threads), and prints the frame times side by side; then the same for
/// the game's home screen with its upgrade panel. Needs a display.
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    // Each loop's first blocks warm the JIT and the driver and are not counted.
    private const int WarmUpBlocks = 3, MeasuredBlocks = 24, FramesPerBlock = 60;
    // The home screen's entrance (logo, tiles) is over well within this. The frames are paced, as
    // the game-step benchmark's warm-up is, so that the runtime's tiered compilation (on timers)
    // has promoted the scene's code before anything is measured.
    private const int HomeSettleFrames = 600, HomeSettlePauseMs = 2;
    private const float Dt = 1f / 60f;

    public string Name => "draw";

    public void Run(TextWriter output, BenchOptions options)
    {
        Log.ConsoleEnabled = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Orbit Pop bench");
        Raylib.SetTargetFPS(0);
        Screen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var textures = new RaylibTextureFactory();
        var text = new SkiaTextRasterizer(textures);
        var content = new BenchContent(ArtCatalogue.Bake(textures), text);
        var engineLoop = new EngineLoop(content, text);
        // One engine frame lays the HUD out; the bare loop draws the canvas quads of that frame.
        Raylib.BeginDrawing();
        engineLoop.Frame(Dt);
        Raylib.EndDrawing();
        var hud = new RaylibReplay();
        hud.Take(engineLoop.List, engineLoop.Canvas.Start);
        var bareLoop = new BareLoop(content, hud);

        // ORBITPOP_BENCH_SHOTS=DIR saves the last frame of each loop, to check that both draw the same thing.
        string? shots = Environment.GetEnvironmentVariable("ORBITPOP_BENCH_SHOTS");
        var (engineStats, bareStats) = Compare(engineLoop.Frame, bareLoop.Frame, shots, "");
        output.WriteLine($"busy frame: {1 + BusySimulation.Count + hud.Count} quads = background, {BusySimulation.Balls} balls + {BusySimulation.Balls} number labels " +
            $"({BusySimulation.LabelsPerFrameChanged} change a frame), {BusySimulation.Bullets} bullets, {BusySimulation.Coins} coins, " +
            $"{BusySimulation.Effects} effects x {BusySimulation.ParticlesPerEffect} particles, {hud.Count} HUD quads (canvas: texts, sliced plates, bar)");
        output.WriteLine($"{MeasuredBlocks * FramesPerBlock} frames each, in alternating blocks of {FramesPerBlock} (engine, bare, engine, ...) after {WarmUpBlocks * FramesPerBlock} warm-up frames each; uncapped, 540 x 960");
        PrintTimes(output, "busy", engineStats, bareStats);
        output.WriteLine($"last frame drawn: engine {engineLoop.List.VertexCount / 6} quads covering {DrawnArea.Pixels(engineLoop.List):F0} px, bare {bareLoop.Quads} quads covering {bareLoop.Pixels:F0} px");
        output.WriteLine($"managed allocation per frame: engine {engineStats.AllocatedBytes / engineStats.Frames} bytes, bare {bareStats.AllocatedBytes / bareStats.Frames} bytes");
        output.WriteLine($"engine tick, mean per frame: {engineLoop.TickTime.TotalMilliseconds / engineLoop.Submission.Frames:F3} ms, of which rlgl submission {engineLoop.Submission.Total.TotalMilliseconds / engineLoop.Submission.Frames:F3} ms (warm-up included)");
        text.Dispose();

        CompareHome(output, textures, shots);
        textures.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The game's home screen with the upgrade panel, against a bare loop that draws the quads of
    /// one of its frames with the same textures.
    /// </summary>
    private static void CompareHome(TextWriter output, RaylibTextureFactory textures, string? shots)
    {
        string folder = Path.Combine(Path.GetTempPath(), "orbitpop-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Application.PersistentDataPath = folder;
        try
        {
            var home = new HomeLoop(textures);
            for (int i = 0; i < HomeSettleFrames; i++)
            {
                RunFrame(home.Frame);
                Thread.Sleep(HomeSettlePauseMs);
            }
            if (!home.UpgradePanelShown) throw new InvalidOperationException($"the upgrade panel is not shown after {HomeSettleFrames} frames");
            var bare = new ReplayLoop(home.List);
            long compiled = JitInfo.GetCompiledMethodCount();
            var (engineStats, bareStats) = Compare(home.Frame, bare.Frame, shots, "home-");
            long jit = JitInfo.GetCompiledMethodCount() - compiled;
            output.WriteLine($"home frame (the game's home screen with the upgrade panel): engine {home.List.VertexCount / 6} quads covering {DrawnArea.Pixels(home.List):F0} px, " +
                $"bare {bare.Quads} shapes covering {bare.Pixels:F0} px, same textures; managed allocation per frame: engine {engineStats.AllocatedBytes / engineStats.Frames} bytes");
            PrintTimes(output, "home", engineStats, bareStats);
            output.WriteLine($"home     engine tick, mean per frame: {home.TickTime.TotalMilliseconds / home.Submission.Frames:F3} ms, of which rlgl submission {home.Submission.Total.TotalMilliseconds / home.Submission.Frames:F3} ms (settling included); methods compiled while both ran: {jit}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs both loops in alternating blocks, the same number of frames each, the warm-up blocks uncounted.</summary>
    private static (FrameStats Engine, FrameStats Bare) Compare(Action<float> engine, Action<float> bare, string? shots, string prefix)
    {
        var engineStats = new FrameStats();
        var bareStats = new FrameStats();
        int blocks = WarmUpBlocks + MeasuredBlocks;
        for (int block = 0; block < blocks; block++)
        {
            bool measured = block >= WarmUpBlocks, last = block == blocks - 1;
            RunBlock(engine, measured ? engineStats : null, last && shots != null ? Path.Combine(shots, prefix + "engine.png") : null);
            RunBlock(bare, measured ? bareStats : null, last && shots != null ? Path.Combine(shots, prefix + "bare.png") : null);
        }
        return (engineStats, bareStats);
    }

    /// <summary>Median and p99 of both loops' wall and main-thread CPU times, and their ratios.</summary>
    private static void PrintTimes(TextWriter output, string name, FrameStats engine, FrameStats bare)
    {
        output.WriteLine($"{name,-5}             engine median / p99 ms   bare median / p99 ms   engine / bare median / p99");
        PrintRow(output, $"{name} wall", engine.Wall, bare.Wall);
        PrintRow(output, $"{name} CPU", engine.Cpu, bare.Cpu);
    }

    private static void PrintRow(TextWriter output, string name, (double Median, double P99) engine, (double Median, double P99) bare) =>
        output.WriteLine($"{name,-17} {engine.Median,13:F3} / {engine.P99,-7:F3} {bare.Median,13:F3} / {bare.P99,-7:F3} {engine.Median / bare.Median,16:F2}x / {engine.P99 / bare.P99:F2}x");

    private static void RunFrame(Action<float> frame)
    {
        Raylib.BeginDrawing();
        frame(Dt);
        Raylib.EndDrawing();
    }

    private static void RunBlock(Action<float> frame, FrameStats? stats, string? shot)
    {
        for (int i = 0; i < FramesPerBlock; i++)
        {
            stats?.Begin();
            RunFrame(frame);
            stats?.End();
        }
        if (shot == null) return;
        Raylib.BeginDrawing();
        frame(0f);
        ScreenCapture.SavePng(shot);
        Raylib.EndDrawing();
    }
}
