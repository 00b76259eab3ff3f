using System.Numerics;

namespace OrbitPop.Tests.UI;

/// <summary>Float comparisons with a tolerance (geometry goes through matrices and rounding).</summary>
public static class Approx
{
    public static void Equal(float expected, float actual, float tolerance = 0.01f) =>
        Assert.InRange(actual, expected - tolerance, expected + tolerance);

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Equal(expected.X, actual.X, tolerance);
        Equal(expected.Y, actual.Y, tolerance);
    }
}
