using ModuleSDK;

namespace OrbitPop.Tests.Framework;

/// <summary>A module with a chosen id that records what reaches it; handlers are set per test.</summary>
internal sealed class RecordingModule : IModuleImpl
{
    private readonly MID m_id;
    private readonly Action<RecordingModule> m_register;
    private readonly bool m_writes_received;

    /// <param name="writesReceived">False for a module that only passes signals on: a line per signal costs an allocation.</param>
    public RecordingModule(MID id, Action<RecordingModule>? register = null, bool writesReceived = true)
    {
        m_id = id;
        m_register = register ?? (_ => { });
        m_writes_received = writesReceived;
    }

    public int LoadCount { get; private set; }

    public List<string> Received { get; } = new();

    public override MID GetModuleID() => m_id;

    public override int Load(IModuleManager mgr)
    {
        LoadCount++;
        return base.Load(mgr);
    }

    /// <summary>Registers a handler that records "ID:src/value" and returns <paramref name="result"/>.</summary>
    public void Listen(MID src, int value, int result = -1, Action<Signal>? also = null) =>
        RegisterSignalHandler(src, value, s =>
        {
            if (m_writes_received) Received.Add($"{m_id}:{s.m_src_mid}/{s.m_value}");
            also?.Invoke(s);
            return result;
        });

    public void Provide(int service, Func<Param, int> handler) => RegisterServiceHandler(service, p => handler(p));

    protected override void ProvideServices() { }

    protected override void ListenSignals() => m_register(this);
}
