/*
 * Runs particle effects in a headless engine and checks their life as pooled objects: a burst
 * appears, dies out before the pool takes it back, and plays again when the object is reactivated.
 * Effects come from EffectFixtures with plain sprites, apart from the test that builds them from
 * baked art. Most checks drive time through engine ticks of a sixtieth of a second; the allocation
 * check calls the emitters directly, so that nothing but their own work is measured.
 */
using OrbitPop.Effects;
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Tests.Support;

public class ParticleEffectTests
{
    private const float Frame = 1 / 60f;

    /// <summary>The delay after which each effect is given back to its pool by its users.</summary>
    public static TheoryData<EffectName, float> PoolDelays => new()
    {
        { EffectName.Dust, 3f }, { EffectName.BallBurst, 3f }, { EffectName.Rainbow, 5f },
        { EffectName.BlueBurst, 3f }, { EffectName.FireBurst, 3f }, { EffectName.GreenBurst, 3f },
        { EffectName.PinkBurst, 3f }, { EffectName.YellowBurst, 3f }, { EffectName.Fragment, 0.5f },
    };

    [Theory]
    [MemberData(nameof(PoolDelays))]
    public void EveryEffectShowsParticlesAndIsOverBeforeItGoesBackToItsPool(EffectName name, float delay)
    {
        var engine = GameEngine.Create();
        var effect = EffectFixtures.Templates().Template(name)();
        Assert.Equal(name.ToString(), effect.Name);
        int mostVisible = 0;
        // Stops 0.05 s short of the delay, so the burst must be finished with some time to spare.
        // Fragment, at 0.5 s, gets about 27 ticks.
        for (float t = 0; t < delay - 0.05f; t += Frame)
        {
            engine.Tick(Frame);
            mostVisible = Math.Max(mostVisible, EffectFixtures.VisibleParticles(effect));
        }
        // The peak is kept over the whole run because the effect is empty again at the end;
        // without it, an effect that showed nothing would pass the zero checks below.
        Assert.True(mostVisible > 1, $"{name} showed {mostVisible} particles");
        Assert.Equal(0, EffectFixtures.VisibleParticles(effect));
        Assert.All(EffectFixtures.Emitters(effect), e => Assert.Equal(0, e.AliveCount));
    }

    [Fact]
    public void ShowingTheEffectAgainReplaysTheBurstWithTheSameParticleObjects()
    {
        var engine = GameEngine.Create();
        var effect = EffectFixtures.Templates().Template(EffectName.Fragment)();
        var objectsBefore = effect.Children.SelectMany(c => c.Children).ToList();
        // 40 ticks are about 0.67 s, longer than the 0.5 s after which Fragment goes back to its
        // pool, so the first burst is over.
        for (int i = 0; i < 40; i++) engine.Tick(Frame);
        Assert.Equal(0, EffectFixtures.VisibleParticles(effect));

        effect.SetActive(false);
        effect.SetActive(true);
        // Reactivation itself starts the burst: the full count is alive before another tick has
        // run.
        Assert.All(EffectFixtures.Emitters(effect), e => Assert.Equal(e.Settings.Count, e.AliveCount));
        engine.Tick(Frame);
        Assert.True(EffectFixtures.VisibleParticles(effect) > 0);
        // Comparing the grandchildren in order shows that the replay reuses the particle objects
        // built with the template instead of making new ones.
        Assert.Equal(objectsBefore, effect.Children.SelectMany(c => c.Children));
    }

    [Fact]
    public void ARunningBurstAllocatesNothing()
    {
        GameEngine.Create();
        var effect = EffectFixtures.Templates().Template(EffectName.Rainbow)();
        var emitters = EffectFixtures.Emitters(effect);
        // One update runs before the measurement, so that the cost of a first call is not counted.
        foreach (var e in emitters) e.Update(Frame);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // The 120 steps are about 2 s, within Rainbow's 5 s.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
            foreach (var e in emitters) e.Update(Frame);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ScalingTheEffectScalesTheBurst()
    {
        var engine = GameEngine.Create();
        var effect = EffectFixtures.Templates().Template(EffectName.Dust)();
        effect.Transform.LocalScale = new System.Numerics.Vector3(0.5f);
        for (int i = 0; i < 10; i++) engine.Tick(Frame);
        var renderers = new List<SpriteRenderer>();
        effect.GetComponentsInChildren(renderers);
        var shown = renderers.First(r => r.SceneObject.ActiveInHierarchy);
        // World scale must be the particle's own scale times the effect's 0.5; a particle with
        // local scale 0.8 would appear at 0.4.
        Assert.Equal(shown.Transform.LocalScale.X * 0.5f, shown.Transform.LossyScale.X, 5);
    }

    [Fact]
    public void TemplatesComeInEffectOrderAndBuildFromTheBakedArt()
    {
        GameEngine.Create();
        var art = ArtCatalogue.Bake(new HeadlessTextureFactory());
        var all = new EffectTemplates(art.Get).All();
        // Each template is invoked and the built object's name compared, which ties a template's
        // position in All to the order of the enum values.
        Assert.Equal(Enum.GetNames<EffectName>(), all.Select(t => t().Name));
    }

    [Fact]
    public void AnEffectWithoutSpritesIsRefused()
    {
        GameEngine.Create();
        var emitter = new SceneObject("fx").AddComponent<ParticleEffect>();
        Assert.Throws<ArgumentException>(() => emitter.Build(new ParticleSettings()));
    }
}
