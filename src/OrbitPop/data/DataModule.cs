using ModuleSDK;
using OrbitPop.Engine;

/// <summary>
/// The DATA module: owns the player state, saves it, buys upgrades, credits offline coins and
/// records cannons unlocked by video. Tells the interface about changes with its UPGRADE and
/// OFFLINE_COIN signals.
/// </summary>
public sealed partial class DataModule : IModuleImpl
{

    /// <summary>The player state, created with its defaults and loaded when the module loads.</summary>
    public readonly GameData m_game_data = new();

    public static DataModule Instance() => Singleton<DataModule>.Instance();

    public override MID GetModuleID() => MID.DATA;

    public override int Load(IModuleManager mgr)
    {
        base.Load(mgr);
        m_game_data.Load();
        return 1;
    }

    protected override void ProvideServices()
    {
        RegisterServiceHandler((int)DataHeader.SERVICE.SAVE_DATA, ProcessServiceSaveData);
        RegisterServiceHandler((int)DataHeader.SERVICE.CHECK_OFFLINE, ProcessServiceCheckOffline);
    }

    protected override void ListenSignals()
    {
        RegisterSignalHandler(MID.APP, (int)AppHeader.SIGNAL.START, ProcessSignalAppStart);
        RegisterSignalHandler(MID.UI, (int)UIHeader.SIGNAL.UPGRADE, ProcessSignalUIUpgrade);
        RegisterSignalHandler(MID.UI, (int)UIHeader.SIGNAL.GETOFFLINECOIN, ProcessSignalUIGetOfflineCoin);
        RegisterSignalHandler(MID.UI, (int)UIHeader.SIGNAL.UNLOCK_CANNON, ProcessSignalUIUnlockCannon);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.LEVEL_FINISH, ProcessSignalGameLevelFinish);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.GAME_OVER, ProcessSignalGameOver);
    }

    /// <summary>Writes the save even when nothing changed (the app is going to the background).</summary>
    public int ProcessServiceSaveData(Param param)
    {
        m_game_data.m_modify = true;
        m_game_data.Save();
        return 1;
    }

    /// <summary>Offers the coins earned since the last save; crediting waits for the interface's answer.</summary>
    public int ProcessServiceCheckOffline(Param param)
    {
        int coins = OfflineEarnings.Coins(m_game_data, NetworkClock.GetLocalTime());
        if (coins >= 1) EmitSignal(new DataHeader.OfflineCoinSignal { m_coin = coins }, false);
        return 1;
    }

    public int ProcessSignalAppStart(Signal signal)
    {
        PostUpgrade(UIHeader.UpgradeSignal.Type.None);
        return -1;
    }

    public int ProcessSignalUIGetOfflineCoin(Signal signal)
    {
        var offline = (UIHeader.GetOfflineCoinSignal)signal;
        // Only a positive amount is a credit: a wrapped or negative one must never lower the coins.
        if (offline.m_coin > 0)
        {
            m_game_data.m_coin_sum = GameData.ClampCoins(m_game_data.m_coin_sum + offline.m_coin);
            m_game_data.m_modify = true;
        }
        PostUpgrade(UIHeader.UpgradeSignal.Type.None);
        return -1;
    }

    public int ProcessSignalUIUnlockCannon(Signal signal)
    {
        var unlock = (UIHeader.UnlockCannonSignal)signal;
        if (unlock.m_cannon_id > 0)
        {
            Log.Info("--------------------------------" + unlock.m_cannon_id);
            m_game_data.CannonUnlockList.Add(unlock.m_cannon_id);
            m_game_data.m_modify = true;
        }
        return -1;
    }

    public int ProcessSignalGameLevelFinish(Signal signal)
    {
        Log.Info("DataModule - ProcessSignalGameLevelFinish");
        m_game_data.Save();
        return -1;
    }

    public int ProcessSignalGameOver(Signal signal)
    {
        Log.Info("DataModule - ProcessSignalGameOver");
        m_game_data.Save();
        return -1;
    }

    private void PostUpgrade(UIHeader.UpgradeSignal.Type type) =>
        EmitSignal(new DataHeader.UpgradeSignal { m_type = type }, false);
}
