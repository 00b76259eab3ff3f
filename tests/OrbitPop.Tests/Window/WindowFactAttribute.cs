namespace OrbitPop.Tests.Window;

/// <summary>A test that needs an X display; skipped, with the reason, where none can be had.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayServer.Unavailable is { } reason) Skip = reason;
    }
}
