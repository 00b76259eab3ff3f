/*
 * Checks which upgrade the panel sells, which it offers free for a video, what it reports, and how
 * the tutorial and the autoplay bot react. Most tests set costs, coins and video state through
 * Prices, which ends in a redraw, and then read the buttons and analytics. A purchase or reward
 * changes GameData through signals, so the scene has to be stepped before levels and coins are
 * read. The costs are written straight into the shared tables, at the row of the current level.
 */
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.Ads;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Interface;

/// <summary>The upgrade panel as the scene lays it out, over the real DATA module and a scripted ad SDK.</summary>
public class UpgradePanelTests : IDisposable
{
    private readonly ScriptedAdSdk m_ads = new();
    private readonly GameScene m_scene;
    private readonly UpgradePanelController m_panel;

    public UpgradePanelTests()
    {
        // The scene takes the scripted SDK before Initialized is reported to it, and the offer
        // limit is set before the panel is built.
        m_scene = new GameScene(ads: m_ads);
        m_ads.Initialized();
        // An upgrade that is too dear for the player becomes a candidate for the free offer by its
        // price against this limit: the tests use 60 as enough and 40 as too cheap.
        RuleTable.Instance().m_rewardad_upgrade_limit = 50;
        m_panel = UpgradePanelLayout.Build(m_scene.Ui, m_scene.Canvas);
        m_scene.Step();
    }

    public void Dispose() => m_scene.Dispose();

    private GameData Data => m_scene.Data;

    /// <summary>Sets the price of the next level of each upgrade at its current level, then redraws.</summary>
    private void Prices(int speed, int power, int coin, float coins, bool video)
    {
        // Levels count from 1 and rows from 0, so row level - 1 holds the cost of leaving the
        // current level. At level 3 that is row 2. The row exists at the highest level as well.
        FireSpeedTable.Instance().m_data[Data.m_speed_level - 1].m_cost = speed;
        FirePowerTable.Instance().m_data[Data.m_power_level - 1].m_cost = power;
        CoinTable.Instance().m_data[Data.m_coin_level - 1].m_cost = coin;
        Data.m_coin_sum = coins;
        m_ads.HasVideo = video;
        // Cleared just before the redraw, so the log holds the events of this redraw alone. The
        // video state has to be set earlier because the redraw reads it.
        m_scene.Sdk.Clear();
        m_panel.OnUpgrade();
    }

    /// <summary>
    /// Reads the button's own flag, which does not depend on whether a parent is hidden.
    /// </summary>
    private static bool Shown(Button? b) => b!.SceneObject.ActiveSelf;

    [Fact]
    public void TheDearestUnaffordableUpgradeIsOfferedFreeAndPulses()
    {
        // With 100.9 coins only speed, at 120, is out of reach, and it is above the limit. Its buy
        // button gives way to the free one while the tile around them stays usable.
        Data.m_speed_level = 3;
        Prices(speed: 120, power: 20, coin: 30, coins: 100.9f, video: true);

        Assert.False(m_panel.m_speed_upgrade!.Interactable);
        Assert.True(m_panel.m_speed_free!.Interactable);
        Assert.True(Shown(m_panel.m_speed_free));
        Assert.False(Shown(m_panel.m_speed_upgrade));
        Assert.True(m_panel.m_speed_btn!.Interactable);
        Assert.True(m_panel.m_speed_animation!.IsPlaying);
        Assert.False(m_panel.m_power_animation!.IsPlaying);
        Assert.Equal(new[]
        {
            "ga_ad_chance_freeupdate", "ga_ad_havecache_freeupdate", "ga_play_freeupdate_show", "ga_page_updatepage_view_change",
        }, m_scene.Sdk.EventIds());
        // The speed upgrade is reported as item 1.
        Assert.Equal(new Dictionary<string, string> { ["item"] = "1" }, m_scene.Sdk.ExtrasOf("ga_play_freeupdate_show"));
    }

    [Fact]
    public void OfTwoCandidatesAtTheSamePriceTheEarlierIsOffered()
    {
        // Speed and coin both cost 300 against 100 coins. Only one can be free, and speed comes
        // first, so the coin tile can neither be bought nor taken and is switched off.
        Prices(speed: 300, power: 20, coin: 300, coins: 100f, video: true);
        Assert.True(Shown(m_panel.m_speed_free));
        Assert.False(Shown(m_panel.m_coin_free));
        Assert.False(m_panel.m_coins_btn!.Interactable);
    }

