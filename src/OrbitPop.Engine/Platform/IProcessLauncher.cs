using System.Diagnostics;

namespace OrbitPop.Engine;

/// <summary>Starts a helper program of the desktop (the link opener); tests record what would start.</summary>
public interface IProcessLauncher
{
    /// <summary>Starts <paramref name="info"/> without waiting for it; false when nothing started.</summary>
    bool Start(ProcessStartInfo info);
}
