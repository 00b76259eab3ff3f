using OrbitPop.Engine;

namespace OrbitPop.Platform;

/// <summary>The engine's crash reporter on the desktop: <see cref="CrashReporter"/>, which writes a report per crash.</summary>
public sealed class DesktopCrashReporter : ICrashReporter
{
    public void SetDebugMode(bool debug) => CrashReporter.SetDebugMode(debug);

    public void Initialize(string appId) => CrashReporter.Initialize(appId);

    public void EnableUncaughtExceptionHandler() => CrashReporter.EnableUncaughtExceptionHandler();
}
