using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading.Tasks;

namespace OrbitPop.Platform.Window;

/// <summary>
/// Loads the GL libraries the window will need on the thread pool, so that opening the window finds
/// them mapped and relocated: Mesa's driver pulls in LLVM, whose loading alone is tens of
/// milliseconds. The dynamic loader keeps one copy, so the window's own load only takes a reference.
/// </summary>
public static class GlDriverPreload
{
    // Every Mesa install has its software driver, and Mesa's drivers are one file under many names,
    // so loading it maps the code a hardware driver runs as well.
    private const string MesaDriver = "swrast_dri.so";

    private static readonly string[] Libraries = { "libGL.so.1", "libGLX_mesa.so.0" };

    private static readonly string[] DriverFolders =
    {
        "/usr/lib/x86_64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri", "/usr/local/lib/dri",
    };

    /// <summary>Starts the loading; whatever is missing is left to the window, which says so if it matters.</summary>
    public static void Start()
    {
        if (!OperatingSystem.IsLinux()) return;
        Task.Run(() =>
        {
            foreach (var library in Libraries) NativeLibrary.TryLoad(library, out _);
            if (FindDriver() is { } driver) NativeLibrary.TryLoad(driver, out _);
        });
    }

    private static string? FindDriver()
    {
        var named = Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH")?.Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (var folder in named is { Length: > 0 } ? named : DriverFolders)
        {
            string path = Path.Combine(folder, MesaDriver);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
