using ModuleSDK;

/// <summary>DATA messages: UPGRADE and OFFLINE_COIN signals, SAVE_DATA and CHECK_OFFLINE services.</summary>
public static class DataHeader
{
    public enum SIGNAL { UPGRADE = 0, OFFLINE_COIN = 1 }

    public enum SERVICE { SAVE_DATA = 0, CHECK_OFFLINE = 1 }

    /// <summary>An upgrade took place (or, with <c>None</c>, only the coin sum or nothing changed).</summary>
    public sealed class UpgradeSignal : DataModule.BaseSignal
    {
        public UIHeader.UpgradeSignal.Type m_type;

        public UpgradeSignal() : base((int)SIGNAL.UPGRADE, MID.INVAID) { }
    }

    /// <summary>Coins earned while away, at least 1.</summary>
    public sealed class OfflineCoinSignal : DataModule.BaseSignal
    {
        public int m_coin;

        public OfflineCoinSignal() : base((int)SIGNAL.OFFLINE_COIN, MID.INVAID) { }
    }

    public sealed class SaveDataServiceParam : DataModule.BaseParam
    {
        public SaveDataServiceParam() : base((int)SERVICE.SAVE_DATA) { }
    }

    public sealed class CheckOfflineServiceParam : DataModule.BaseParam
    {
        public CheckOfflineServiceParam() : base((int)SERVICE.CHECK_OFFLINE) { }
    }
}
