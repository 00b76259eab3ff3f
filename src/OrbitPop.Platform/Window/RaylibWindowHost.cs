using OrbitPop.Engine;
using OrbitPop.Platform.Diagnostics;
using OrbitPop.Platform.Rendering;
using Raylib_cs;

namespace OrbitPop.Platform.Window;

/// <summary>
/// Runs an engine in a Raylib window: one <see cref="GameEngine.Tick"/> per frame with the real frame
/// time, pointer input, window resizes, minimise as pause, and closing (window, Ctrl+C or SIGTERM)
/// as pause then quit. Before the scene is built the engine gets
/// its <see cref="ITextureFactory"/>, <see cref="IInputSource"/> and <see cref="DrawSystem"/>.
/// </summary>
public sealed class RaylibWindowHost
{
    private readonly WindowOptions m_options;

    public RaylibWindowHost(WindowOptions? options = null) => m_options = options ?? new WindowOptions();

    /// <summary>Throws <see cref="DisplayUnavailableException"/> when there is no display to open a window on.</summary>
    public static void RequireDisplay()
    {
        // Without a display GLFW fails and raylib goes on into GL calls that crash the process.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new DisplayUnavailableException("no display to open the window on (DISPLAY is not set); run with --headless --frames N instead");
    }

    /// <summary>
    /// Opens the window, builds the scene and runs frames until the program is closed, or for
    /// <paramref name="frames"/> frames. With <paramref name="screenshot"/> the last frame is saved
    /// there as a PNG. Returns the process exit code: 0, or 1 when the screenshot failed. An
    /// exception from the scene or a frame closes the window and goes on to the caller, without
    /// the pause and quit of an ordinary end.
    /// </summary>
    /// <remarks>With <paramref name="replay"/> the frames, their input and the window size come from it, shown at its speed.</remarks>
    public int Run(GameEngine engine, Action<GameEngine> buildScene, int? frames = null, string? screenshot = null,
        FrameStatsRecorder? stats = null, IFrameSource? replay = null)
    {
        if (frames is <= 0) throw new ArgumentOutOfRangeException(nameof(frames), "needs at least one frame");
        if (screenshot != null && frames == null) throw new ArgumentException("a screenshot needs a frame count", nameof(screenshot));
        RequireDisplay();

        // Signals and input may still be opening on the thread pool while the window opens; they
        // listen before its first frame, so nothing done to it goes unseen.
        using var signals = QuitSignals.Listen();
        using var input = new RaylibInputSource();
        OpenWindow();
        signals.WaitUntilListening();
        input.WaitUntilListening();
        var textures = new RaylibTextureFactory();
        engine.SetService<ITextureFactory>(textures);
        engine.SetService<IInputSource>(input);
        DrawSystem.Install(engine, new RaylibRenderer());
        try
        {
            buildScene(engine);
            return replay != null ? RunReplayFrames(engine, replay, signals, stats) : RunFrames(engine, input, signals, frames, screenshot, stats);
        }
        finally
        {
            textures.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(m_options.Width, m_options.Height, m_options.Title);
        if (!Raylib.IsWindowReady()) throw new DisplayUnavailableException("the window could not be opened on display " + Environment.GetEnvironmentVariable("DISPLAY"));
        Raylib.SetWindowMinSize(90, 160);
        SetIcon();
        // Pacing is ours, so input can be polled while waiting; Esc is not a way out.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        Screen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Log.Info($"window open: {Screen.WindowWidth} x {Screen.WindowHeight}");
    }

    private void SetIcon()
    {
        if (m_options.IconPng?.Result is not { Length: > 0 } png) return;
        var image = Raylib.LoadImageFromMemory(".png", png);
        if (image.Width > 0) Raylib.SetWindowIcon(image);
        else Log.Warning("window icon: the picture could not be read");
        Raylib.UnloadImage(image);
    }

    private int RunFrames(GameEngine engine, RaylibInputSource input, QuitSignals signals, int? frames, string? screenshot,
        FrameStatsRecorder? stats)
    {
        var lifecycle = new WindowLifecycle(engine);
        var pacer = new FramePacer(m_options.TargetFps);
        var close = new CloseRequestLatch(() => Raylib.WindowShouldClose());
        Action pollInput = close.After(() =>
        {
            Raylib.PollInputEvents();
            input.Sample();
        });
        Action pollWindow = close.After(Raylib.PollInputEvents);
        int framesRun = 0;
        string? reason;
        while ((reason = CloseReason(engine, close, signals)) == null)
        {
            TrackWindowSize();
            lifecycle.SetMinimised(Raylib.IsWindowMinimized());
            float dt = pacer.BeginFrame();
            if (lifecycle.Suspended)
            {
                pacer.WaitForNextFrame(pollWindow);
                continue;
            }

            stats?.BeginFrame();
            Raylib.BeginDrawing();
            engine.Tick(dt);
            framesRun++;
            bool last = framesRun == frames;
            bool captured = !last || screenshot == null || ScreenCapture.SavePng(screenshot);
            if (input.TakeScreenshot()) SavePlayerScreenshot();
            Raylib.EndDrawing();
            if (input.TakeFullscreenToggle()) ToggleFullscreen();
            close.Check();
            stats?.EndFrame();
            if (framesRun == 1) LogFirstFrame();
            input.Sample();
            if (last)
            {
                lifecycle.End($"{framesRun} frames run");
                return captured ? 0 : 1;
            }
            pacer.WaitForNextFrame(pollInput);
        }
        lifecycle.End(reason);
        return 0;
    }

    private static int RunReplayFrames(GameEngine engine, IFrameSource replay, QuitSignals signals, FrameStatsRecorder? stats)
    {
        var lifecycle = new WindowLifecycle(engine);
        var pacer = new ReplayPacer(replay.Speed);
        var close = new CloseRequestLatch(() => Raylib.WindowShouldClose());
        Action poll = close.After(Raylib.PollInputEvents);
        string? reason;
        while ((reason = CloseReason(engine, close, signals)) == null)
        {
            if (!replay.NextFrame(out float dt))
            {
                reason = "replay finished";
                break;
            }
            // The window takes the recorded size, so pointer positions land where they did.
            if (Raylib.GetScreenWidth() != Screen.WindowWidth || Raylib.GetScreenHeight() != Screen.WindowHeight)
                Raylib.SetWindowSize(Screen.WindowWidth, Screen.WindowHeight);
            stats?.BeginFrame();
            Raylib.BeginDrawing();
            engine.Tick(dt);
            Raylib.EndDrawing();
            close.Check();
            stats?.EndFrame();
            pacer.Wait(dt, poll);
        }
        lifecycle.End(reason);
        return 0;
    }

    // What has been drawn this frame, into the pictures folder; the player is told where.
    private void SavePlayerScreenshot()
    {
        string path = PicturesFolder.ScreenshotPath(PicturesFolder.Find(), DateTime.Now);
        m_options.Notice?.Invoke(ScreenCapture.SavePng(path) ? "Screenshot saved: " + PicturesFolder.Abbreviate(path) : "The screenshot could not be saved");
    }

    // Borderless on the whole monitor rather than a mode change; the field letterboxes into whatever size results.
    private static void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "fullscreen on" : "fullscreen off");
    }

    private static void LogFirstFrame()
    {
        var launch = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Log.Info(FormattableString.Invariant($"first frame shown {(DateTime.Now - launch).TotalSeconds:F3} s after launch"));
    }

    private static string? CloseReason(GameEngine engine, CloseRequestLatch close, QuitSignals signals)
    {
        close.Check();
        if (close.Requested) return "window closed";
        if (engine.EndRequested) return "quit from the game";
        return signals.Reason;
    }

    private static void TrackWindowSize()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width != Screen.WindowWidth || height != Screen.WindowHeight) Screen.SetWindowSize(width, height);
    }
}
