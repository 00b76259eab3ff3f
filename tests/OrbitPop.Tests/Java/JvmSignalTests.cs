using OrbitPop.Platform.Java;

namespace OrbitPop.Tests.Java;

/// <summary>
/// The JVM installs its own SIGSEGV handler, while .NET turns a null dereference's hardware fault into a
/// NullReferenceException: that only works while the VM passes faults outside Java code on to .NET.
/// </summary>
public sealed class JvmSignalTests
{
    private sealed class Holder { public int Value; }

    [JavaFact]
    public void ANullDereferenceInManagedCodeIsStillANullReferenceExceptionWithTheVmRunning()
    {
        using var java = new BridgeSession(JavaBridgeBuild.Recording);
        _ = java.Control;
        // Not a constant null, so the JIT emits a plain load that faults rather than an explicit check.
        Holder? nothing = Environment.TickCount == int.MinValue ? new Holder() : null;

        Assert.True(JniInterop.VmRunning);
        Assert.Throws<NullReferenceException>(() => nothing!.Value++);
    }
}
