namespace OrbitPop.Engine;

/// <summary>
/// The engine log: ordinary, warning and error lines of plain text, written to the console,
/// to an optional log file and to any subscribed hook (tests read lines through it).
/// </summary>
public static class Log
{
    private const int RecentCapacity = 64;
    private static readonly Queue<string> s_recent = new();
    private static StreamWriter? s_file;

    /// <summary>Raised for every line, after it has been written.</summary>
    public static event Action<LogLevel, string>? Hook;

    /// <summary>When false nothing goes to the console (tests keep their output quiet).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>Number of error lines since start.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Logs an ordinary line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs a line the log file keeps but the console is spared (repeats, routine chatter).</summary>
    public static void Detail(string message) => Write(LogLevel.Detail, message);

    /// <summary>Logs a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>The last lines logged, oldest first (for crash reports).</summary>
    public static IReadOnlyList<string> Recent()
    {
        lock (s_recent) return s_recent.ToArray();
    }

    /// <summary>Writes every later line to this file, which starts empty (one run's log; its folder is created when missing).</summary>
    public static void OpenFile(string path)
    {
        CloseFile();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            s_file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            s_file = null;
            Write(LogLevel.Warning, "log file unavailable: " + e.Message);
        }
    }

    /// <summary>Stops writing to the log file; a file that cannot take its last bytes is let go.</summary>
    public static void CloseFile()
    {
        StreamWriter? file = s_file;
        s_file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What was left in the buffer is lost with the file; the console has it.
        }
    }

    /// <summary>
    /// Appends a line to the log file. A file that can no longer be written (a full disk) is
    /// dropped, said once on the console, and the game goes on without it.
    /// </summary>
    private static void WriteToFile(string line)
    {
        if (s_file is not { } file) return;
        try
        {
            file.WriteLine(DateTime.Now.ToString("HH:mm:ss.fff ") + line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            CloseFile();
            Console.Error.WriteLine("[warning] log file dropped: " + LogText.Escape(e.Message));
        }
    }

    private static void Write(LogLevel level, string message)
    {
        message = LogText.Escape(message);
        string line = level switch
        {
            LogLevel.Warning => "[warning] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        };
        if (level == LogLevel.Error) ErrorCount++;
        lock (s_recent)
        {
            s_recent.Enqueue(line);
            while (s_recent.Count > RecentCapacity) s_recent.Dequeue();
        }
        if (ConsoleEnabled && level != LogLevel.Detail)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        WriteToFile(line);
        Hook?.Invoke(level, message);
    }
}
