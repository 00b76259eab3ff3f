using OrbitPop.Engine;

namespace OrbitPop.Tests.Sdk;

/// <summary>Collects the engine's log lines while alive, keeping the console quiet.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly bool _consoleWas;

    public LogCapture()
    {
        _consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.Hook += OnLine;
    }

    public IReadOnlyList<string> Lines => _lines;

    public int Count(string line) => _lines.Count(l => l == line);

    public void Clear() => _lines.Clear();

    public void Dispose()
    {
        Log.Hook -= OnLine;
        Log.ConsoleEnabled = _consoleWas;
    }

    private void OnLine(LogLevel level, string message) => _lines.Add(message);
}
