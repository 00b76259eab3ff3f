using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>Cached interpolation functions, so stepping a tween allocates nothing.</summary>
internal static class TweenLerp
{
    public static readonly Func<float, float, float, float> Floats = (a, b, t) => a + (b - a) * t;

    // Unclamped, so overshooting eases (Back, Elastic) pass the target.
    public static readonly Func<Vector3, Vector3, float, Vector3> Vectors = (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector2, Vector2, float, Vector2> Vectors2 = (a, b, t) => a + (b - a) * t;

    public static readonly Func<Color, Color, float, Color> Colors = Color.Lerp;
}
