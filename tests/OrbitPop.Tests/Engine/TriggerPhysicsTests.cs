/*
 * Checks which collider pairs touch, and when the enter and exit calls arrive, by running the
 * engine and reading a shared log. Body makes an object with one collider and a Recorder that
 * writes to that log, and Tick advances the engine by one step. xUnit builds a new instance of the
 * class for each case, so a case starts with its own engine and an empty log. Tests often tick
 * twice, to show that a lasting or ended contact is not reported again.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

public class TriggerPhysicsTests
{
    private const float Step = 1 / 60f;
    private readonly GameEngine m_engine = GameEngine.Create();
    private readonly List<string> m_log = new();

    /// <summary>Writes "self+other" on enter and "self-other" on exit into the shared log.</summary>
    private sealed class Recorder : Component
    {
        public List<string> Log = null!;
        public Action? OnEnter;
        public override void OnTriggerEnter(Collider other)
        {
            Log.Add(SceneObject.Name + "+" + other.SceneObject.Name);
            // Runs after the entry is written, so a callback that hides or destroys the object
            // cannot lose the record of its own enter.
            OnEnter?.Invoke();
        }
        public override void OnTriggerExit(Collider other) => Log.Add(SceneObject.Name + "-" + other.SceneObject.Name);
    }

    /// <summary>
    /// Both shapes reach 0.5 from their centre along the axes, so two bodies in line touch up to a
    /// distance of 1. A shape name other than "circle" gives a box.
    /// </summary>
    private SceneObject Body(string name, string shape, float x, float y = 0f, string layer = "")
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(x, y, 0);
        if (shape == "circle") obj.AddComponent<CircleCollider>().Radius = 0.5f;
        else obj.AddComponent<BoxCollider>().Size = Vector2.One;
        obj.AddComponent<Recorder>().Log = m_log;
        return obj;
    }

    private void Tick() => m_engine.Tick(Step);

    [Theory]
    [InlineData("circle", "circle")]
    [InlineData("circle", "box")]
    [InlineData("box", "circle")]
    [InlineData("box", "box")]
    public void EnterAndExitReachBothSidesOncePerContact(string shape_a, string shape_b)
    {
        var a = Body("a", shape_a, 0f);
        var b = Body("b", shape_b, 3f);
        Tick();
        Assert.Empty(m_log);

        // Near enough for all four pairings: the centres are about 0.92 apart, and b's box begins
        // at x = 0.4, inside a's reach of 0.5.
        b.Transform.Position = new Vector3(0.9f, 0.2f, 0);
        Tick();
        Tick();
        Assert.Equal(new[] { "a+b", "b+a" }, m_log);

        m_log.Clear();
        b.Transform.Position = new Vector3(-3f, 0, 0);
        Tick();
        Tick();
        Assert.Equal(new[] { "a-b", "b-a" }, m_log);
        Assert.NotNull(a);
    }

    /// <summary>
    /// The first two rows overlap only by their bounding boxes: the circles are 1.06 apart with
    /// radii adding to 1, and the box corner at (0.4, 0.4) is 0.57 from the centre of a circle of
    /// radius 0.5. The last two rows meet exactly at an edge or corner, which counts as touching.
    /// </summary>
    [Theory]
    [InlineData("circle", "circle", 0.75f, 0.75f, false)]
    [InlineData("circle", "box", 0.9f, 0.9f, false)]
    [InlineData("circle", "box", 0.95f, 0f, true)]
    [InlineData("circle", "circle", 1f, 0f, true)]
    [InlineData("box", "box", 1f, 1f, true)]
    public void ShapesTouchOnlyWhereTheyReallyOverlap(string shape_a, string shape_b, float x, float y, bool touching)
    {
        Body("a", shape_a, 0f);
        Body("b", shape_b, x, y);
        Tick();
        Assert.Equal(touching, m_log.Count > 0);
    }

    [Fact]
    public void EveryComponentOfBothObjectsHearsOfTheContact()
    {
        var a = Body("a", "circle", 0f);
        a.AddComponent<Recorder>().Log = m_log;
        Body("b", "circle", 0.5f);
        Tick();
        // There is one contact but two recorders on a, so its entry comes twice while b's comes
        // once.
        Assert.Equal(new[] { "a+b", "a+b", "b+a" }, m_log);
    }

    [Theory]
    [InlineData("Bullet", "Ball", true)]
    [InlineData("Ball", "Bullet", true)]
    [InlineData("Bullet", "Coin", false)]
    [InlineData("Coin", "Bullet", false)]
    [InlineData("Bullet", "Bullet", false)]
    [InlineData("Cannon", "Coin", true)]
    public void TheLayerMatrixDecidesWhichLayersTouch(string layer_a, string layer_b, bool touching)
    {
        var layers = PhysicsWorld.Current.Layers;
        layers.SetAll(false);
        // Setting a pair holds in both directions, as the swapped rows show. Pairs not set here
        // stay off because of SetAll(false), including Bullet with itself.
        layers.Set("Bullet", "Ball", true);
        layers.Set("Coin", "Cannon", true);
        Body("a", "box", 0f, layer: layer_a);
        Body("b", "circle", 0.2f, layer: layer_b);
        Tick();
        Assert.Equal(touching, m_log.Count > 0);
        Assert.Equal(touching, layers.Collides(layer_b, layer_a));
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void EndingAColliderEndsItsContactsOnceOnBothSides(string how)
    {
        var a = Body("a", "circle", 0f);
        Body("b", "circle", 0.5f);
        Tick();
        m_log.Clear();

        if (how == "disable collider") a.GetComponent<CircleCollider>()!.Enabled = false;
        else if (how == "deactivate object") a.SetActive(false);
        else a.Destroy();
        Tick();
        // The second tick would log the exits again if the contact were still held after it ended.
        Tick();

        Assert.Equal(new[] { "a-b", "b-a" }, m_log);
        Assert.Equal(0, PhysicsWorld.Current.ContactCount);
    }

    [Fact]
    public void AnObjectDestroyedByItsOwnContactLeavesTheExitToTheOtherSide()
    {
        var ball = Body("ball", "circle", 0f);
        ball.GetComponent<Recorder>()!.OnEnter = ball.Destroy;
        Body("bullet", "box", 0.3f);
        Tick();
        Tick();
        // Both sides still hear the enter, although the ball destroys itself in the first handler.
        // The destroyed ball gets no exit call, so only the bullet reports the end.
        Assert.Equal(new[] { "ball+bullet", "bullet+ball", "bullet-ball" }, m_log);
    }

    [Fact]
    public void APairFoundInAStepReachesBothSidesWhenTheFirstHandlerHidesItsObject()
    {
        var bullet = Body("bullet", "box", 0f);
        bullet.GetComponent<Recorder>()!.OnEnter = () => bullet.SetActive(false);
        Body("ball1", "circle", 0f, 0.6f);
        Body("ball2", "circle", 0f, -0.6f);
        Tick();
        // The bullet overlaps both balls by 0.4, while the balls are 1.2 apart and do not touch.
        // Two pairs with two sides make 4 enters, and these must all come before the first exit
        // even though the bullet hides itself in its first handler.
        Assert.Equal(4, m_log.Count(l => l.Contains('+')));
        Assert.All(m_log.Take(4), l => Assert.Contains('+', l));
        foreach (var ball in new[] { "ball1", "ball2" })
            Assert.Equal(new[] { ball + "+bullet", ball + "-bullet" }, m_log.Where(l => l.StartsWith(ball)));
        // Two enters and two exits: unlike a destroyed object, a deactivated one still hears its
        // contacts end.
        Assert.Equal(4, m_log.Count(l => l.StartsWith("bullet")));

        m_log.Clear();
        bullet.SetActive(true);
        Tick();
        Assert.Equal(4, m_log.Count(l => l.Contains('+')));
    }

    [Fact]
    public void ReusingAnObjectInTheSameFrameEndsTheOldContactBeforeTheNewOne()
    {
        var bullet = Body("bullet", "box", 0f);
        Body("ball", "circle", 0.3f);
        Tick();
        m_log.Clear();
        // The bullet ends up active in the same place, so comparing positions alone would show no
        // change. The old contact must still end and a new one begin, as for a pooled object used
        // again.
        bullet.SetActive(false);
        bullet.SetActive(true);
        Tick();
        // Sorting leaves open which side hears first; only exits before enters is checked.
        Assert.Equal(new[] { "ball-bullet", "bullet-ball" }, m_log.Take(2).Order());
        Assert.Equal(new[] { "ball+bullet", "bullet+ball" }, m_log.Skip(2).Order());
    }

    [Fact]
    public void AnObjectDestroyedThisFrameTakesNoNewContactsAndLosesItsOldOnes()
    {
        var ball = Body("ball", "circle", 0f);
        Body("bullet", "box", 0f, 0.6f);
        Tick();
        m_log.Clear();
        // Overlaps the ball but not the bullet, so a log entry naming it could only come from the
        // ball taking a contact after Destroy.
        Body("late", "box", 0f, -0.6f);
        ball.Destroy();
        Tick();
        Tick();
        Assert.Equal(new[] { "ball-bullet", "bullet-ball" }, m_log);
    }

    [Fact]
    public void CollidersOfOneObjectNeverTouchEachOther()
    {
        var a = Body("a", "circle", 0f);
        a.AddComponent<BoxCollider>();
        Tick();
        Assert.Empty(m_log);
    }

    [Fact]
    public void AStepWithSteadyContactsAllocatesNothing()
    {
        var layers = PhysicsWorld.Current.Layers;
        layers.SetAll(false);
        layers.Set("Bullet", "Ball", true);
        // A fixed seed gives the same layout on each run, so the contact count does not vary.
        var random = new Random(7);
        for (int i = 0; i < 300; i++) Body("bullet" + i, "box", random.NextSingle() * 7f - 3.5f, random.NextSingle() * 12f, "Bullet");
        for (int i = 0; i < 40; i++) Body("ball" + i, "circle", random.NextSingle() * 7f - 3.5f, random.NextSingle() * 12f, "Ball");
        Tick();
        Assert.True(PhysicsWorld.Current.ContactCount > 0);

        var world = PhysicsWorld.Current;
        // The earlier tick and this step come before the measurement, so that buffers can grow and
        // the enter calls are done. Nothing moves afterwards, so the measured steps have no enters
        // or exits to log.
        world.Step(Step);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) world.Step(Step);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
