using OrbitPop.Engine;

namespace OrbitPop.Effects;

/// <summary>
/// How one burst of particles looks and moves. Sizes and distances are world units in the effect's
/// own space (scaling the effect scales the burst); angles are degrees, 0 to the right, 90 up.
/// </summary>
public sealed class ParticleSettings
{
    /// <summary>Particles per burst; each is a child object made once and reused.</summary>
    public int Count { get; init; } = 8;

    /// <summary>Pictures to draw; each particle takes one at random.</summary>
    public Sprite[] Sprites { get; init; } = System.Array.Empty<Sprite>();

    /// <summary>Tints; each particle takes one at random.</summary>
    public Color[] Colors { get; init; } = { Color.White };

    /// <summary>When set, each tint blends towards this colour over the particle's life.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Seconds before a particle appears (staggers a burst).</summary>
    public FloatRange Delay { get; init; } = 0f;

    public FloatRange Lifetime { get; init; } = new(0.5f, 0.8f);

    /// <summary>Direction of flight; (0, 360) is all round.</summary>
    public FloatRange Angle { get; init; } = new(0f, 360f);

    public FloatRange Speed { get; init; } = new(1f, 2f);

    /// <summary>Particles start at a random point of a disc of this radius.</summary>
    public float SpawnRadius { get; init; }

    /// <summary>Downward acceleration; negative values make particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>Share of speed lost per second, as an exponential rate.</summary>
    public float Drag { get; init; }

    /// <summary>Width at birth.</summary>
    public FloatRange Size { get; init; } = 0.3f;

    /// <summary>Width at death as a multiple of the width at birth; eased out.</summary>
    public float EndSize { get; init; } = 1f;

    /// <summary>Opacity at its peak.</summary>
    public float Alpha { get; init; } = 1f;

    /// <summary>Share of the life spent fading in, and fading out at the end.</summary>
    public float FadeIn { get; init; } = 0.1f;

    public float FadeOut { get; init; } = 0.5f;

    /// <summary>Start angle of the picture and its turning speed in degrees per second.</summary>
    public FloatRange Rotation { get; init; } = 0f;

    public FloatRange Spin { get; init; } = 0f;

    /// <summary>Turns each picture along its flight and lengthens it with speed (sparks, shards).</summary>
    public bool AlignToVelocity { get; init; }

    /// <summary>Extra length per unit of speed when aligned.</summary>
    public float Stretch { get; init; }

    public int SortingOrder { get; init; }
}
