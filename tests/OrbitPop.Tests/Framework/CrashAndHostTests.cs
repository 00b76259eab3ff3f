/*
 * Runs the engine without a window and checks how a run ends, by a crash or normally. Small
 * components attached to scene objects either throw or record the callbacks they get, while
 * HeadlessHost.Run drives the frames. The crash test wraps that run in CrashReporter.Guard and
 * reads the report back from a temporary data folder.
 */
using OrbitPop.Engine;
using OrbitPop.Platform;

namespace OrbitPop.Tests.Framework;

public class CrashAndHostTests
{
    private sealed class Exploding : Component
    {
        public override void Update(float dt)
        {
            // Frame 3 lies inside the ten frames requested, so the exception comes out of the
            // middle of a run.
            if (OrbitPop.Engine.Time.FrameCount == 3) throw new InvalidOperationException("boom in update");
        }
    }

    private sealed class PauseProbe : Component
    {
        public readonly List<string> Calls = new();
        public override void OnApplicationPause(bool pause) => Calls.Add("pause " + pause);
        public override void OnApplicationQuit() => Calls.Add("quit");
    }

    [Fact]
    public void CrashInAComponentUpdateWritesOneReportAndExitsNonZero()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orbitpop-crash-" + Guid.NewGuid().ToString("N"));
        string before = Application.PersistentDataPath;
        // Reports go under this process-wide path, so it must be set before the crash and restored
        // afterwards.
        Application.PersistentDataPath = dir;
        try
        {
            var engine = GameEngine.Create();
            Log.Info("a line before the crash");
            new SceneObject("bomb").AddComponent<Exploding>();
            int code = CrashReporter.Guard(() => HeadlessHost.Run(engine, 10, 1 / 60f));

            Assert.Equal(CrashReporter.ExitCode, code);
            var reports = Directory.GetFiles(Path.Combine(dir, "crashes"));
            // Single fails on none as well as on two, so one crash must leave exactly one file.
            var report = File.ReadAllText(Assert.Single(reports));
            Assert.Contains("System.InvalidOperationException: boom in update", report);
            Assert.Contains("Exploding.Update", report);
            Assert.Contains("a line before the crash", report);
        }
        finally
        {
            Application.PersistentDataPath = before;
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void HeadlessRunEndsLikeClosingTheWindowPauseThenQuitOnce()
    {
        var engine = GameEngine.Create();
        var probe = new SceneObject("probe").AddComponent<PauseProbe>();
        Assert.Equal(0, HeadlessHost.Run(engine, 5, 1 / 60f));
        // A further Quit after the run must add nothing: the probe still holds one pause and one
        // quit, in that order.
        engine.Quit();
        Assert.Equal(new[] { "pause True", "quit" }, probe.Calls);
        Assert.Equal(5, OrbitPop.Engine.Time.FrameCount);
    }
}
