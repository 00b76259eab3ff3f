using System.Numerics;

/// <summary>Spherical interpolation of position vectors, as game engines offer it.</summary>
public static class VectorSlerp
{
    /// <summary>
    /// Turns the direction of <paramref name="a"/> towards that of <paramref name="b"/> at a uniform
    /// angular rate while the length changes linearly; t is clamped to [0, 1].
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        float len_a = a.Length(), len_b = b.Length();
        if (len_a < 1e-6f || len_b < 1e-6f) return Vector3.Lerp(a, b, t);
        Vector3 dir_a = a / len_a, dir_b = b / len_b;
        float dot = System.Math.Clamp(Vector3.Dot(dir_a, dir_b), -1f, 1f);
        if (dot > 0.99999f) return Vector3.Lerp(a, b, t);
        Vector3 across = dot < -0.99999f ? Perpendicular(dir_a) : Vector3.Normalize(dir_b - dir_a * dot);
        float angle = System.MathF.Acos(dot) * t;
        Vector3 dir = dir_a * System.MathF.Cos(angle) + across * System.MathF.Sin(angle);
        return dir * (len_a + (len_b - len_a) * t);
    }

    private static Vector3 Perpendicular(Vector3 dir)
    {
        Vector3 axis = System.MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(axis - dir * Vector3.Dot(axis, dir));
    }
}
