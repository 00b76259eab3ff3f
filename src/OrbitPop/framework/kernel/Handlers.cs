namespace ModuleSDK
{
    /// <summary>A module's handler of one service number; returns 1 when handled.</summary>
    public delegate int ServiceHandler(Param param);

    /// <summary>A module's handler of one (source, signal number); -1 lets a broadcast go on.</summary>
    public delegate int SignalHandler(Signal signal);
}
