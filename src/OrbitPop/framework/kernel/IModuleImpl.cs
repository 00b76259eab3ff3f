/*
 * Links a module to its manager: Load stores the manager, then has the subclass fill the inherited
 * handler tables, so EmitSignal and CallService work only after Load.
 */
namespace ModuleSDK
{
    /// <summary>Base of the six modules: loading registers the module's handlers.</summary>
    public abstract class IModuleImpl : ServiceSignalRegister, IModule
    {
        protected IModuleManager? m_module_manager;

        public int EmitSignal(Signal signal, bool immediately_deal) => m_module_manager!.PostSignal(signal, immediately_deal);

        public int CallService(Param param)
        {
            // Overwrites any source the caller put in the record, so the provider sees this module
            // as the requester.
            param.m_src_mid = GetModuleID();
            return m_module_manager!.InvokeService(param);
        }

        public virtual MID GetModuleID() => MID.INVAID;

        public virtual int Load(IModuleManager mgr)
        {
            m_module_manager = mgr;
            ProvideServices();
            ListenSignals();
            return 1;
        }

        public virtual int Unload() => 1;

        protected abstract void ProvideServices();

        protected abstract void ListenSignals();
    }
}
