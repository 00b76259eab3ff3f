using System;
using OrbitPop.Engine;

namespace OrbitPop.Effects;

/// <summary>
/// The templates of the pooled effects, one per <see cref="EffectName"/>: a root object named after
/// the effect with one child per layer of particles (a glow or ring under flying pieces and sparkles).
/// </summary>
public sealed class EffectTemplates
{
    /// <summary>Effects draw above the balls and coins.</summary>
    public const int SortingOrder = 100;

    private readonly Func<string, Sprite> m_sprite;

    /// <param name="sprite">The baked sprite of a name.</param>
    public EffectTemplates(Func<string, Sprite> sprite) => m_sprite = sprite;

    /// <summary>Every template, in <see cref="EffectName"/> order (the catalogue's effect list).</summary>
    public Func<SceneObject>[] All()
    {
        var all = new Func<SceneObject>[Enum.GetValues<EffectName>().Length];
        foreach (var name in Enum.GetValues<EffectName>()) all[(int)name] = Template(name);
        return all;
    }

    /// <summary>A function that builds a fresh instance of the effect.</summary>
    public Func<SceneObject> Template(EffectName name)
    {
        var layers = Layers(name);
        return () =>
        {
            var root = new SceneObject(name.ToString());
            foreach (var layer in layers)
                new SceneObject("Emitter", root).AddComponent<ParticleEffect>().Build(layer);
            return root;
        };
    }

    private ParticleSettings[] Layers(EffectName name)
    {
        var looks = new EffectLooks(m_sprite, SortingOrder);
        return name switch
        {
            EffectName.Dust => looks.Dust(),
            EffectName.BallBurst => looks.BallBurst(),
            EffectName.Rainbow => looks.Rainbow(),
            EffectName.Fragment => looks.Fragment(),
            _ => looks.ColouredBurst(BurstPalette.Of(name)),
        };
    }
}
