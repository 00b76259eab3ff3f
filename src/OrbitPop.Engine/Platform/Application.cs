using System.Diagnostics;
using System.Globalization;

namespace OrbitPop.Engine;

/// <summary>
/// Facts and services of the device: data folder, system language, platform flags, vibration,
/// reachability and opening links.
/// </summary>
public static class Application
{
    private static string? s_data_path;

    /// <summary>The persistent data folder: --data-dir, ORBITPOP_DATA_DIR, $XDG_DATA_HOME/OrbitPop or ~/.local/share/OrbitPop.</summary>
    public static string PersistentDataPath
    {
        get => s_data_path ??= DefaultDataPath();
        set => s_data_path = value;
    }

    /// <summary>The system language as Unity numbers it (English 10, ChineseSimplified 40, ...).</summary>
    public static int SystemLanguage { get; set; } = SystemLanguages.FromCulture(CultureInfo.CurrentUICulture);

    public static bool IsAndroid => false;

    /// <summary>True only for a Windows desktop build (editor or player).</summary>
    public static bool IsWindowsDesktop { get; set; } = OperatingSystem.IsWindows();

    public static string PlatformName => IsWindowsDesktop ? "WindowsPlayer" : OperatingSystem.IsLinux() ? "LinuxPlayer" : "OSXPlayer";

    /// <summary>Whether the network is reachable; the desktop assumes it is unless told otherwise.</summary>
    public static bool InternetReachable { get; set; } = true;

    /// <summary>Times the device was asked to vibrate (the desktop has no motor).</summary>
    public static int VibrationCount { get; private set; }

    public static void Vibrate() => VibrationCount++;

    /// <summary>
    /// Hands an http or https link with a host to the desktop; anything else is refused and logged, and
    /// a desktop without an opener is logged too. Never throws.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
        {
            Log.Warning("refused to open a link that is not http or https: " + url);
            return false;
        }
        // The link is one argument of the opener, never part of a command line a shell would read.
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            return Launcher.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("could not open " + uri.AbsoluteUri + ": " + e.Message);
            return false;
        }
    }

    /// <summary>What starts the desktop's link opener (tests record the start instead).</summary>
    internal static IProcessLauncher Launcher { get; set; } = new SystemProcessLauncher();

    /// <summary>Every setting back to what the machine gives a fresh process.</summary>
    internal static void ResetSettings()
    {
        s_data_path = null;
        SystemLanguage = SystemLanguages.FromCulture(CultureInfo.CurrentUICulture);
        IsWindowsDesktop = OperatingSystem.IsWindows();
        InternetReachable = true;
        VibrationCount = 0;
        Launcher = new SystemProcessLauncher();
    }

    private static string DefaultDataPath()
    {
        string? env = Environment.GetEnvironmentVariable("ORBITPOP_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "OrbitPop");
    }
}
