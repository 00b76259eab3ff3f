/*
 * Pins the order in which components get their lifecycle calls and how routines follow their
 * owner. Each test creates its own engine, builds scene objects that join it without being handed
 * it, and steps frames by hand with Tick. Probe records the calls it receives, so whole histories
 * can be compared. Waker and Spawner run a test's action from inside Start or Update, to reach the
 * cases where the scene changes in the middle of a frame.
 */
using System.Collections;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Writes down each call by name, so comparing the full list also catches a call that is
    /// missing, doubled or out of place.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        public override void Awake() => Calls.Add("Awake");
        public override void Start() => Calls.Add("Start");
        public override void Update(float dt) => Calls.Add("Update");
        public override void OnEnable() => Calls.Add("OnEnable");
        public override void OnDisable() => Calls.Add("OnDisable");
        public override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void ComponentRunsThroughItsLifeInFrameOrder()
    {
        var engine = GameEngine.Create();
        var obj = new SceneObject("probe");
        var probe = obj.AddComponent<Probe>();
        // Both calls happen inside AddComponent, before any Tick.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);

        engine.Tick(1 / 60f);
        obj.SetActive(false);
        // Hiding a hidden object must do nothing: the list below holds one OnDisable for these two
        // calls.
        obj.SetActive(false);
        engine.Tick(1 / 60f);
        obj.SetActive(true);
        obj.Destroy();
        // Destroy only marks the object. It stays among the roots and gets one more Update in the
        // next Tick, and only then OnDisable and OnDestroy.
        Assert.Contains(obj, engine.World.Roots);
        engine.Tick(1 / 60f);

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "OnDisable", "OnDestroy" }, probe.Calls);
        Assert.DoesNotContain(obj, engine.World.Roots);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsOnTheNextFrame()
    {
        var engine = GameEngine.Create();
        Probe? child = null;
        var spawner = new SceneObject("spawner").AddComponent(new Spawner(() => child = new SceneObject("child").AddComponent<Probe>()));
        engine.Tick(0.016f);
        Assert.NotNull(child);
        // A child made inside Update is awake and enabled at once, but gets neither Start nor
        // Update in the frame that made it.
        Assert.Equal(new[] { "Awake", "OnEnable" }, child!.Calls);
        engine.Tick(0.016f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, child.Calls);
        Assert.NotNull(spawner);
    }

    [Fact]
    public void AComponentWaitingHiddenOrDisabledStartsOnTheFrameItIsShownHoweverLateAndOneWokenByAStartOnTheNext()
    {
        var engine = GameEngine.Create();
        var panel = new SceneObject("panel");
        var hidden = new SceneObject("hidden", panel).AddComponent<Probe>();
        // Hiding the panel sends OnDisable to the component on its child, which is why that call
        // stands in the history checked below.
        panel.SetActive(false);
        var disabled = new SceneObject("disabled").AddComponent<Probe>();
        disabled.Enabled = false;
        // Joins before the waker, so the waker's Start wakes it after the frame's look has passed it.
        var sleeperObj = new SceneObject("sleeper");
        var sleeper = sleeperObj.AddComponent<Probe>();
        sleeperObj.SetActive(false);
        var wakerObj = new SceneObject("waker");
        // Hidden before the Waker is added, so its Start waits until the test shows the object.
        wakerObj.SetActive(false);
        wakerObj.AddComponent(new Waker(() => sleeperObj.SetActive(true)));
        // Several frames pass so that a component which misses its first chance to start is shown
        // to stay waiting, not forgotten.
        for (int i = 0; i < 5; i++) engine.Tick(1 / 60f);
        Assert.DoesNotContain("Start", hidden.Calls);
        Assert.DoesNotContain("Start", disabled.Calls);

        panel.SetActive(true);
        engine.Tick(1 / 60f);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update" }, hidden.Calls);
        disabled.Enabled = true;
        engine.Tick(1 / 60f);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update" }, disabled.Calls);

        wakerObj.SetActive(true);
        engine.Tick(1 / 60f);
        // The SetActive call inside the waker's Start enables the sleeper at once, but its own
        // Start has to wait for the next Tick.
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, sleeper.Calls);
        engine.Tick(1 / 60f);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update" }, sleeper.Calls);
    }

    [Fact]
    public void HidingAParentDisablesChildrenAndShowingOnlyRestoresActiveOnes()
    {
        // The result is not needed: creating the engine is enough for the scene objects below to
        // have one to join.
        GameEngine.Create();
        var parent = new SceneObject("parent");
        var a = new SceneObject("a", parent).AddComponent<Probe>();
        var bObj = new SceneObject("b", parent);
        var b = bObj.AddComponent<Probe>();
        bObj.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, a.Calls);
        // b was hidden by its own flag, so hiding the parent sends no second OnDisable and showing
        // it sends no OnEnable.
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, b.Calls);
        Assert.False(bObj.ActiveInHierarchy);
    }

    [Fact]
    public void RoutineWaitsGameSecondsAndStopsWithItsOwner()
    {
        var engine = GameEngine.Create();
        var obj = new SceneObject("owner");
        var probe = obj.AddComponent<Probe>();
        var log = new List<float>();
        IEnumerator Body()
        {
            // Expected to log 0: the body runs up to its first yield before game time has moved.
            log.Add(OrbitPop.Engine.Time.GameTime);
            yield return new WaitForSeconds(0.5f);
            log.Add(OrbitPop.Engine.Time.GameTime);
            // Yielding another enumerator runs it to its end first, so 100 is logged ahead of -1.
            yield return Nested();
            log.Add(-1f);
        }
        IEnumerator Nested()
        {
            yield return null;
            log.Add(100f);
        }
        probe.StartRoutine(Body());
        // 40 frames of 0.05 make 2 seconds, ample for the half-second wait and the nested routine.
        for (int i = 0; i < 40; i++) engine.Tick(0.05f);
        Assert.Equal(4, log.Count);
        Assert.Equal(0f, log[0]);
        // A wait ends on a frame boundary. Frame 10 reaches 0.5, or frame 11 at 0.55 if the float
        // sum falls just short, hence the upper limit of 0.56.
        Assert.InRange(log[1], 0.5f, 0.56f);
        Assert.Equal(100f, log[2]);

        var endless = probe.StartRoutine(Forever());
        obj.Destroy();
        engine.Tick(0.05f);
        engine.Tick(0.05f);
        // Forever has no end of its own, so only the destruction of its owner can have finished
        // it.
        Assert.True(endless.IsDone);
        Assert.Equal(0, engine.Routines.Count);
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>
    /// Runs its action from Start, which places the change in the middle of the engine's pass over
    /// components waiting to start.
    /// </summary>
    private sealed class Waker : Component
    {
        private readonly Action m_wake;
        public Waker(Action wake) => m_wake = wake;
        public override void Start() => m_wake();
    }

    private sealed class Spawner : Component
    {
        private readonly Action m_spawn;
        private bool m_done;
        public Spawner(Action spawn) => m_spawn = spawn;
        public override void Update(float dt)
        {
            // Without this guard the second frame would make another child, and the test would
            // look at that one, which has not started yet.
            if (m_done) return;
            m_done = true;
            m_spawn();
        }
    }
}
