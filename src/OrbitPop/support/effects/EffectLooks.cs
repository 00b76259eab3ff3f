/*
 * Describes how the pooled effects look, as arrays of particle settings with one element per
 * layer. EffectTemplates picks the method for an effect name and calls it once per template; each
 * instance the template makes then reuses that array, with one ParticleEffect child per element.
 * Sprites are therefore looked up when the template is made, not when an effect is shown. Within
 * an effect, glows and rings draw one step below the flying pieces and sparkles one step above.
 */
using System;
using System.Linq;
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Effects;

/// <summary>
/// The particle layers of each effect: short, soft and colourful. Every layer ends well inside the
/// delay after which its effect goes back to the pool (0.5 s for fragments, 3 s for dust and bursts).
/// </summary>
internal sealed class EffectLooks
{
    /// <summary>
    /// Shared by the ring and sparkles of BallBurst and the twinkles of Rainbow, so a change here
    /// shifts both effects.
    /// </summary>
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Cream = Color.FromBytes(255, 248, 225);

    private readonly Func<string, Sprite> m_sprite;
    /// <summary>
    /// Middle of three adjacent sorting orders: with 100, the layers land on 99, 100 and 101.
    /// </summary>
    private readonly int m_order;

    public EffectLooks(Func<string, Sprite> sprite, int order)
    {
        m_sprite = sprite;
        m_order = order;
    }

    /// <summary>Puffs that roll out sideways along the ground both ways and rise as they thin out.</summary>
    public ParticleSettings[] Dust() => new[] { DustPuffs(new(0f, 35f)), DustPuffs(new(145f, 180f)), DustPuffs(new(60f, 120f), 2) };

    /// <summary>A golden ring and sparkles where a small ball turns into coins.</summary>
    public ParticleSettings[] BallBurst() => new[]
    {
        Ring(Gold, 0.4f, 4f, 0.9f),
        new ParticleSettings
        {
            Count = 14, Sprites = Sprites(ArtNames.FxSparkle), SortingOrder = m_order + 1,
            Colors = new[] { Gold, Color.FromBytes(255, 238, 150), Color.White },
            Speed = new(2f, 4.5f), Drag = 2.5f, Gravity = 2.5f, Size = new(0.28f, 0.45f), EndSize = 0.2f,
            Spin = new(-360f, 360f), Lifetime = new(0.45f, 0.8f), FadeIn = 0f, FadeOut = 0.4f,
        },
    };

    /// <summary>A glow, a ring, spinning shards and a few slow sparkles in the burst's colours.</summary>
    public ParticleSettings[] ColouredBurst(BurstPalette palette) => new[]
    {
        new ParticleSettings
        {
            // With no speed the glow stays at the origin and only swells. EndSize multiplies the
            // starting size, so it grows from 0.8 to 0.8 × 2.2 = 1.76. FadeOut is a share of the
            // life: 0.9 starts the fade after 0.03 of its 0.3 seconds.
            Count = 1, Sprites = Sprites(ArtNames.FxBurstGlow(palette.SpriteColour)), SortingOrder = m_order - 1,
            Speed = 0f, Size = 0.8f, EndSize = 2.2f, Alpha = 0.85f, FadeIn = 0f, FadeOut = 0.9f, Lifetime = 0.3f,
        },
        Ring(palette.Light, 0.5f, 3.5f, 0.6f),
        new ParticleSettings
        {
            Count = 16, Sprites = Sprites(ArtNames.FxBurstShard(palette.SpriteColour)), SortingOrder = m_order,
            Colors = new[] { Color.White, palette.Light },
            Speed = new(2.5f, 5.5f), Drag = 2.2f, Gravity = 3f, Size = new(0.2f, 0.36f), EndSize = 0.3f,
            Rotation = new(0f, 360f), Spin = new(-540f, 540f), Lifetime = new(0.45f, 0.85f), FadeIn = 0f, FadeOut = 0.35f,
        },
        new ParticleSettings
        {
            Count = 6, Sprites = Sprites(ArtNames.FxSparkle), SortingOrder = m_order + 1,
            Speed = new(0.8f, 2f), Drag = 1.5f, Gravity = -0.5f, Size = new(0.18f, 0.28f), EndSize = 0f,
            Delay = new(0.05f, 0.2f), Lifetime = new(0.5f, 0.9f), FadeIn = 0.2f, FadeOut = 0.4f,
        },
    };

