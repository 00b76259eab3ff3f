using ModuleSDK;

/// <summary>AD messages: REWARD_AD_READY, broadcast when a video has loaded.</summary>
public static class ADHeader
{
    public enum SIGNAL { REWARD_AD_READY = 0 }

    public enum SERVICE { }

    public sealed class RewardADReadySignal : ADModule.BaseSignal
    {
        public RewardADReadySignal() : base((int)SIGNAL.REWARD_AD_READY, MID.INVAID) { }
    }
}
