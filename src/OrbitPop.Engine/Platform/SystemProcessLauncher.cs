using System.Diagnostics;

namespace OrbitPop.Engine;

/// <summary>Starts programs for real; the runtime reaps them when they end.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public bool Start(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
