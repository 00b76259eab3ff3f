/// <summary>APP messages: START, CYCLE and RESET, all broadcast.</summary>
public static class AppHeader
{
    public enum SIGNAL { START = 0, CYCLE = 1, RESET = 2 }

    public enum SERVICE { }

    public sealed class StartSignal : AppModule.BaseSignal
    {
        public StartSignal() : base((int)SIGNAL.START, ModuleSDK.MID.INVAID) { }
    }

    public sealed class CycleSignal : AppModule.BaseSignal
    {
        public CycleSignal() : base((int)SIGNAL.CYCLE, ModuleSDK.MID.INVAID) { }
    }

    /// <summary>
    /// Reset queues this just ahead of a START. The handler clears the queue, yet that START
    /// survives: Run has already moved both into the batch under delivery, so only signals posted
    /// since then are dropped.
    /// </summary>
    public sealed class ResetSignal : AppModule.BaseSignal
    {
        public ResetSignal() : base((int)SIGNAL.RESET, ModuleSDK.MID.INVAID) { }
    }
}
