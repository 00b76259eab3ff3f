namespace OrbitPop.Tests.Window;

/// <summary>A test that needs an X display (and maybe xdotool); skipped, with the reason, where they cannot be had.</summary>
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayServer.Unavailable is { } reason) Skip = reason;
    }

    /// <summary>The test drives the pointer with xdotool.</summary>
    public bool UsesXdotool
    {
        get => false;
        init
        {
            if (value && DisplayServer.FindOnPath("xdotool") == null) Skip ??= "xdotool is not on PATH: the click test is skipped";
        }
    }
}
