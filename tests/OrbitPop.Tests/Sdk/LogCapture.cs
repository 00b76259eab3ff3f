using OrbitPop.Engine;

namespace OrbitPop.Tests.Sdk;

/// <summary>Collects the engine's log lines while alive, keeping the console quiet.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly List<LogLevel> _levels = new();
    private readonly bool _consoleWas;

    public LogCapture()
    {
        _consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.Hook += OnLine;
    }

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The level of each line, in the same order.</summary>
    public IReadOnlyList<LogLevel> Levels => _levels;

    public int Count(string line) => _lines.Count(l => l == line);

    public void Clear()
    {
        _lines.Clear();
        _levels.Clear();
    }

    public void Dispose()
    {
        Log.Hook -= OnLine;
        Log.ConsoleEnabled = _consoleWas;
    }

    private void OnLine(LogLevel level, string message)
    {
        _lines.Add(message);
        _levels.Add(level);
    }
}
