namespace OrbitPop.Platform.Window;

/// <summary>How the game window opens: a resizable portrait window at a steady frame rate.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Orbit Pop";

    /// <summary>Frames per second the loop paces itself to; 0 runs as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>The window's icon as PNG bytes (it may still be drawn while the window opens), or none.</summary>
    public Task<byte[]>? IconPng { get; init; }

    /// <summary>Tells the player something about the program itself (where a screenshot went).</summary>
    public Action<string>? Notice { get; init; }
}
