using System.Linq;
using System.Runtime.InteropServices;
using System.Threading;
using System.Threading.Tasks;

namespace OrbitPop.Platform.Window;

/// <summary>
/// Catches Ctrl+C (and Ctrl+\) and SIGTERM so the loop can end the way a closed window does. The
/// handlers run on other threads; they only leave a note that the main loop reads.
/// </summary>
/// <remarks>
/// The first registration of a signal handler in a process takes some 15 ms (the runtime loads and
/// sets up its signal and terminal support), so a window's start has it done on the thread pool
/// while the window opens.
/// </remarks>
public sealed class QuitSignals : IDisposable
{
    private static QuitSignals? s_ahead;

    private readonly Task<PosixSignalRegistration[]> m_registrations;
    private volatile string? m_reason;

    private QuitSignals(bool onThreadPool) => m_registrations = onThreadPool ? Task.Run(Register) : Task.FromResult(Register());

    /// <summary>Starts listening on the thread pool; the next <see cref="Listen"/> takes these.</summary>
    public static void ListenAhead() => s_ahead = new QuitSignals(onThreadPool: true);

    /// <summary>The signals listened to since <see cref="ListenAhead"/>, or listened to from now.</summary>
    public static QuitSignals Listen() => Interlocked.Exchange(ref s_ahead, null) ?? new QuitSignals(onThreadPool: false);

    /// <summary>What asked the program to end, or null.</summary>
    public string? Reason => m_reason;

    /// <summary>Returns once the handlers are in place.</summary>
    public void WaitUntilListening() => m_registrations.GetAwaiter().GetResult();

    public void Dispose()
    {
        foreach (var registration in m_registrations.GetAwaiter().GetResult()) registration.Dispose();
    }

    private PosixSignalRegistration[] Register()
    {
        var interrupt = new[] { PosixSignal.SIGINT, PosixSignal.SIGQUIT }.Select(signal => PosixSignalRegistration.Create(signal, OnInterrupt));
        return OperatingSystem.IsWindows()
            ? interrupt.ToArray()
            : interrupt.Append(PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate)).ToArray();
    }

    // A second signal is not held back, so a loop that hangs can still be stopped.
    private void OnInterrupt(PosixSignalContext context) => context.Cancel = Note("Ctrl+C");

    private void OnTerminate(PosixSignalContext context) => context.Cancel = Note("SIGTERM");

    private bool Note(string reason)
    {
        if (m_reason != null) return false;
        m_reason = reason;
        return true;
    }
}
