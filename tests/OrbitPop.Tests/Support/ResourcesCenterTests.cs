/*
 * Checks the catalogue that hands out cannons, pooled effects and backgrounds. The constructor
 * fills its lists with one entry per enum value, in value order, using factories that make bare
 * named objects and note each build. Tests then take objects, hide them to give them back to the
 * pool, and run the engine so that the timed trim can destroy surplus ones. State shared by the
 * process is reset before and after each test, since the catalogue registers itself as a static
 * instance.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Support;

public class ResourcesCenterTests : IDisposable
{
    private readonly GameEngine m_engine;
    private readonly ResourcesCenter m_center;
    private readonly List<string> m_built = new();

    public ResourcesCenterTests()
    {
        // The reset comes before the engine and the catalogue are made, so that neither meets an
        // instance left by an earlier test.
        ProcessState.Reset();
        m_engine = GameEngine.Create();
        m_center = new SceneObject("ResourcesCenter").AddComponent<ResourcesCenter>();
        m_center.m_templates = Enum.GetValues<TemplateName>().Select(Named).ToArray();
        m_center.m_effects = Enum.GetValues<EffectName>().Select(Named).ToArray();
        m_center.m_sprites = Enum.GetValues<SpriteName>().Select(n => TestSprite(n.ToString())).ToArray();
        m_center.m_backgrounds = Enum.GetValues<BKName>().Select(n => TestSprite(n.ToString())).ToArray();
    }

    public void Dispose() => ProcessState.Reset();

    /// <summary>
    /// The name is noted when the factory runs, not when the list is filled, so m_built counts the
    /// objects really built.
    /// </summary>
    private Func<SceneObject> Named<T>(T name) where T : Enum => () =>
    {
        m_built.Add(name.ToString());
        return new SceneObject(name.ToString());
    };

    private static Sprite TestSprite(string name) =>
        new(name, new Texture(name, 4, 4, null), new RectInt(0, 0, 4, 4), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Time passes in ticks of 0.1 s, rounded up to whole ticks: 1.2 s is 12 ticks.
    /// </summary>
    private void RunSeconds(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.1f) m_engine.Tick(0.1f);
    }

    [Fact]
    public void TheCatalogueRegistersItselfAndSurvivesSceneChanges()
    {
        Assert.Same(m_center, ResourcesCenter.Instance);
        Assert.True(m_center.SceneObject.DontDestroyOnLoad);
    }

    /// <summary>
    /// Ids 2 to 5 pick their own template; 1 and the out-of-range ids 0, -3 and 9 give Cannon1.
    /// Unlike effects, cannons are not pooled here: two calls give two objects, both without a
    /// parent.
    /// </summary>
    [Theory]
    [InlineData(1, TemplateName.Cannon1)]
    [InlineData(0, TemplateName.Cannon1)]
    [InlineData(-3, TemplateName.Cannon1)]
    [InlineData(9, TemplateName.Cannon1)]
    [InlineData(2, TemplateName.Cannon2)]
    [InlineData(3, TemplateName.Cannon3)]
    [InlineData(4, TemplateName.Cannon4)]
    [InlineData(5, TemplateName.Cannon5)]
    public void EachCannonIdGetsAFreshInstanceOfItsTemplate(int id, TemplateName template)
    {
        var first = m_center.GetCannon(id);
        var second = m_center.GetCannon(id);
        Assert.Equal(template.ToString(), first.Name);
        Assert.NotSame(first, second);
        Assert.Null(first.Parent);
    }

    /// <summary>
    /// Being inactive is what makes a pooled effect free. The second call finds the first object
    /// still active and builds another; the third gets the hidden one back, switched on again, so
    /// three calls cost two builds.
    /// </summary>
    [Fact]
    public void AnEffectStillShowingIsNotHandedOutAgainButAHiddenOneIsReused()
    {
        var first = m_center.GetEffect(EffectName.Fragment);
        var second = m_center.GetEffect(EffectName.Fragment);
        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf);
        first.SetActive(false);
        Assert.Same(first, m_center.GetEffect(EffectName.Fragment));
        Assert.True(first.ActiveSelf);
        Assert.Equal(2, m_built.Count(n => n == "Fragment"));
    }

    [Fact]
    public void TheRainbowPoolKeepsOneSpareAndDestroysTheOtherAtTheNextTrim()
    {
        var first = m_center.GetEffect(EffectName.Rainbow);
        var second = m_center.GetEffect(EffectName.Rainbow);
        Assert.NotSame(first, second);
        first.SetActive(false);
        second.SetActive(false);
        // Long enough for a trim to have run. Either object may be the one destroyed, so the test
        // works out below which was kept.
        RunSeconds(1.2f);
        Assert.Equal(1, new[] { first, second }.Count(o => o.IsDestroyed));
        var kept = first.IsDestroyed ? second : first;
        Assert.Same(kept, m_center.GetEffect(EffectName.Rainbow));
    }

    [Fact]
    public void DustGoesBackToItsPoolThreeSecondsAfterItWasTaken()
    {
        var dust = m_center.GetEffect(EffectName.Dust);
        // The test sets the delay itself. The checks at 2.9 s and 3.2 s lie on both sides of it,
        // so the exact tick does not matter.
        SceneTool.Get<AutoBackToPool>(dust, true)!.m_delay_time = 3f;
        RunSeconds(2.9f);
        Assert.True(dust.ActiveSelf);
        RunSeconds(0.3f);
        Assert.False(dust.ActiveSelf);
        Assert.False(dust.IsDestroyed);
        Assert.Same(dust, m_center.GetEffect(EffectName.Dust));
    }

    [Theory]
    [InlineData(EffectName.Dust, 5)]
    [InlineData(EffectName.BallBurst, 20)]
    [InlineData(EffectName.Rainbow, 1)]
    [InlineData(EffectName.BlueBurst, 5)]
    [InlineData(EffectName.YellowBurst, 5)]
    [InlineData(EffectName.Fragment, 50)]
    public void EachEffectPoolKeepsItsIdleCountThroughATrim(EffectName name, int idle)
    {
        // Taking idle + 3 objects while they are all active forces that many separate builds. For
        // Fragment 53 are taken and hidden, and the trim must leave 50.
        var taken = Enumerable.Range(0, idle + 3).Select(_ => m_center.GetEffect(name)).ToList();
        foreach (var obj in taken) obj.SetActive(false);
        RunSeconds(1.2f);
        Assert.Equal(idle, taken.Count(o => !o.IsDestroyed));
    }

    /// <summary>
    /// The picture follows (level - 1) % 4: level 4 gives 3, level 5 starts again at 0 and level 6
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(1, BKName.k0)]
    [InlineData(4, BKName.k3)]
    [InlineData(5, BKName.k0)]
    [InlineData(6, BKName.k1)]
    public void BackgroundsRepeatEveryFourLevels(int level, BKName background)
    {
        Assert.Equal(background.ToString(), m_center.BackgroundOf(level).Name);
    }

    [Fact]
    public void ShortListsAreReportedBeforeTheFirstFrame()
    {
        using var log = new LogCapture();
        // The list is cut after the component was added but before the first tick, which is when
        // the lengths are checked. The other lists stay complete, so one line is expected.
        m_center.m_effects = m_center.m_effects.Take(3).ToArray();
        m_engine.Tick(0.1f);
        Assert.Contains("ResourcesCenter: m_effects holds 3 entries, 9 needed", log.Lines);
        Assert.Single(log.Lines, l => l.StartsWith("ResourcesCenter"));
    }
}
