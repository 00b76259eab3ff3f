using System;
using OrbitPop.Engine;

namespace OrbitPop.Effects;

/// <summary>The colours of one of the five bursts of a destroyed ball.</summary>
public sealed record BurstPalette(string SpriteColour, Color Main, Color Light)
{
    /// <summary>The palette of <see cref="EffectName.BlueBurst"/> … <see cref="EffectName.YellowBurst"/>.</summary>
    public static BurstPalette Of(EffectName name) => name switch
    {
        EffectName.BlueBurst => new("blue", Color.FromBytes(70, 160, 255), Color.FromBytes(180, 225, 255)),
        EffectName.FireBurst => new("fire", Color.FromBytes(255, 110, 40), Color.FromBytes(255, 215, 120)),
        EffectName.GreenBurst => new("green", Color.FromBytes(80, 220, 110), Color.FromBytes(200, 255, 190)),
        EffectName.PinkBurst => new("pink", Color.FromBytes(255, 95, 175), Color.FromBytes(255, 200, 230)),
        EffectName.YellowBurst => new("yellow", Color.FromBytes(255, 205, 50), Color.FromBytes(255, 245, 180)),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not a coloured burst"),
    };
}
