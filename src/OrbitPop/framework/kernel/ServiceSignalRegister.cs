/*
 * Keeps a module's handlers in lookup tables and dispatches to them. The two Register methods fill
 * the tables; OnService and OnSignal find the matching handler and return its result, or -1 when
 * there is none. Registering the same key again replaces the earlier handler.
 */
using System.Collections.Generic;

namespace ModuleSDK
{
    /// <summary>Handler tables of a module: one per service number, one per (source, signal number).</summary>
    public class ServiceSignalRegister
    {
        protected readonly Dictionary<int, ServiceHandler> m_service_handler_map = new();
        protected readonly Dictionary<MID, Dictionary<int, SignalHandler>> m_signal_handler_map = new();

        public virtual int OnService(Param param)
        {
            // A null request is answered like an unknown number, with -1.
            if (param != null && m_service_handler_map.TryGetValue(param.m_value, out var handler))
                return handler(param);
            return -1;
        }

        public virtual int OnSignal(Signal signal)
        {
            // The source is looked up first, so equal signal numbers from APP and GAME can lead to
            // different handlers.
            if (m_signal_handler_map.TryGetValue(signal.m_src_mid, out var inner)
                && inner.TryGetValue(signal.m_value, out var handler))
                return handler(signal);
            return -1;
        }

        public void RegisterServiceHandler(int service, ServiceHandler handler) => m_service_handler_map[service] = handler;

        public void RegisterSignalHandler(MID src, int signal, SignalHandler handler)
        {
            if (!m_signal_handler_map.TryGetValue(src, out var inner))
            {
                inner = new Dictionary<int, SignalHandler>();
                m_signal_handler_map[src] = inner;
            }
            inner[signal] = handler;
        }

        /// <summary>Forgets every handler (tests start modules afresh).</summary>
        internal void ClearHandlers()
        {
            m_service_handler_map.Clear();
            m_signal_handler_map.Clear();
        }
    }
}
