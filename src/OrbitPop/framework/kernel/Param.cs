namespace ModuleSDK
{
    /// <summary>
    /// Base record of every service request. Destination comes before source here; the provider may
    /// write results into the record before the call returns.
    /// </summary>
    public class Param
    {
        public int m_value;
        public MID m_dst_mid;
        public MID m_src_mid;

        public Param(int value, MID src, MID dst)
        {
            m_value = value;
            m_src_mid = src;
            m_dst_mid = dst;
        }
    }
}
