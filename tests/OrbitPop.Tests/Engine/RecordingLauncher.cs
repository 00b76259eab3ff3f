using System.Diagnostics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

/// <summary>
/// Stands in for the desktop's program starter while installed: records every start (nothing
/// runs) or throws what a missing program throws.
/// </summary>
internal sealed class RecordingLauncher : IProcessLauncher, IDisposable
{
    public readonly List<ProcessStartInfo> Started = new();

    /// <summary>Thrown by every start instead of recording it.</summary>
    public Exception? Failure { get; init; }

    public static RecordingLauncher Install(Exception? failure = null)
    {
        var launcher = new RecordingLauncher { Failure = failure };
        Application.Launcher = launcher;
        return launcher;
    }

    /// <summary>The links handed to the opener, one per start.</summary>
    public IEnumerable<string> Links => Started.Select(info => Assert.Single(info.ArgumentList));

    public bool Start(ProcessStartInfo info)
    {
        if (Failure != null) throw Failure;
        Started.Add(info);
        return true;
    }

    public void Dispose() => Application.Launcher = new SystemProcessLauncher();
}
