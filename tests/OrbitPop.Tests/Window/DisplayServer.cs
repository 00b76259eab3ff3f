using System.Diagnostics;
using System.Runtime.InteropServices;

namespace OrbitPop.Tests.Window;

/// <summary>
/// An X display for windowed tests: the one in DISPLAY, or a private Xvfb started on first use and
/// stopped when the test process ends.
/// </summary>
internal static class DisplayServer
{
    private static readonly Lazy<string?> s_display = new(Provide);

    /// <summary>Why windowed tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || FindOnPath("Xvfb") != null
            ? null
            : "no DISPLAY and no Xvfb on PATH: the windowed run is skipped";

    /// <summary>The display name to give a child process (":N").</summary>
    public static string Display => s_display.Value ?? throw new InvalidOperationException("no X display could be started");

    /// <summary>Makes <see cref="Display"/> the display of native code in this process (GLFW reads DISPLAY itself).</summary>
    public static void UseInThisProcess()
    {
        if (setenv("DISPLAY", Display, 1) != 0) throw new InvalidOperationException("DISPLAY could not be set");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    private static string? Provide()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return existing;
        int number = 300 + Environment.ProcessId % 500;
        while (File.Exists($"/tmp/.X11-unix/X{number}")) number++;
        var xvfb = Process.Start(new ProcessStartInfo(FindOnPath("Xvfb")!, $":{number} -screen 0 720x1280x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { if (!xvfb.HasExited) xvfb.Kill(); };
        for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++) Thread.Sleep(50);
        return File.Exists($"/tmp/.X11-unix/X{number}") ? $":{number}" : null;
    }

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
