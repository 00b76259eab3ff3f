using System;
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Effects;

/// <summary>The colours of one of the five bursts of a destroyed ball.</summary>
public sealed record BurstPalette(string SpriteColour, Color Light)
{
    /// <summary>The palette of <see cref="EffectName.BlueBurst"/> … <see cref="EffectName.YellowBurst"/>.</summary>
    public static BurstPalette Of(EffectName name)
    {
        int index = name - EffectName.BlueBurst;
        if (index < 0 || index >= ArtNames.BurstColours.Length)
            throw new ArgumentOutOfRangeException(nameof(name), name, "not a coloured burst");
        return new BurstPalette(ArtNames.BurstColours[index], s_light[index]);
    }

    // Pale tints of the five colours, for the ring and the sparkles over the coloured sprites.
    private static readonly Color[] s_light =
    {
        Color.FromBytes(180, 225, 255), Color.FromBytes(255, 215, 120), Color.FromBytes(200, 255, 190),
        Color.FromBytes(255, 200, 230), Color.FromBytes(255, 245, 180),
    };
}
