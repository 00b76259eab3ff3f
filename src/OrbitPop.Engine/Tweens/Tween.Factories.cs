using System.Numerics;

namespace OrbitPop.Engine;

// Tweens of any value reached through a getter and a setter.
public abstract partial class Tween
{
    /// <summary>Tweens a float from its current value to <paramref name="end"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, TweenLerp.Floats);

    /// <summary>Tweens a vector from its current value to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, TweenLerp.Vectors);

    /// <summary>Tweens a plane vector (a rect's anchored position) from its current value to <paramref name="end"/>.</summary>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, TweenLerp.Vectors2);

    /// <summary>Tweens a colour from its current value to <paramref name="end"/>.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, TweenLerp.Colors);
}
