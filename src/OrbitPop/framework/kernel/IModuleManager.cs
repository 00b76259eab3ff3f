namespace ModuleSDK
{
    /// <summary>The module manager: the signal queue and the service switchboard.</summary>
    public interface IModuleManager
    {
        int AddModule(IModule module);
        int RemoveModule(IModule module);
        int PostSignal(Signal signal, bool immediately_deal);
        int InvokeService(Param param);
        void Start();
        void Run();
    }
}
