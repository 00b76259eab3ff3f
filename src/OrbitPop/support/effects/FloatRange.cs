using System;

namespace OrbitPop.Effects;

/// <summary>A closed range of floats that particles draw their values from.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range of one value.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A uniform draw between <see cref="Min"/> and <see cref="Max"/>.</summary>
    public float Draw(Random random) => Min + (Max - Min) * (float)random.NextDouble();
}