    /// <summary>
    /// Columns are the speed, power and coin prices, the coins owned, whether a video is ready, and
    /// the events in order. The block events name the reason: "coinsupdate" when the coins cover
    /// all three, "lower50" when what they do not cover is under the limit.
    /// </summary>
    public static TheoryData<int, int, int, float, bool, string[]> Offers => new()
    {
        // Candidates but no video: nothing free, and the unaffordable tiles are off.
        { 300, 20, 300, 100f, false, new[] { "ga_ad_chance_freeupdate", "ga_ad_nocache_freeupdate", "ga_page_updatepage_view_change" } },
        // Everything affordable: no candidate.
        { 60, 60, 60, 100f, true, new[] { "ga_ad_block_freeupdate", "ga_ad_block_freeupdate_coinsupdate", "ga_page_updatepage_view_change" } },
        // Nothing affordable and everything below the limit.
        { 40, 40, 40, 10f, true, new[] { "ga_ad_block_freeupdate", "ga_ad_block_freeupdate_lower50", "ga_page_updatepage_view_change" } },
        // One dear upgrade beside two affordable ones is the offer.
        { 60, 20, 20, 30f, true, new[] { "ga_ad_chance_freeupdate", "ga_ad_havecache_freeupdate", "ga_play_freeupdate_show", "ga_page_updatepage_view_change" } },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void TheRedrawReportsWhatItCouldOffer(int speed, int power, int coin, float coins, bool video, string[] events)
    {
        Prices(speed, power, coin, coins, video);
        Assert.Equal(events, m_scene.Sdk.EventIds());
        foreach (var (buy, free, tile, cost) in new[]
        {
            (m_panel.m_speed_upgrade, m_panel.m_speed_free, m_panel.m_speed_btn, speed),
            (m_panel.m_power_upgrade, m_panel.m_power_free, m_panel.m_power_btn, power),
            (m_panel.m_coin_upgrade, m_panel.m_coin_free, m_panel.m_coins_btn, coin),
        })
        {
            // Holds for all rows: buying depends on the price alone, a tile works when either of
            // its buttons does, and exactly one of the two is shown, even on a tile that is off.
            Assert.Equal(coins >= cost, buy!.Interactable);
            Assert.Equal(buy.Interactable || free!.Interactable, tile!.Interactable);
            Assert.NotEqual(Shown(buy), Shown(free));
        }
    }

    [Fact]
    public void TheHighestLevelShowsMaxAndIsNeverOffered()
    {
        // Levels start at 1, so the row count is the highest level. The price of 500 would
        // otherwise make speed the offer; with it excluded, power and coin at 10 are left, both
        // under the limit.
        Data.m_speed_level = FireSpeedTable.Instance().m_data.Count;
        Prices(speed: 500, power: 10, coin: 10, coins: 0f, video: true);
        Assert.Equal(LanguageTable.Instance().GetText("id_upgrade_max"), m_panel.m_speed_cost!.Text);
        Assert.False(m_panel.m_speed_btn!.Interactable);
        Assert.False(Shown(m_panel.m_speed_free));
        Assert.Contains("ga_ad_block_freeupdate_lower50", m_scene.Sdk.EventIds());
    }

    [Fact]
    public void AFreeTapHidesBothButtonsAndASecondTapAsksForAnotherVideo()
    {
        Prices(speed: 300, power: 20, coin: 20, coins: 0f, video: true);
        m_panel.OnClickSpeedBtn();
        Assert.Equal("show " + ScriptedAdSdk.Unit, m_ads.Calls.Last());
        // Both buttons stay hidden until a redraw, but the tile still takes taps.
        Assert.False(Shown(m_panel.m_speed_free));
        Assert.False(Shown(m_panel.m_speed_upgrade));
        Assert.True(m_panel.m_speed_btn!.Interactable);

        // Closed early: no reward, so no redraw, and the tile still takes the free path.
        m_ads.Closed();
        // A video is made available again so that the second tap can reach the SDK. Two show calls
        // and two click events prove that it did.
        m_ads.HasVideo = true;
        m_panel.OnClickSpeedBtn();
        Assert.Equal(2, m_ads.Calls.Count(c => c.StartsWith("show")));
        Assert.Equal(2, m_scene.Sdk.EventIds().Count(e => e == "ga_play_freeupdate_click"));
    }

    [Fact]
    public void ABuyRaisesTheLevelAndFloatsTheNewValueAboveTheTiles()
    {
        // On the first play the tutorial points at speed, which 40 coins can buy at 15. The
        // purchase leaves 25 coins and must also take down the tip and its blocker.
        Data.m_play_num = 1;
        Prices(speed: 15, power: 500, coin: 500, coins: 40f, video: false);
        m_panel.Show(UpgradePanelController.HomePosition);
        Assert.True(m_panel.m_guid_system!.m_speed_tip!.ActiveSelf);

        m_panel.OnClickSpeedBtn();
        m_scene.Step(2);

        Assert.Equal(2, Data.m_speed_level);
        Assert.Equal(25f, Data.m_coin_sum);
        Assert.False(m_panel.m_guid_system.m_speed_tip.ActiveSelf);
        Assert.False(m_panel.m_guid_system.m_bk_block!.ActiveSelf);
        // Row 1 belongs to level 2, the level just bought.
        string value = FireSpeedTable.Instance().m_data[1].m_value.ToString();
        Assert.Equal(value, m_panel.m_speed_percent!.Text);
        var tip = m_panel.m_root!.GetComponentInChildren<TextTipController>();
        Assert.NotNull(tip);
        Assert.Equal(LanguageTable.Instance().Format("id_upgrade_speed_tip", value), tip!.m_text!.Text);
        // The floating text is found under the panel root and must head for the marker the layout
        // provides.
        Assert.Equal(m_panel.m_end_position!.Transform.Position, tip.m_target_position);
    }

    [Fact]
    public void TheTutorialPointsOnlyAtATileThatCanBeTakenAndATapBesideItLetsGo()
    {
        // On this play no tile is pointed at, although speed and coin are affordable at 10. Power,
        // at 500 with 20 coins and no video, cannot be taken.
        Data.m_play_num = 2;
        Prices(speed: 10, power: 500, coin: 10, coins: 20f, video: false);
        m_panel.Show(UpgradePanelController.HomePosition);
        Assert.False(m_panel.m_guid_system!.m_bk_block!.ActiveSelf);

        Data.m_play_num = 3;
        m_panel.Show(UpgradePanelController.GameOverPosition);
        Assert.True(m_panel.m_guid_system.m_coin_tip!.ActiveSelf);
        Assert.Equal(UpgradePanelController.GameOverPosition, m_panel.m_button_panel!.Transform.LocalPosition);
        // Invokes the blocker's click directly, as a tap beside the highlighted tile would.
        m_panel.m_guid_system.m_bk_block.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(m_panel.m_guid_system.m_bk_block.ActiveSelf);
    }

    [Fact]
    public void AGameStartHidesThePanelAndARedrawWhileHiddenChangesNothing()
    {
        Prices(speed: 10, power: 10, coin: 10, coins: 100f, video: false);
        m_scene.BeginLevel();
        Assert.False(m_panel.IsShown);
        m_scene.Sdk.Clear();
        // With no coins a redraw would switch the buy buttons off. Speed stays enabled and no
        // event is logged, so the hidden panel ignored the call.
        Data.m_coin_sum = 0f;
        m_panel.OnUpgrade();
        Assert.True(m_panel.m_speed_upgrade!.Interactable);
        Assert.Empty(m_scene.Sdk.EventIds());
    }

    [Fact]
    public void TheBotBuysTheBestGainPerCoinAndTakesOneFreeUpgradePerBreak()
    {
        var bot = AutoplayPanels.Find(GameEngine.Current.World, upgrades: true);
        // Both affordable at the same price: the bigger share of growth wins (a tie goes to the earlier tile).
        Prices(speed: 20, power: 20, coin: 500, coins: 100f, video: true);
        // Share by which the next level raises the value: from 10 to 12 it is 0.2. Index level is
        // the next level's row, so the level must be below the row count.
        float Growth(List<int> values, int level) => (values[level] - values[level - 1]) / (float)values[level - 1];
        bool speedWins = Growth(FireSpeedTable.Instance().m_data.ConvertAll(r => r.m_value), Data.m_speed_level)
            >= Growth(FirePowerTable.Instance().m_data.ConvertAll(r => r.m_value), Data.m_power_level);
        // With equal prices the bigger growth is also the better gain per coin, so the expected
        // tile is worked out from the tables and survives a change to their values.
        Assert.Equal(AutoplayMove.Tap((speedWins ? m_panel.m_speed_btn : m_panel.m_power_btn)!.SceneObject), bot.Next());

        Prices(speed: 300, power: 200, coin: 100, coins: 0f, video: true);
        // Nothing can be paid for, so the bot goes for the one free offer, the dearest tile.
        Assert.Equal(AutoplayMove.Tap(m_panel.m_speed_btn!.SceneObject), bot.Next());
        int speed = Data.m_speed_level;
        m_panel.OnClickSpeedBtn();
        m_ads.Shown();
        m_ads.Rewarded();
        m_ads.Closed();
        // The reward raises the level only after the video has closed and the signals have run.
        m_scene.Step(2);
        Assert.Equal(speed + 1, Data.m_speed_level);

        // Offered again at once, the next free level waits for the next break: the bot plays on.
        Prices(speed: 300, power: 200, coin: 100, coins: 0f, video: true);
        Assert.True(m_panel.m_speed_free!.Interactable);
        // The offer is open again, yet the bot returns to the field because it has had its free
        // upgrade for this break.
        Assert.Equal(AutoplayMove.Field, bot.Next());
        // What it can pay for it still buys.
        Prices(speed: 300, power: 200, coin: 100, coins: 150f, video: true);
        // 150 coins cover only the coin tile at 100. The limit on free upgrades does not stop a
        // paid one.
        Assert.Equal(AutoplayMove.Tap(m_panel.m_coins_btn!.SceneObject), bot.Next());
        Prices(speed: 300, power: 200, coin: 100, coins: 0f, video: true);
        // A game start ends the break and allows the bot one more free upgrade.
        bot.GameStarted();
        Assert.Equal(AutoplayMove.Tap(m_panel.m_speed_btn!.SceneObject), bot.Next());
    }
}
