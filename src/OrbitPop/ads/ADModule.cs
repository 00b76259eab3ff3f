using System;
using ModuleSDK;
using OrbitPop.Engine;
using OrbitPop.Platform.Ads;

/// <summary>
/// The AD module: brings up the ad SDK that the host installed in the engine and keeps a rewarded
/// video loaded, asking for one at the start and end of every game and level.
/// </summary>
public sealed partial class ADModule : IModuleImpl, IDisposable
{
    /// <summary>False until the ad SDK reports that it has initialised; nothing is requested before.</summary>
    public static bool s_initialize;

    private readonly Subscriptions m_sdk_events = new();
    private IRewardedAdSdk? m_sdk;

    static ADModule() => ProcessState.OnReset(() => s_initialize = false);

    public static ADModule Instance() => Singleton<ADModule>.Instance();

    /// <summary>Lets go of the SDK's events when the process-wide instance is dropped.</summary>
    public void Dispose() => m_sdk_events.UndoAll();

    public override MID GetModuleID() => MID.AD;

    public override int Load(IModuleManager mgr)
    {
        base.Load(mgr);
        m_sdk = GameEngine.Current.GetService<IRewardedAdSdk>();
        if (m_sdk == null)
        {
            // A host without an ad SDK (a tool or a test scene) plays on with no videos on offer.
            Log.Warning("ADModule - no ad SDK installed: rewarded videos are off");
            return 1;
        }
        m_sdk.InitializeSdk(BuildSettings.AdInitUnitId);
        RewardController.Initialize(m_sdk);
        // Not tied to any scene object: the module lives as long as the process, and the SDK may
        // report its start long after Load.
        IRewardedAdSdk sdk = m_sdk;
        m_sdk_events.Add(() => sdk.SdkInitialized += OnSdkInitializedEvent, () => sdk.SdkInitialized -= OnSdkInitializedEvent);
        return 1;
    }

    public void OnSdkInitializedEvent(string adUnitId)
    {
        s_initialize = true;
        RewardController.Request();
    }

    protected override void ProvideServices()
    {
    }

    protected override void ListenSignals()
    {
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.GAME_START, ProcessSignalGameStart);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.GAME_OVER, ProcessSignalGameOver);
        RegisterSignalHandler(MID.GAME, (int)GameHeader.SIGNAL.LEVEL_FINISH, ProcessSignalGameLevelFinish);
    }

    public int ProcessSignalGameStart(Signal signal) => RequestIfNoneLoaded();

    public int ProcessSignalGameOver(Signal signal) => RequestIfNoneLoaded();

    public int ProcessSignalGameLevelFinish(Signal signal) => RequestIfNoneLoaded();

    private static int RequestIfNoneLoaded()
    {
        if (RewardController.IsNoReady()) RewardController.Request();
        return -1;
    }
}
