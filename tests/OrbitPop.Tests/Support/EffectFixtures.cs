/*
 * Builds effect templates whose sprite lookup answers whatever name it is asked for, so that
 * effect tests need no baked art, then walks a built effect for its emitters and for the sprite
 * renderers that are active along with their parents.
 */
using System.Numerics;
using OrbitPop.Effects;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Support;

/// <summary>Effect templates over plain 50-pixel test sprites, and counts of what they show.</summary>
internal static class EffectFixtures
{
    public static EffectTemplates Templates() =>
        new(name => new Sprite(name, new Texture(name, 50, 50, null), new RectInt(0, 0, 50, 50), new Vector2(0.5f, 0.5f)));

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
