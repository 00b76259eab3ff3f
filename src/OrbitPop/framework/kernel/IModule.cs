namespace ModuleSDK
{
    /// <summary>What the manager needs of a module.</summary>
    public interface IModule
    {
        MID GetModuleID();
        int Load(IModuleManager mgr);
        int Unload();
        int OnService(Param param);
        int EmitSignal(Signal signal, bool immediately_deal);
        int CallService(Param param);
        int OnSignal(Signal signal);
    }
}
