/*
 * Covers how ObjectPool hands out, takes back, trims and recycles scene objects, and how
 * PoolSystem keeps pools by template. Effect is the template for most tests and counts what it
 * builds, which tells a reused instance from a new one. Trimming and recycling are finished by the
 * engine's frames, so tests call Run or Tick before checking them. Tally records starts, updates
 * and recycling for the test of pools that restart their instances.
 */
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

public class ObjectPoolTests
{
    private readonly GameEngine m_engine = GameEngine.Create();
    private int m_built;

    private SceneObject Effect() => new("effect" + ++m_built);

    private void Run(float seconds, float dt = 0.0625f)
    {
        // The default step is 1/16, which a float holds exactly, so times add up without error:
        // 0.75 s is 12 frames and 1 s is 16.
        for (int i = 0; i < (int)MathF.Round(seconds / dt); i++) m_engine.Tick(dt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInstanceIsReusedOnceItIsReleasedOrHidden(bool release)
    {
        var pool = new ObjectPool(Effect, idleCount: 5, trimInterval: 1f);
        var first = pool.Get();
        var second = pool.Get();
        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf && second.ActiveSelf);

        // Hiding an instance must free it just as Release does, so code without a reference to the
        // pool can give it back.
        if (release) pool.Release(first);
        else first.SetActive(false);
        var parent = new SceneObject("effect point");
        var third = pool.Get(parent);
        Assert.Same(first, third);
        Assert.True(third.ActiveInHierarchy);
        Assert.Same(parent, third.Parent);
        Assert.Equal(2, m_built);

        pool.Release(third);
        // The instance was last used under "effect point"; a Get without a parent has to detach
        // it.
        Assert.Null(pool.Get().Parent);
    }

    [Fact]
    public void EveryTrimIntervalDestroysTheFreeInstancesBeyondTheIdleCount()
    {
        var pool = new ObjectPool(Effect, idleCount: 1, trimInterval: 1f);
        var first = pool.Get();
        var spare = pool.Get();
        var busy = pool.Get();
        pool.Release(first);
        pool.Release(spare);
        // Still short of the 1 s interval, so both free instances are kept although only one may
        // idle.
        Run(0.75f);
        Assert.Equal(3, pool.CountAll);

        Run(0.25f);
        // Of three instances two are free and one may idle, so one goes: spare, while first stays
        // for the next Get.
        Assert.Equal(2, pool.CountAll);
        Assert.Equal(1, pool.CountFree);
        Assert.True(spare.IsDestroyed);
        Assert.False(busy.IsDestroyed);
        Assert.Same(first, pool.Get());

        pool.Release(busy);
        Run(1f);
        // First is in use again and busy is the only free one, which is within the idle count, so
        // this trim destroys nothing.
        Assert.Equal(2, pool.CountAll);
    }

    [Fact]
    public void AnInstanceDestroyedElsewhereIsReplacedByANewOne()
    {
        var pool = new ObjectPool(Effect, idleCount: 5, trimInterval: 1f);
        var parent = new SceneObject("panel");
        var rainbow = pool.Get(parent);
        pool.Release(rainbow);
        // The released instance still hangs under the panel and is destroyed along with it,
        // without the pool being told.
        parent.Destroy();
        Run(0.25f);
        var next = pool.Get();
        Assert.NotSame(rainbow, next);
        // One, not two: the destroyed instance no longer counts.
        Assert.Equal(1, pool.CountAll);
    }

    [Fact]
    public void TheRegistryKeepsOnePoolPerTemplateWithItsFirstSettings()
    {
        var pools = PoolSystem.Current;
        Func<SceneObject> dust = Effect, burst = () => new SceneObject("burst");
        var a = pools.For(dust, 5, 1f);
        // The template delegate is the key. Its pool exists already, so the 50 and 2f passed here
        // are ignored.
        Assert.Same(a, pools.For(dust, 50, 2f));
        Assert.NotSame(a, pools.For(burst, 5, 1f));
        Assert.Equal(5, a.IdleCount);
    }

    [Fact]
    public void AForeignObjectIsNotTakenBack()
    {
        var pool = new ObjectPool(Effect, idleCount: 5, trimInterval: 1f);
        var stranger = new SceneObject("stranger");
        var warnings = new List<string>();
        void Hook(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        Log.Hook += Hook;
        // The hook is static, so it is removed even if Release throws; otherwise it would go on
        // hearing other tests' lines.
        try { pool.Release(stranger); }
        finally { Log.Hook -= Hook; }
        // Release leaves a foreign object as it was, warns once and does not add it to the pool.
        Assert.True(stranger.ActiveSelf);
        Assert.Single(warnings);
        Assert.Equal(0, pool.CountAll);
    }

    /// <summary>Counts its Start and Update calls in one shared log, by its object's name.</summary>
    private sealed class Tally : Component
    {
        public List<string>? Log;
        public int Starts;
        public int Recycled;

        public override void Start() => Starts++;

        /// <summary>
        /// Without a log the update is simply not recorded.
        /// </summary>
        public override void Update(float dt) => Log?.Add(SceneObject.Name);

        public override void OnRecycle() => Recycled++;
    }

    [Fact]
    public void ARecycledInstanceStaysInPlayTillTheFrameEndsAndComesBackStartingAfterwardsAsANewOne()
    {
        var log = new List<string>();
        var pool = new ObjectPool(() =>
        {
            var o = new SceneObject("pooled");
            o.AddComponent(new Tally { Log = log });
            return o;
        }, idleCount: 5, trimInterval: 100f, restarts: true);
        var first = pool.Get();
        // Created after the pooled instance, so it updates second until that instance is recycled.
        new SceneObject("older").AddComponent(new Tally { Log = log });
        m_engine.Tick(0.1f);
        var tally = first.GetComponent<Tally>()!;
        Assert.Equal(1, tally.Starts);
        Assert.Equal(new[] { "pooled", "older" }, log);

        // Recycled: still updating this frame (as a destroyed object would), hidden at its end.
        pool.Recycle(first);
        Assert.True(first.IsLeaving && first.ActiveSelf);
        // An instance that is leaving is not free yet, so it cannot be handed out again in the
        // frame that still updates it.
        Assert.Null(TakeFree(pool));
        log.Clear();
        m_engine.Tick(0.1f);
        Assert.Equal(new[] { "pooled", "older" }, log);
        Assert.False(first.ActiveSelf || first.IsLeaving || first.IsDestroyed);
        Assert.Equal(1, tally.Recycled);

        // Reused: no Update in the frame it comes back, Start again, then it updates after the older one.
        Assert.Same(first, pool.Get());
        log.Clear();
        m_engine.Tick(0.1f);
        Assert.Equal(2, tally.Starts);
        // The order has turned round: a reused instance joins at the end, as a new object would.
        Assert.Equal(new[] { "older", "pooled" }, log);
        // One component for each of the two objects: coming back must not register the pooled one
        // twice.
        Assert.Equal(2, m_engine.World.Components.Count);
    }

    [Fact]
    public void AnObjectNotMadeByThePoolIsDestroyedWhenRecycled()
    {
        var pool = new ObjectPool(Effect, idleCount: 5, trimInterval: 100f, restarts: true);
        var stranger = new SceneObject("by hand");
        pool.Recycle(stranger);
        // Already true with no Tick in between. Unlike Release, which leaves a foreign object
        // alone, Recycle has to get rid of it.
        Assert.True(stranger.IsDestroyed);
    }

    // A free instance if there is one, without making a new one.
    private static SceneObject? TakeFree(ObjectPool pool) => pool.CountFree > 0 ? pool.Get() : null;
}