    /// <summary>A quick flash and a few sparks thrown back down from where a bullet struck.</summary>
    public ParticleSettings[] Fragment() => new[]
    {
        new ParticleSettings
        {
            // FadeOut of 1 makes the flash dim from its first moment, while it grows from 0.35 to
            // 0.56.
            Count = 1, Sprites = Sprites(ArtNames.FxSparkle), SortingOrder = m_order + 1,
            Colors = new[] { Color.FromBytes(255, 250, 220) },
            Speed = 0f, Size = 0.35f, EndSize = 1.6f, Alpha = 0.9f, FadeIn = 0f, FadeOut = 1f, Lifetime = 0.12f,
        },
        new ParticleSettings
        {
            Count = 5, Sprites = Sprites(ArtNames.FxFragment), SortingOrder = m_order,
            Colors = new[] { Color.White, Color.FromBytes(255, 240, 170), Color.FromBytes(190, 235, 255) },
            Angle = new(180f, 360f), Speed = new(1.8f, 3.5f), Drag = 1.5f, Gravity = 6f,
            Size = new(0.14f, 0.22f), EndSize = 0.3f, AlignToVelocity = true, Stretch = 0.12f,
            Lifetime = new(0.2f, 0.35f), FadeIn = 0f, FadeOut = 0.5f,
        },
    };

    /// <summary>The rainbow arc swelling in and out over a fountain of confetti and twinkles.</summary>
    public ParticleSettings[] Rainbow() => new[]
    {
        new ParticleSettings
        {
            // Fades are shares of the 2.8 second life: the arc rises for about 0.34 seconds and
            // starts to fade at about 1.82. The confetti ends last, at most about 0.25 + 2.6 =
            // 2.85 seconds after the start.
            Count = 1, Sprites = Sprites(ArtNames.FxRainbow), SortingOrder = m_order - 1,
            Speed = 0f, Size = 4.6f, EndSize = 1.12f, Alpha = 0.95f, FadeIn = 0.12f, FadeOut = 0.35f, Lifetime = 2.8f,
        },
        new ParticleSettings
        {
            Count = 40, Sprites = Sprites(ArtNames.FxConfetti), SortingOrder = m_order,
            Angle = new(40f, 140f), Speed = new(4f, 8f), Drag = 1.2f, Gravity = 4.5f, SpawnRadius = 0.3f,
            Size = new(0.16f, 0.24f), EndSize = 0.9f, Rotation = new(0f, 360f), Spin = new(-540f, 540f),
            Delay = new(0f, 0.25f), Lifetime = new(1.8f, 2.6f), FadeIn = 0.02f, FadeOut = 0.25f,
        },
        new ParticleSettings
        {
            Count = 12, Sprites = Sprites(ArtNames.FxSparkle), SortingOrder = m_order + 1,
            Colors = new[] { Color.White, Gold },
            Speed = new(0.5f, 2.5f), Drag = 1f, Gravity = -0.2f, SpawnRadius = 1.6f, Size = new(0.2f, 0.35f), EndSize = 0f,
            Delay = new(0f, 1f), Lifetime = new(0.6f, 1f), FadeIn = 0.2f, FadeOut = 0.5f,
        },
    };

    /// <summary>
    /// Angles are in degrees, counter-clockwise from the right, so 0 to 35 goes right and 145 to
    /// 180 left. Gravity is subtracted from the upward speed, so the negative value lifts the
    /// puffs, while a drag of 4 leaves about 37% of their speed after 0.25 seconds.
    /// </summary>
    private ParticleSettings DustPuffs(FloatRange angle, int count = 5) => new()
    {
        Count = count, Sprites = Sprites(ArtNames.FxDust), SortingOrder = m_order,
        Colors = new[] { Cream, Color.FromBytes(240, 232, 220), Color.FromBytes(225, 228, 240) },
        Angle = angle, Speed = new(1.5f, 3.6f), Drag = 4f, Gravity = -0.4f, SpawnRadius = 0.1f,
        Size = new(0.4f, 0.65f), EndSize = 2.2f, Alpha = 0.55f, FadeIn = 0.1f, FadeOut = 0.7f,
        Lifetime = new(0.5f, 0.9f), Rotation = new(0f, 360f), Spin = new(-60f, 60f),
    };

    /// <summary>
    /// The grow argument is a factor, not a final size: 0.4 with 4 ends at 1.6. Growth is eased, so
    /// three quarters of it is done at half the life.
    /// </summary>
    private ParticleSettings Ring(Color colour, float size, float grow, float alpha) => new()
    {
        Count = 1, Sprites = Sprites(ArtNames.FxRing), SortingOrder = m_order - 1, Colors = new[] { colour },
        Speed = 0f, Size = size, EndSize = grow, Alpha = alpha, FadeIn = 0f, FadeOut = 0.8f, Lifetime = 0.35f,
    };

    /// <summary>
    /// Looks up each name at once, in order. A burst draws one of these sprites at random for each
    /// particle, and ParticleEffect.Build throws on an empty array.
    /// </summary>
    private Sprite[] Sprites(params string[] names) => names.Select(m_sprite).ToArray();
}
