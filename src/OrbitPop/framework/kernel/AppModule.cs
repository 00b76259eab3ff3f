using System.Collections.Generic;
using ModuleSDK;

/// <summary>The module manager, which is also the APP module: queues signals and delivers one batch per frame.</summary>
public sealed partial class AppModule : IModuleImpl, IModuleManager
{

    private readonly List<IModule> m_module_list = new();
    private readonly Dictionary<MID, IModule> m_module_map = new();
    private List<Signal> m_signal_queue = new();

    // The list of the batch before last, reused so a frame allocates no new list.
    private List<Signal> m_spare_queue = new();

    public static AppModule Instance() => Singleton<AppModule>.Instance();

    /// <summary>Modules in the order they were added: the broadcast order.</summary>
    internal IReadOnlyList<IModule> Modules => m_module_list;

    /// <summary>Signals waiting for the next <see cref="Run"/>.</summary>
    internal IReadOnlyList<Signal> PendingSignals => m_signal_queue;

    public override MID GetModuleID() => MID.APP;

    protected override void ProvideServices()
    {
    }

    protected override void ListenSignals() =>
        RegisterSignalHandler(MID.APP, (int)AppHeader.SIGNAL.RESET, ProcessSignalAppReset);

    /// <summary>Batches delivered so far; each ends with one CYCLE.</summary>
    internal int CycleCount { get; private set; }

    /// <summary>When set, every delivered batch is written to the log (--trace-signals).</summary>
    internal bool TraceBatches { get; set; }

    public int AddModule(IModule module)
    {
        if (m_module_map.ContainsKey(module.GetModuleID())) return -1;
        OrbitPop.Engine.Log.Info("AddModule " + module.GetModuleID());
        m_module_map[module.GetModuleID()] = module;
        m_module_list.Add(module);
        return module.Load(this);
    }

    public int RemoveModule(IModule module)
    {
        m_module_map.Remove(module.GetModuleID());
        m_module_list.Remove(module);
        return module.Unload();
    }

    public int PostSignal(Signal signal, bool immediately_deal)
    {
        if (!immediately_deal) m_signal_queue.Add(signal);
        else
        {
            ProcessSignal(signal);
            signal.OnDelivered();
        }
        return 1;
    }

    public int InvokeService(Param param) =>
        m_module_map.TryGetValue(param.m_dst_mid, out var module) ? module.OnService(param) : -1;

    public void Start() => PostSignal(new AppHeader.StartSignal(), false);

    // CYCLE carries nothing and nobody changes a signal: one serves every frame, so a frame costs no allocation here.
    private static readonly AppHeader.CycleSignal s_cycle = new();

    public void Run()
    {
        var batch = m_signal_queue;
        m_signal_queue = m_spare_queue;
        m_signal_queue.Clear();
        batch.Add(s_cycle);
        CycleCount++;
        if (TraceBatches || CycleCount == 1) LogBatch(batch);
        for (int i = 0; i < batch.Count; i++)
        {
            ProcessSignal(batch[i]);
            batch[i].OnDelivered();
        }
        batch.Clear();
        m_spare_queue = batch;
    }

    public void Reset()
    {
        PostSignal(new AppHeader.ResetSignal(), false);
        Start();
    }

    public void ProcessSignal(Signal signal)
    {
        if (signal.m_dst_mid == MID.INVAID)
        {
            for (int i = 0; i < m_module_list.Count; i++)
                if (m_module_list[i].OnSignal(signal) >= 0) break;
        }
        else if (m_module_map.TryGetValue(signal.m_dst_mid, out var module))
        {
            module.OnSignal(signal);
        }
    }

    private void LogBatch(List<Signal> batch)
    {
        var names = new string[batch.Count];
        for (int i = 0; i < batch.Count; i++) names[i] = SignalNames.Describe(batch[i]);
        OrbitPop.Engine.Log.Info("batch " + CycleCount + ": " + string.Join(", ", names));
    }

    public int ProcessSignalAppReset(Signal signal)
    {
        m_signal_queue.Clear();
        return -1;
    }
}
