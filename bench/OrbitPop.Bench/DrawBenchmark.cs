using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Rendering;
using OrbitPop.Platform.Text;
using Raylib_cs;

namespace OrbitPop.Bench;

/// <summary>
/// Draws one busy frame over and over, through the engine and through bare raylib, in alternating
/// blocks in the same window, and prints the frame times side by side. Needs a display.
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    private const int Blocks = 8, FramesPerBlock = 150;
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
        engineLoop.Canvas.Take(engineLoop.List);
        var bareLoop = new BareLoop(content, engineLoop.Canvas.Quads);
        var engineStats = new FrameStats();
        var bareStats = new FrameStats();

        // ORBITPOP_BENCH_SHOTS=DIR saves the last frame of each loop, to check that both draw the same thing.
        string? shots = Environment.GetEnvironmentVariable("ORBITPOP_BENCH_SHOTS");
        for (int block = 0; block < Blocks; block++)
        {
            // The first block of each warms the JIT and the driver; it is not counted.
            bool last = block == Blocks - 1;
            RunBlock(engineLoop.Frame, block == 0 ? null : engineStats, last && shots != null ? Path.Combine(shots, "engine.png") : null);
            RunBlock(bareLoop.Frame, block == 0 ? null : bareStats, last && shots != null ? Path.Combine(shots, "bare.png") : null);
        }
        text.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();

        int hudQuads = engineLoop.Canvas.Quads.Count;
        output.WriteLine($"busy frame: {1 + BusySimulation.Count + hudQuads} quads = background, {BusySimulation.Balls} balls + {BusySimulation.Balls} number labels " +
            $"({BusySimulation.LabelsPerFrameChanged} change a frame), {BusySimulation.Bullets} bullets, {BusySimulation.Coins} coins, " +
            $"{BusySimulation.Effects} effects x {BusySimulation.ParticlesPerEffect} particles, {hudQuads} HUD quads (canvas: texts, sliced plates, bar)");
        output.WriteLine($"{(Blocks - 1) * FramesPerBlock} frames each, uncapped, 540 x 960");
        output.WriteLine("                         median ms    p99 ms");
        Print(output, "engine   wall", engineStats.Wall);
        Print(output, "bare     wall", bareStats.Wall);
        Print(output, "engine   main-thread CPU", engineStats.Cpu);
        Print(output, "bare     main-thread CPU", bareStats.Cpu);
        output.WriteLine($"engine / bare, wall:  median {engineStats.Wall.Median / bareStats.Wall.Median:F2}x   p99 {engineStats.Wall.P99 / bareStats.Wall.P99:F2}x");
        output.WriteLine($"engine / bare, CPU:   median {engineStats.Cpu.Median / bareStats.Cpu.Median:F2}x   p99 {engineStats.Cpu.P99 / bareStats.Cpu.P99:F2}x");

        output.WriteLine($"last frame drawn: engine {engineLoop.List.VertexCount / 6} quads covering {DrawnArea.Pixels(engineLoop.List):F0} px, bare {bareLoop.Quads} quads covering {bareLoop.Pixels:F0} px");
        output.WriteLine($"managed allocation per frame: engine {engineStats.AllocatedBytes / engineStats.Frames} bytes, bare {bareStats.AllocatedBytes / bareStats.Frames} bytes");
        output.WriteLine($"engine tick, mean per frame: {engineLoop.TickTime.TotalMilliseconds / engineLoop.Submission.Frames:F3} ms, of which rlgl submission {engineLoop.Submission.Total.TotalMilliseconds / engineLoop.Submission.Frames:F3} ms (warm-up included)");
    }

    private static void RunBlock(Action<float> frame, FrameStats? stats, string? shot)
    {
        for (int i = 0; i < FramesPerBlock; i++)
        {
            stats?.Begin();
            Raylib.BeginDrawing();
            frame(Dt);
            Raylib.EndDrawing();
            stats?.End();
        }
        if (shot == null) return;
        Raylib.BeginDrawing();
        frame(0f);
        ScreenCapture.SavePng(shot);
        Raylib.EndDrawing();
    }

    private static void Print(TextWriter output, string name, (double Median, double P99) t) => output.WriteLine($"{name,-24} {t.Median,9:F3} {t.P99,9:F3}");
}
