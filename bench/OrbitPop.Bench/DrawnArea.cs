using OrbitPop.Engine;

namespace OrbitPop.Bench;

/// <summary>Window pixels a draw list covers: the sum of its triangles' areas (overlaps count each time, as the GPU fills them).</summary>
internal static class DrawnArea
{
    public static double Pixels(DrawList list)
    {
        var v = list.Vertices;
        double sum = 0;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position;
            var b = v[i + 1].Position;
            var c = v[i + 2].Position;
            sum += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5;
        }
        return sum;
    }
}
