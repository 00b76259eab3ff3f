using System.Text;
using System.Text.RegularExpressions;
using OrbitPop.Engine;

namespace OrbitPop.Platform;

/// <summary>
/// Writes one report per crash (time, exception, stack, the last log lines) into "crashes/" under the
/// data folder. The process then ends with <see cref="ExitCode"/>.
/// </summary>
public static partial class CrashReporter
{
    /// <summary>Exit code of a run that crashed (EX_SOFTWARE).</summary>
    public const int ExitCode = 70;

    private static bool s_handler_enabled;

    public static bool DebugMode { get; private set; } = true;

    public static string? AppId { get; private set; }

    /// <summary>Pushes the session's recording to disk and returns its path, for the report to name.</summary>
    public static Func<string?>? SessionReplay { get; set; }

    /// <summary>Debug mode also echoes reports to the console.</summary>
    public static void SetDebugMode(bool debug) => DebugMode = debug;

    /// <summary>Sets the application's identifier (ten lowercase hexadecimal digits).</summary>
    public static void Initialize(string appId)
    {
        if (!AppIdPattern().IsMatch(appId))
        {
            Log.Warning("crash reporter: application id must be ten lowercase hexadecimal digits");
            return;
        }
        AppId = appId;
    }

    /// <summary>Reports exceptions that nothing caught, on any thread.</summary>
    public static void EnableUncaughtExceptionHandler()
    {
        if (s_handler_enabled) return;
        s_handler_enabled = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Report(ex);
        };
    }

    /// <summary>Runs the program's main loop; a crash is reported and becomes <see cref="ExitCode"/>.</summary>
    public static int Guard(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception e)
        {
            Report(e);
            return ExitCode;
        }
    }

    /// <summary>Writes a report and returns its path, or null when the folder cannot be written.</summary>
    public static string? Report(Exception exception)
    {
        var now = DateTime.Now;
        var text = new StringBuilder();
        text.AppendLine("Orbit Pop crash report");
        text.AppendLine("time: " + now.ToString("yyyy-MM-dd HH:mm:ss.fff"));
        text.AppendLine("app: " + (AppId ?? "unset"));
        text.AppendLine("frame: " + OrbitPop.Engine.Time.FrameCount);
        if (ReplayPath() is { } replay) text.AppendLine("replay: " + replay);
        text.AppendLine("exception: " + exception.GetType().FullName + ": " + exception.Message);
        text.AppendLine("stack:");
        text.AppendLine(exception.ToString());
        text.AppendLine("last log lines:");
        foreach (var line in Log.Recent()) text.AppendLine("  " + line);
        try
        {
            string folder = Path.Combine(Application.PersistentDataPath, "crashes");
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "crash-" + now.ToString("yyyyMMdd-HHmmss-fff") + ".txt");
            File.WriteAllText(path, text.ToString());
            Log.Error("crash: " + exception.GetType().Name + ": " + exception.Message + " (report " + path + ")");
            if (DebugMode) Console.Error.WriteLine(text);
            return path;
        }
        catch (Exception e)
        {
            // Whatever stops the report (a full disk, a folder that is a file), the crash is still told.
            Console.Error.WriteLine(text);
            Console.Error.WriteLine("crash report could not be written: " + LogText.Escape(e.Message));
            return null;
        }
    }

    private static string? ReplayPath()
    {
        try
        {
            return SessionReplay?.Invoke();
        }
        catch (Exception e)
        {
            // The report matters more than the recording it would name.
            return "unavailable (" + e.Message + ")";
        }
    }

    [GeneratedRegex("^[0-9a-f]{10}$")]
    private static partial Regex AppIdPattern();
}
