using ModuleSDK;

public sealed partial class AppModule
{
    /// <summary>A signal of this module: its source is always APP.</summary>
    public class BaseSignal : Signal
    {
        public BaseSignal(int value, MID dst_mid) : base(value, MID.APP, dst_mid)
        {
        }
    }

    /// <summary>A service request provided by this module.</summary>
    public class BaseParam : Param
    {
        public BaseParam(int value) : base(value, MID.INVAID, MID.APP)
        {
        }
    }
}
