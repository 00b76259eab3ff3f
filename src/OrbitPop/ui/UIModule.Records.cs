using ModuleSDK;

public sealed partial class UIModule
{
    /// <summary>A signal of this module: its source is always UI.</summary>
    public class BaseSignal : Signal
    {
        public BaseSignal(int value, MID dst_mid) : base(value, MID.UI, dst_mid)
        {
        }
    }

    /// <summary>A service request provided by this module.</summary>
    public class BaseParam : Param
    {
        public BaseParam(int value) : base(value, MID.INVAID, MID.UI)
        {
        }
    }
}
