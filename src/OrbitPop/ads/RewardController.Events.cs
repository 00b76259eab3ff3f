using System;
using Type = UIHeader.UpgradeSignal.Type;
using Reason = UIHeader.UpgradeSignal.Reason;

public static partial class RewardController
{
    private static void OnRewardedVideoLoadedEvent(string adUnitId)
    {
        if (adUnitId != s_reward) return;
        ZoGameSdk.Agent.reportAdFill(AdReportPlacements.FreeUpdate);
        SetTime(AnalyticsExtraKeys.LastLoadSuccessTime);
        ADModule.Instance().EmitSignal(new ADHeader.RewardADReadySignal(), false);
    }

    // A failed load concerns the next video, not the last one shown: it settles nothing.
    private static void OnRewardedVideoLoadFailedEvent(string adUnitId, string error)
    {
        if (adUnitId != s_reward) return;
        SetTime(AnalyticsExtraKeys.LastLoadFailTime);
        ZoGameSdk.Agent.reportAdFail(AdReportPlacements.FreeUpdate);
    }

    // The SDK drops a stale video itself; the next game signal asks for a new one.
    private static void OnRewardedVideoExpiredEvent(string adUnitId)
    {
    }

    private static void OnRewardedVideoShownEvent(string adUnitId)
    {
        if (adUnitId != s_reward) return;
        Request();
        if (ShowReportName(s_param.m_name) is string placement) ZoGameSdk.Agent.reportAdShow(placement);
    }

    private static void OnRewardedVideoClickedEvent(string adUnitId)
    {
        if (adUnitId != s_reward) return;
        if (ShowReportName(s_param.m_name) is string placement) ZoGameSdk.Agent.reportAdClick(placement);
    }

    private static void OnRewardedVideoReceivedRewardEvent(string adUnitId, string label, float amount)
    {
        // One reward per video, and none once its video has closed.
        if (adUnitId != s_reward || s_rewarded) return;
        s_rewarded = true;
        if (PayReward(s_param) is string placement) ZoGameSdk.Agent.reportAdRewarded(placement);
    }

    private static void OnRewardedVideoClosedEvent(string adUnitId)
    {
        if (adUnitId != s_reward) return;
        SettleClose();
    }

    // A video that cannot play ends as a close without a reward, and the next one is asked for.
    private static void OnRewardedVideoFailedToPlayEvent(string adUnitId, string error)
    {
        if (adUnitId != s_reward) return;
        SettleClose();
        Request();
    }

    private static void SettleClose()
    {
        Param closed = s_param;
        bool rewarded = s_rewarded;
        s_param = new Param();
        s_rewarded = false;
        s_playing = false;
        switch (closed.m_name)
        {
            case RewardPlacements.Revive:
                // Acts only while the game still waits for a revive, so after a rewarded revive it does nothing.
                ADModule.Instance().CallService(new GameHeader.SkipReviveGameParam());
                break;
            case RewardPlacements.DoubleCoin:
                if (!rewarded) CreditOfflineCoins(closed.m_coin);
                break;
            default:
                if (FreeUpgradeType(closed.m_name) is Type type) PostUpgrade(type, Reason.kCancel);
                break;
        }
    }

    /// <summary>Grants what the placement was watched for; the placement to report as rewarded, or null.</summary>
    private static string? PayReward(Param param)
    {
        switch (param.m_name)
        {
            case RewardPlacements.Revive:
                ADModule.Instance().CallService(new GameHeader.StartGameParam { m_from_ui = GameHeader.StartGameParam.GUI.Revive });
                return AdReportPlacements.SecondChance;
            case RewardPlacements.DoubleCoin:
                CreditOfflineCoins(DoubledCoins(param.m_coin));
                return AdReportPlacements.OfflineDouble;
            case RewardPlacements.UnlockCannon:
                ADModule.Instance().EmitSignal(new UIHeader.UnlockCannonSignal { m_cannon_id = param.m_coin }, false);
                return AdReportPlacements.FreeUpdate;
            default:
                if (FreeUpgradeType(param.m_name) is not Type type) return null;
                PostUpgrade(type, Reason.kFree);
                return AdReportPlacements.FreeUpdate;
        }
    }

    /// <summary>The offline coins times the doubling rule, computed wide: never below 0 nor past a 32-bit count.</summary>
    internal static int DoubledCoins(int coins) =>
        (int)Math.Clamp((long)coins * RuleTable.Instance().m_rewardad_coin_double, 0L, int.MaxValue);

    private static void CreditOfflineCoins(int coins) =>
        ADModule.Instance().EmitSignal(new UIHeader.GetOfflineCoinSignal { m_coin = coins }, false);

    private static void PostUpgrade(Type type, Reason reason) =>
        ADModule.Instance().EmitSignal(new UIHeader.UpgradeSignal { m_type = type, m_reason = reason }, false);

    private static Type? FreeUpgradeType(string name) => name switch
    {
        RewardPlacements.SpeedFree => Type.Speed,
        RewardPlacements.PowerFree => Type.Power,
        RewardPlacements.CoinFree => Type.Coin,
        RewardPlacements.OfflineFree => Type.Offline,
        _ => null,
    };

    /// <summary>The report name of a placement's show and click; a cannon unlock reports neither.</summary>
    private static string? ShowReportName(string name) => name switch
    {
        RewardPlacements.Revive => AdReportPlacements.SecondChance,
        RewardPlacements.DoubleCoin => AdReportPlacements.OfflineDouble,
        _ => FreeUpgradeType(name) != null ? AdReportPlacements.FreeUpdate : null,
    };
}
