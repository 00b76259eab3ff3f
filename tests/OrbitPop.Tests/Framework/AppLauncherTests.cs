/*
 * Runs the real launcher on a fresh engine and follows the app through start, pause, resume and
 * quit. Launched holds the player folder, the engine and the recorded log lines, and must be
 * disposed to release the log hook and the folder. The tests drive the engine by ticks, SetPaused
 * and Quit, then look at the modules, the signals waiting for the next frame and the files
 * written.
 */
using ModuleSDK;
using OrbitPop.Engine;
using OrbitPop.Tests.Data;

namespace OrbitPop.Tests.Framework;

public class AppLauncherTests
{
    private sealed class Launched : IDisposable
    {
        public readonly PlayerFolder Folder = new();
        public readonly GameEngine Engine;
        public readonly List<string> Lines = new();

        public Launched(ICrashReporter? crashes = null)
        {
            Engine = GameEngine.Create();
            // The reporter has to be set before the launcher is added, because the launcher uses
            // it while being added, before any tick. The log hook is also in place by then, so
            // start-up lines are caught.
            if (crashes != null) Engine.SetService(crashes);
            Log.Hook += Record;
            new SceneObject("AppLauncher").AddComponent<AppLauncher>();
        }

        public AppModule App => AppModule.Instance();

        public GameData Data => DataModule.Instance().m_game_data;

        public void Dispose()
        {
            // The hook is static and outlives this object; left in place, it would go on recording
            // lines from later tests.
            Log.Hook -= Record;
            Folder.Dispose();
        }

        private void Record(LogLevel level, string line) => Lines.Add(line);
    }

    private sealed class RecordingCrashReporter : ICrashReporter
    {
        public readonly List<string> Calls = new();
        public void SetDebugMode(bool debug) => Calls.Add("debug " + debug);
        public void Initialize(string appId) => Calls.Add("initialize " + appId);
        public void EnableUncaughtExceptionHandler() => Calls.Add("uncaught");
    }

    [Fact]
    public void TheLauncherSetsUpTheCrashReporterTheHostGaveTheEngineBeforeAnyModuleRuns()
    {
        var crashes = new RecordingCrashReporter();
        using var run = new Launched(crashes);
        Assert.Equal(new[] { "debug False", "initialize " + CrashReporterSettings.AppId, "uncaught" }, crashes.Calls);
        Assert.Empty(run.App.PendingSignals);
    }

    [Fact]
    public void ModulesAreAddedInTheFixedOrderAndTheFirstBatchIsStartThenCycle()
    {
        using var run = new Launched();
        Assert.Equal(new[] { MID.CONFIG, MID.DATA, MID.UI, MID.GAME, MID.AD, MID.APP }, run.App.Modules.Select(m => m.GetModuleID()));
        Assert.Empty(run.App.PendingSignals);

        run.Engine.Tick(1 / 60f);
        // A first run has no save to measure offline time from: no OFFLINE_COIN in the batch.
        Assert.Contains("batch 1: APP START, APP CYCLE", run.Lines);
        // DATA answered START by queuing UPGRADE(None) for the second frame.
        var upgrade = Assert.IsType<DataHeader.UpgradeSignal>(Assert.Single(run.App.PendingSignals));
        Assert.Equal(UIHeader.UpgradeSignal.Type.None, upgrade.m_type);
        run.Engine.Tick(1 / 60f);
        Assert.Equal(2, run.App.CycleCount);
    }

    [Fact]
    public void PauseAlwaysSavesAndResumeOffersTheCoinsEarnedSinceThatSave()
    {
        using var run = new Launched();
        run.Engine.Tick(1 / 60f);
        // No save exists after the first tick, so the file found below must come from the pause.
        Assert.False(File.Exists(run.Folder.PathOf(GameData.SaveFile)));

        run.Engine.SetPaused(true);
        Assert.Contains("OnApplicationPause  : True", run.Lines);
        Assert.True(File.Exists(run.Folder.PathOf(GameData.SaveFile)));

        // Moves the folder's clock on two hours, so that time away is measured from the save
        // without waiting.
        run.Folder.Now = run.Folder.Now.AddHours(2);
        run.Engine.SetPaused(false);
        Assert.Contains("OnApplicationPause  : False", run.Lines);
        // The signal is taken from the end because the UPGRADE queued in the first tick is still
        // waiting ahead of it.
        var offline = Assert.IsType<DataHeader.OfflineCoinSignal>(run.App.PendingSignals.Last());
        Assert.True(offline.m_coin >= 1);
    }

    [Fact]
    public void QuitRemovesEveryModuleAndWritesNothing()
    {
        using var run = new Launched();
        run.Engine.Tick(1 / 60f);
        // Gives the data a value that was not saved, so a quit that wrote its state would leave a
        // file behind.
        run.Data.CoinSum = 777;
        run.Engine.Quit();
        Assert.Empty(run.App.Modules);
        Assert.False(File.Exists(run.Folder.PathOf(GameData.SaveFile)));
        Assert.False(File.Exists(run.Folder.PathOf(GameData.BackupFile)));
    }
}
