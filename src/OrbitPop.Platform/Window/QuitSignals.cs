using System.Runtime.InteropServices;

namespace OrbitPop.Platform.Window;

/// <summary>
/// Catches Ctrl+C and SIGTERM so the loop can end the way a closed window does. The handlers run
/// on other threads; they only leave a note that the main loop reads.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration? m_term;
    private volatile string? m_reason;

    public QuitSignals()
    {
        Console.CancelKeyPress += OnCancelKeyPress;
        if (!OperatingSystem.IsWindows()) m_term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);
    }

    /// <summary>What asked the program to end, or null.</summary>
    public string? Reason => m_reason;

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        m_term?.Dispose();
    }

    // A second signal is not held back, so a loop that hangs can still be stopped.
    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e) => e.Cancel = Note("Ctrl+C");

    private void OnTerminate(PosixSignalContext context) => context.Cancel = Note("SIGTERM");

    private bool Note(string reason)
    {
        if (m_reason != null) return false;
        m_reason = reason;
        return true;
    }
}
