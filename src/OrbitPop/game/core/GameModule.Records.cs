using ModuleSDK;

public sealed partial class GameModule
{
    /// <summary>A signal of this module: its source is always GAME.</summary>
    public class BaseSignal : Signal
    {
        public BaseSignal(int value, MID dst_mid) : base(value, MID.GAME, dst_mid)
        {
        }
    }

    /// <summary>A service request provided by this module.</summary>
    public class BaseParam : Param
    {
        public BaseParam(int value) : base(value, MID.INVAID, MID.GAME)
        {
        }
    }
}
