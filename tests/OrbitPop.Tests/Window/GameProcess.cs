using System.Diagnostics;
using System.Text;

namespace OrbitPop.Tests.Window;

/// <summary>The game program run as a child process on the test display, its output collected.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process m_process;
    private readonly StringBuilder m_output = new();

    /// <summary>Starts the program on the test display.</summary>
    public GameProcess(params string[] args) : this(true, AppContext.BaseDirectory, args)
    {
    }

    private GameProcess(bool onDisplay, string buildFolder, string[] args, string program = "OrbitPop.dll", (string name, string value)? variable = null,
        IReadOnlyDictionary<string, string>? variables = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = buildFolder,
        };
        start.ArgumentList.Add(Path.Combine(buildFolder, program));
        if (variable is var (name, value)) start.Environment[name] = value;
        foreach (var (key, text) in variables ?? new Dictionary<string, string>()) start.Environment[key] = text;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (onDisplay) start.Environment["DISPLAY"] = DisplayServer.Display;
        else start.Environment.Remove("DISPLAY");
        m_process = new Process { StartInfo = start };
        m_process.OutputDataReceived += (_, e) => Append(e.Data);
        m_process.ErrorDataReceived += (_, e) => Append(e.Data);
        m_process.Start();
        m_process.BeginOutputReadLine();
        m_process.BeginErrorReadLine();
    }

    /// <summary>Starts the program with no display at all (for --headless runs).</summary>
    public static GameProcess WithoutDisplay(params string[] args) => new(false, AppContext.BaseDirectory, args);

    /// <summary>Starts a copy of the program kept in <paramref name="buildFolder"/>, with no display.</summary>
    public static GameProcess WithoutDisplayIn(string buildFolder, params string[] args) => new(false, buildFolder, args);

    /// <summary>Starts the program on the test display with more environment variables.</summary>
    public static GameProcess WithEnvironment(IReadOnlyDictionary<string, string> variables, params string[] args) =>
        new(true, AppContext.BaseDirectory, args, variables: variables);

    /// <summary>Starts another program of the build (a test build of the game), with no display and one more environment variable.</summary>
    public static GameProcess WithoutDisplayRunning(string program, (string name, string value) variable, params string[] args) =>
        new(false, AppContext.BaseDirectory, args, program, variable);

    public int Id => m_process.Id;

    public string Output
    {
        get { lock (m_output) return m_output.ToString(); }
    }

    /// <summary>Waits for the program to end and returns its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!m_process.WaitForExit(timeout)) throw new TimeoutException("the game did not end in time; output:\n" + Output);
        m_process.WaitForExit();
        return m_process.ExitCode;
    }

    /// <summary>Waits until a line containing <paramref name="text"/> has been printed.</summary>
    public void WaitForLine(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!Output.Contains(text))
        {
            if (clock.Elapsed > timeout || m_process.HasExited) throw new TimeoutException($"no '{text}' in the output:\n" + Output);
            Thread.Sleep(20);
        }
    }

    public void Dispose()
    {
        if (!m_process.HasExited) m_process.Kill();
        m_process.Dispose();
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (m_output) m_output.AppendLine(line);
    }
}
