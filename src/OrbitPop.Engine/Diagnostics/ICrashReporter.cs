namespace OrbitPop.Engine;

/// <summary>
/// Where the game's crash reports go, set by the host as an engine service (the desktop writes them
/// into the data folder). A host without one, such as a test scene, reports nothing.
/// </summary>
public interface ICrashReporter
{
    /// <summary>Debug mode also echoes reports to the console.</summary>
    void SetDebugMode(bool debug);

    /// <summary>Sets the application's identifier that reports carry.</summary>
    void Initialize(string appId);

    /// <summary>Reports exceptions that nothing caught, on any thread.</summary>
    void EnableUncaughtExceptionHandler();
}
