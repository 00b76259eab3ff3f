/*
 * Drives DataModule the way the game does, through posted signals and service calls, and checks
 * the player's data, the answers it posts and the save file. The constructor adds the modules to
 * AppModule, and Deliver posts a signal, runs the queue and returns what is waiting afterwards.
 * Services are called directly and their answers are read from the same pending signals. Offline
 * earnings depend on the clock in m_folder, which tests move by hand after a save.
 */
using ModuleSDK;
using OrbitPop.Tests.Sdk;
using Type = UIHeader.UpgradeSignal.Type;
using Reason = UIHeader.UpgradeSignal.Reason;

namespace OrbitPop.Tests.Data;

public class DataModuleTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the folder and the log capture exist before
    /// the module singletons are first asked for. Keep these two at the top.
    /// </summary>
    private readonly PlayerFolder m_folder = new();
    private readonly LogCapture m_log = new();
    private readonly AppModule m_app = AppModule.Instance();
    private readonly GameData m_data;

    public DataModuleTests()
    {
        m_app.AddModule(ConfigModule.Instance());
        m_app.AddModule(DataModule.Instance());
        m_app.AddModule(m_app);
        m_data = DataModule.Instance().m_game_data;
    }

    public void Dispose()
    {
        m_log.Dispose();
        m_folder.Dispose();
    }

    /// <summary>Delivers <paramref name="signal"/> and returns what DATA posted in answer.</summary>
    private List<Signal> Deliver(Signal signal)
    {
        // Run handles the posted signal, and the answers posted meanwhile stay pending, so the
        // returned list holds the answers and not the signal itself.
        m_app.PostSignal(signal, false);
        m_app.Run();
        return m_app.PendingSignals.ToList();
    }

    private List<Signal> Upgrade(Type type, Reason reason) =>
        Deliver(new UIHeader.UpgradeSignal { m_type = type, m_reason = reason });

    /// <summary>
    /// Demands exactly one answer, of exactly this type. Type.None in it stands for a general
    /// refresh without an upgrade.
    /// </summary>
    private static Type UpgradedType(List<Signal> posted) => Assert.IsType<DataHeader.UpgradeSignal>(Assert.Single(posted)).m_type;

    [Fact]
    public void StartTellsTheInterfaceAboutTheLoadedState() =>
        Assert.Equal(Type.None, UpgradedType(Deliver(new AppHeader.StartSignal())));

    [Theory]
    [InlineData(Type.Speed)]
    [InlineData(Type.Power)]
    [InlineData(Type.Coin)]
    public void BuyingWithExactlyThePriceLeavesNoCoins(Type type)
    {
        // Row 0 holds the price of leaving level 1, the level a new player has.
        int cost = type switch
        {
            Type.Speed => FireSpeedTable.Instance().m_data[0].m_cost,
            Type.Power => FirePowerTable.Instance().m_data[0].m_cost,
            _ => CoinTable.Instance().m_data[0].m_cost,
        };
        m_data.m_coin_sum = cost;
        Assert.Equal(type, UpgradedType(Upgrade(type, Reason.kClick)));
        Assert.Equal(0f, m_data.m_coin_sum);
        Assert.Equal(2, type switch { Type.Speed => m_data.m_speed_level, Type.Power => m_data.m_power_level, _ => m_data.m_coin_level });
        Assert.True(m_data.m_modify);
    }

    [Fact]
    public void AnUpgradeThePlayerCannotPayChangesNothing()
    {
        // Half a coin short, since the sum is a float: with a price of 100 the player has 99.5,
        // which must not be rounded up.
        m_data.m_coin_sum = FireSpeedTable.Instance().m_data[0].m_cost - 0.5f;
        // The flag is cleared after the coins are set, so a true value at the end could only come
        // from the refused upgrade.
        m_data.SetModify(false);
        Assert.Empty(Upgrade(Type.Speed, Reason.kClick));
        Assert.Equal(1, m_data.m_speed_level);
        Assert.False(m_data.m_modify);
    }

    [Fact]
    public void AtTheHighestLevelNeitherBuyingNorAFreeGrantChangesAnything()
    {
        // Level n uses row n - 1, so a level equal to the row count is the last one and has no row
        // after it.
        int highest = FirePowerTable.Instance().m_data.Count;
        m_data.m_power_level = highest;
        m_data.m_coin_sum = GameData.CoinLimit;
        Assert.Empty(Upgrade(Type.Power, Reason.kClick));
        Assert.Empty(Upgrade(Type.Power, Reason.kFree));
        Assert.Equal((highest, GameData.CoinLimit), (m_data.m_power_level, m_data.m_coin_sum));

        // One level below the top, the free grant works and takes no coins.
        m_data.m_power_level = highest - 1;
        Assert.Equal(Type.Power, UpgradedType(Upgrade(Type.Power, Reason.kFree)));
        Assert.Equal((highest, GameData.CoinLimit), (m_data.m_power_level, m_data.m_coin_sum));
    }

    [Theory]
    [InlineData(Type.Speed, Reason.kCancel)]
    [InlineData(Type.Offline, Reason.kClick)]
    [InlineData(Type.None, Reason.kFree)]
    public void CancelsAndNonUpgradesAreIgnored(Type type, Reason reason)
    {
        // Plenty of coins, so a wrongly accepted purchase would show up in the sum or in a level.
        m_data.m_coin_sum = 10_000;
        Assert.Empty(Upgrade(type, reason));
        Assert.Equal((1, 1, 1, 10_000f), (m_data.m_speed_level, m_data.m_offline_level, m_data.m_coin_level, m_data.m_coin_sum));
    }

    [Fact]
    public void OfflineCoinsAreCreditedUpToTheLimit()
    {
        // There is room for 10 coins, so of the 1000 offered only 10 are credited.
        m_data.m_coin_sum = GameData.CoinLimit - 10;
        Assert.Equal(Type.None, UpgradedType(Deliver(new UIHeader.GetOfflineCoinSignal { m_coin = 1000 })));
        Assert.Equal(GameData.CoinLimit, m_data.m_coin_sum);
        Assert.True(m_data.m_modify);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void AnOfflineAmountOfZeroOrLessCreditsNothing(int coins)
    {
        m_data.m_coin_sum = 500f;
        m_data.SetModify(false);
        // An amount that credits nothing is still answered with a refresh, but it must not mark
        // the data as changed. int.MinValue is the extreme case, having no positive counterpart.
        Assert.Equal(Type.None, UpgradedType(Deliver(new UIHeader.GetOfflineCoinSignal { m_coin = coins })));
        Assert.Equal(500f, m_data.m_coin_sum);
        Assert.False(m_data.m_modify);
    }

    /// <summary>
    /// Only an identifier above zero is recorded, marks the data as changed and writes a log line.
    /// No signal is posted in either case.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void ACannonUnlockedByVideoIsRecorded(int id, bool recorded)
    {
        m_data.SetModify(false);
        Assert.Empty(Deliver(new UIHeader.UnlockCannonSignal { m_cannon_id = id }));
        Assert.Equal(recorded, m_data.CannonUnlockList.Contains(id));
        Assert.Equal(recorded, m_data.m_modify);
        Assert.Equal(recorded ? 1 : 0, m_log.Count("--------------------------------" + id));
    }

    [Fact]
    public void LevelFinishAndGameOverSaveOnlyAChangedState()
    {
        // With the flag cleared, finishing a level must not even create the file.
        m_data.SetModify(false);
        Deliver(new GameHeader.LevelFinishSignal());
        Assert.False(File.Exists(m_folder.PathOf("data.dat")));

        m_data.m_current_level = 2;
        m_data.SetModify(true);
        Deliver(new GameHeader.GameOverSignal());
        Assert.Contains("\"game_level\":2", m_folder.ReadFile("data.dat"));

        m_data.m_current_level = 3;
        m_data.SetModify(true);
        Deliver(new GameHeader.LevelFinishSignal());
        Assert.Contains("\"game_level\":3", m_folder.ReadFile("data.dat"));
        // Both level finishes are logged, including the one that saved nothing.
        Assert.Equal((2, 1), (m_log.Count("DataModule - ProcessSignalGameLevelFinish"), m_log.Count("DataModule - ProcessSignalGameOver")));
    }

    [Fact]
    public void SaveDataWritesEvenRightAfterASave()
    {
        Assert.Equal(1, m_app.CallService(new DataHeader.SaveDataServiceParam()));
        // Nothing has changed since the first call, so the file can only come back if the service
        // writes regardless of the changed flag.
        File.Delete(m_folder.PathOf("data.dat"));
        Assert.Equal(1, m_app.CallService(new DataHeader.SaveDataServiceParam()));
        Assert.True(File.Exists(m_folder.PathOf("data.dat")));
    }

    /// <summary>Saves now, sets the example's rules, and checks offline earnings after an absence.</summary>
    private List<Signal> CheckOfflineAfter(TimeSpan absence)
    {
        // Sets a grace of 5 minutes, a unit of 1 minute and a cap of 2 hours. With a rate of 100,
        // each counted minute is worth one coin.
        RuleTable rules = RuleTable.Instance();
        (rules.m_offlinetime_min, rules.m_offlinetimeunit_min, rules.m_offlinemaxtime_hour) = (5, 1, 2);
        OfflineTable.Instance().m_data[0].m_value = 100;
        // The save sets the time from which the absence is measured, so it has to come before the
        // clock is moved.
        m_app.CallService(new DataHeader.SaveDataServiceParam());
        m_folder.Now += absence;
        Assert.Equal(1, m_app.CallService(new DataHeader.CheckOfflineServiceParam()));
        return m_app.PendingSignals.ToList();
    }

    /// <summary>
    /// The grace is taken off before the cap applies: 65 - 5 gives 60, 180 - 5 gives 175 and is cut
    /// to 120, and 6 - 5 gives 1.
    /// </summary>
    [Theory]
    [InlineData(65, 60)]
    [InlineData(180, 120)]
    [InlineData(6, 1)]
    public void OfflineEarningsTakeTheGraceOffAndStopAtTheCap(int minutesAway, int coins)
    {
        var offer = Assert.IsType<DataHeader.OfflineCoinSignal>(Assert.Single(CheckOfflineAfter(TimeSpan.FromMinutes(minutesAway))));
        Assert.Equal(coins, offer.m_coin);
    }

    /// <summary>
    /// Exactly 5 minutes leaves nothing after the grace, and -600 puts the clock ten hours before
    /// the save.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-600)]
    public void AnAbsenceWithinTheGraceOrAClockSetBackEarnsNothing(int minutesAway) =>
        Assert.Empty(CheckOfflineAfter(TimeSpan.FromMinutes(minutesAway)));

    [Fact]
    public void NothingIsEarnedBeforeTheFirstSave()
    {
        // Three hours would earn coins after a save, but here there is no saved time to count
        // from.
        m_folder.Now += TimeSpan.FromHours(3);
        m_app.CallService(new DataHeader.CheckOfflineServiceParam());
        Assert.Empty(m_app.PendingSignals);
    }

    [Fact]
    public void TheOfflineRateFollowsTheCoinLevelAndRepeatedChecksOfferAgain()
    {
        // Row 2 belongs to coin level 3. The offline level is set to 7 to show that it does not
        // choose the rate: 15 - 5 = 10 minutes at 300 give 30 coins.
        OfflineTable.Instance().m_data[2].m_value = 300;
        m_data.m_coin_level = 3;
        m_data.m_offline_level = 7;
        CheckOfflineAfter(TimeSpan.FromMinutes(15));
        // Checking does not move the saved time, so the second check offers the same 30. Both
        // offers are still pending because Run is not called in between.
        m_app.CallService(new DataHeader.CheckOfflineServiceParam());
        Assert.Equal(new[] { 30, 30 }, m_app.PendingSignals.Cast<DataHeader.OfflineCoinSignal>().Select(s => s.m_coin));
        Assert.Equal(7, m_data.m_offline_level);
    }

    [Fact]
    public void TurnedOffOfflineEarningsOfferNothing()
    {
        // A unit of 0 minutes turns the earnings off. The steps are written out here because
        // CheckOfflineAfter would set the unit back to 1.
        RuleTable.Instance().m_offlinetimeunit_min = 0;
        m_app.CallService(new DataHeader.SaveDataServiceParam());
        m_folder.Now += TimeSpan.FromHours(1);
        m_app.CallService(new DataHeader.CheckOfflineServiceParam());
        Assert.Empty(m_app.PendingSignals);
    }
}
