using System;
using System.Collections;
using System.Linq;
using OrbitPop.Engine;
using OrbitPop.Platform.Ads;
using static OrbitPop.Gallery.PanelStage;

namespace OrbitPop.Gallery;

/// <summary>
/// A gallery page of one panel: the game's scene with that panel opened as play opens it, in a state
/// that shows its longest texts and largest numbers.
/// </summary>
internal sealed record PanelPage(string Name, Func<IEnumerator> Open)
{
    /// <summary>A level well above the revive level, with as many digits as the last levels have.</summary>
    private const int LateLevel = 100;

    /// <summary>Games played after which the upgrade panel's tutorial hands no longer show.</summary>
    private const int PastTutorial = 3;

    /// <summary>A best score far above what a day of play makes.</summary>
    private const float HighScore = 9_999_999f;

    /// <summary>The coins a long-playing player may hold, shown as "999.99M".</summary>
    private const float ManyCoins = 999_990_000f;

    /// <summary>Every panel page, by its name.</summary>
    public static readonly PanelPage[] All =
    {
        new("upgrade", () => Upgrades()),
        new("game-over", () => GameOver()),
        new("level-clear", () => LevelClear()),
        new("revive", () => Revive()),
        new("revive-skip", () => ReviveSkip()),
        new("video", () => Video()),
        new("offline", () => Offline()),
        new("language", () => Opened(() => Find<MainPanelController>().OnClickLanguage())),
        new("rating", () => Opened(() => Find<MainPanelController>().OnClickRate())),
        new("share", () => Opened(() => Find<MainPanelController>().OnClickShare())),
        new("network", () => Network()),
        new("shop", () => Shop()),
        new("new-cannon", () => NewCannon()),
        new("promotion", () => Opened(() => Find<AdPanelController>().m_root?.SetActive(true))),
        new("pause", () => Pause()),
        new("toast", () => Opened(() => GameEngine.Current.RequireService<ToastController>().Show(ZoDesktopAgent.CopiedTextId))),
    };

    /// <summary>The page of a name, or null.</summary>
    public static PanelPage? Named(string name) => All.FirstOrDefault(p => p.Name == name);

    public static string Names => string.Join(", ", All.Select(p => p.Name));

    private static IEnumerator Opened(Action open)
    {
        open();
        // A frame for the panel's own start and a fade-in.
        yield return new WaitForSeconds(0.5f);
    }

    // A price to pay, a free offer, and a tile at its last level.
    private static IEnumerator Upgrades()
    {
        var speed = FireSpeedTable.Instance().m_data;
        var coin = CoinTable.Instance().m_data;
        Data.m_speed_level = speed.Count - 1;
        Data.m_power_level = FirePowerTable.Instance().m_data.Count;
        Data.m_coin_level = coin.Count - 1;
        yield return VideoReady();
        SetCoins(speed.Max(r => r.m_cost));
        yield return new WaitForSeconds(0.5f);
    }

    // As DATA does after a change of coins or levels, it tells the panels to redraw.
    private static void SetCoins(float coins)
    {
        Data.m_coin_sum = coins;
        DataModule.Instance().EmitSignal(new DataHeader.UpgradeSignal { m_type = UIHeader.UpgradeSignal.Type.None }, false);
    }

    private static IEnumerator GameOver()
    {
        Data.m_play_num = PastTutorial;
        SetCoins(ManyCoins);
        yield return Play(RuleTable.Instance().m_rewardad_revive_level);
        global::Game.Instance().AddScore(HighScore);
        yield return Lose();
        yield return Until(() => Find<RevivePanelController>().IsSkipOffered, "the skip control");
        Find<RevivePanelController>().OnClickSkipBtn();
        yield return Until(() => global::Game.Instance().m_state == global::Game.State.Ready, "the field to clear");
        yield return new WaitForSeconds(0.5f);
    }

    private static IEnumerator LevelClear()
    {
        Data.m_play_num = PastTutorial;
        yield return Play(LateLevel);
        // Cannons that this level would unlock are taken already, so only the banner shows.
        foreach (var row in CannonTable.Instance().m_data.Where(r => r.m_unlock_level <= LateLevel)) Data.CannonUnlockList.Add(row.m_id);
        yield return Clear();
        yield return Until(() => Find<LevelPanelController>().IsContinueShown, "the continue hint");
    }

    // Mid-countdown, with a large score and best score.
    private static IEnumerator Revive()
    {
        yield return VideoReady();
        yield return Play(LateLevel);
        global::Game.Instance().AddScore(HighScore);
        yield return Lose();
        yield return new WaitForSeconds(RuleTable.Instance().m_wait_revive_time * 0.5f);
    }

    // At the revive level no revive is offered: the skip control only, under a large score and best score.
    private static IEnumerator ReviveSkip()
    {
        yield return Play(RuleTable.Instance().m_rewardad_revive_level);
        global::Game.Instance().AddScore(HighScore);
        yield return Lose();
        yield return new WaitForSeconds(0.5f);
    }

    // The revive's video, mid-countdown.
    private static IEnumerator Video()
    {
        yield return Revive();
        Find<RevivePanelController>().OnClickReviveBtn();
        yield return new WaitForSeconds(GameEngine.Current.RequireService<SimulatedAdNetwork>().Timings.VideoSeconds * 0.5f);
    }

    // The most a player can find: away longer than the cap, at the top coin level.
    private static IEnumerator Offline()
    {
        yield return VideoReady();
        Data.m_coin_level = CoinTable.Instance().m_data.Count;
        Data.m_offline_time = NetworkClock.GetLocalTime() - (long)((RuleTable.Instance().m_offlinemaxtime_hour + 1f) * 3_600_000f);
        AppModule.Instance().CallService(new DataHeader.CheckOfflineServiceParam());
        yield return Until(() => Find<OfflinePanelController>().IsShown, "the offline offer");
    }

    // The check the upgrade panel makes when it opens, without a connection.
    private static IEnumerator Network()
    {
        Application.InternetReachable = false;
        return Opened(() => Find<UpgradePanelController>().Show(UpgradePanelController.HomePosition));
    }

    // The first locked cannon picked: its unlock tip and the watch control show.
    private static IEnumerator Shop()
    {
        yield return VideoReady();
        var shop = Find<CannonShopPanelController>();
        Find<MainPanelController>().OnClickCannon();
        yield return Opened(() => shop.m_cannon[shop.m_first_lock_index].Choose());
    }

    // Past its unlock level the first locked cannon is presented; no dialog comes at this level.
    private static IEnumerator NewCannon()
    {
        yield return Play(LateLevel);
        yield return Clear();
        yield return Until(() => Find<NewCannonPanelController>().IsShown, "the new cannon");
        yield return new WaitForSeconds(NewCannonPanelController.SpinSeconds);
    }

    // The pause stops the routines with the play: it is the last step.
    private static IEnumerator Pause()
    {
        yield return Play(1);
        Find<PausePanelController>().Show();
    }
}
