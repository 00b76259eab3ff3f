/*
 * Tests the queue that lets other threads hand work to the engine's main thread. Post only stores
 * an action; the next Tick runs what is stored, before components update. The constructor resets
 * the process-wide state and creates a fresh engine for each test, and Dispose resets it again so
 * nothing carries over.
 */
using OrbitPop.Engine;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Engine;

public class MainThreadQueueTests : IDisposable
{
    private readonly GameEngine m_engine;

    public MainThreadQueueTests()
    {
        ProcessState.Reset();
        m_engine = GameEngine.Create();
    }

    public void Dispose() => ProcessState.Reset();

    private sealed class UpdateProbe : Component
    {
        /// <summary>
        /// Has to be set before the first Update, which uses it without a null check.
        /// </summary>
        public List<string>? Journal;
        public override void Update(float dt) => Journal!.Add("update");
    }

    [Fact]
    public void WorkPostedFromOtherThreadsAtOnceRunsOnTheMainThreadInEachPostersOrder()
    {
        const int Threads = 4, Each = 500;
        int main = Environment.CurrentManagedThreadId;
        var seen = new List<(int Poster, int Index)>();
        var wrongThread = 0;
        // Holds each thread until all four are ready, so their posts overlap instead of running
        // one thread after another.
        using var start = new Barrier(Threads);
        var posters = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < Each; i++)
            {
                // All closures of a for loop share its variable, so capturing i itself would
                // record whatever value it had reached when the action runs.
                int index = i;
                m_engine.MainThread.Post(() =>
                {
                    if (Environment.CurrentManagedThreadId != main) wrongThread++;
                    // The list has no lock because the actions are expected to run one at a time
                    // inside Tick.
                    seen.Add((t, index));
                });
            }
        })).ToList();
        posters.ForEach(p => p.Start());
        posters.ForEach(p => p.Join());
        // The threads have finished, yet nothing has run: posting must only store the work.
        Assert.Empty(seen);
        Assert.Equal(Threads * Each, m_engine.MainThread.Pending);

        m_engine.Tick(1 / 60f);

        Assert.Equal(0, wrongThread);
        Assert.Equal(Threads * Each, seen.Count);
        // How the posters interleave is left open, so each one's indices are checked alone and
        // must read 0 to 499.
        for (int t = 0; t < Threads; t++)
            Assert.Equal(Enumerable.Range(0, Each), seen.Where(s => s.Poster == t).Select(s => s.Index));
    }

    [Fact]
    public void WorkRunsBeforeTheFrameUpdatesAndWhatItPostsWaitsForTheNextFrame()
    {
        var journal = new List<string>();
        new SceneObject("probe").AddComponent(new UpdateProbe { Journal = journal });
        m_engine.Tick(1 / 60f);
        // Drops the update of the warm-up frame, leaving just the two frames under test.
        journal.Clear();

        m_engine.MainThread.Post(() =>
        {
            journal.Add("work");
            // Posted while the queue is being worked off. If it ran in the same frame, its entry
            // would come before the first "update".
            m_engine.MainThread.Post(() => journal.Add("posted by work"));
        });
        m_engine.Tick(1 / 60f);
        m_engine.Tick(1 / 60f);

        Assert.Equal(new[] { "work", "update", "posted by work", "update" }, journal);
    }

    [Fact]
    public void FailingWorkIsLoggedAndTheRestStillRuns()
    {
        using var logs = new LogCapture();
        var ran = new List<int>();
        m_engine.MainThread.Post(() => ran.Add(1));
        m_engine.MainThread.Post(() => throw new InvalidOperationException("callback broke"));
        m_engine.MainThread.Post(() => ran.Add(3));

        m_engine.Tick(1 / 60f);

        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Contains(logs.Lines, line => line.Contains("callback broke"));
        // The failed action is gone from the queue as well, so it is not tried again next frame.
        Assert.Equal(0, m_engine.MainThread.Pending);
    }
}
