using OrbitPop.Platform.Java;

namespace OrbitPop.Tests.Java;

/// <summary>
/// A fresh class loader over one bridge build in the process's JVM, so each test gets its own bridge
/// class and singleton; an Android agent over it; and, for the recording bridge, the record of calls.
/// </summary>
internal sealed class BridgeSession : IDisposable
{
    private readonly string _record = Path.Combine(Path.GetTempPath(), "orbitpop-bridge-" + Guid.NewGuid().ToString("N") + ".txt");
    private IJavaObject? _control;

    public BridgeSession(string classPath)
    {
        Interop = new JniInterop(classPath);
        Agent = new ZoAndroidAgent(Interop);
    }

    public JniInterop Interop { get; }

    public ZoAndroidAgent Agent { get; }

    /// <summary>
    /// The recording bridge's object, fetched by the test itself before the agent's first call; it
    /// writes every later call to the record and nothing to standard output.
    /// </summary>
    public IJavaObject Control
    {
        get
        {
            if (_control != null) return _control;
            using (IJavaClass bridgeClass = Interop.FindClass(ZoAndroidAgent.AndroidBridge)) _control = bridgeClass.CallStaticObject("getInstance");
            _control.Call("echo", false);
            _control.Call("recordTo", _record);
            return _control;
        }
    }

    /// <summary>The lines the bridge has recorded since <see cref="Control"/> was first used.</summary>
    public string[] Record => File.Exists(_record) ? File.ReadAllLines(_record) : [];

    public void Dispose()
    {
        _control?.Dispose();
        Interop.Dispose();
        File.Delete(_record);
    }
}
