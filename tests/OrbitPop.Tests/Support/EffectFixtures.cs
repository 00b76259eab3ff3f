using System.Numerics;
using OrbitPop.Effects;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Support;

/// <summary>Effect templates over plain test sprites, remembering which names were asked for.</summary>
internal sealed class EffectFixtures
{
    public readonly List<string> AskedNames = new();

    public EffectTemplates Templates() => new(name =>
    {
        AskedNames.Add(name);
        return new Sprite(name, new Texture(name, 50, 50, null), new RectInt(0, 0, 50, 50), new Vector2(0.5f, 0.5f));
    });

    public static List<ParticleEffect> Emitters(SceneObject effect)
    {
        var list = new List<ParticleEffect>();
        effect.GetComponentsInChildren(list);
        return list;
    }

    public static int VisibleParticles(SceneObject effect)
    {
        var renderers = new List<SpriteRenderer>();
        effect.GetComponentsInChildren(renderers);
        return renderers.Count(r => r.SceneObject.ActiveInHierarchy);
    }
}
