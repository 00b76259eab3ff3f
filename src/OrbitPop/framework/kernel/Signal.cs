namespace ModuleSDK
{
    /// <summary>Base record of every signal: its number, the module it belongs to, and where it goes.</summary>
    public class Signal
    {
        public int m_value;
        public MID m_src_mid;
        public MID m_dst_mid;

        public Signal(int value, MID src, MID dst)
        {
            m_value = value;
            m_src_mid = src;
            m_dst_mid = dst;
        }

        /// <summary>Runs once every handler has seen the signal; a kind posted many times a frame goes back to its free list here.</summary>
        protected internal virtual void OnDelivered()
        {
        }
    }
}
