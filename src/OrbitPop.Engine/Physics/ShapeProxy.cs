/*
 * Copies a collider's world shape into plain values, so overlap tests need not go back to the
 * collider. Of builds the proxy, Min and Max give its interval along one axis, and Overlap picks
 * the exact test for the two shapes. Later movement does not reach a proxy already built.
 */
using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>A collider's shape in world space for one step: its bounds and the exact shape.</summary>
internal struct ShapeProxy
{
    public Collider Collider;
    public SceneObject Owner;
    public int Layer;
    public bool IsCircle;
    public Vector2 Center;
    /// <summary>Half the box size; for a circle, its radius on both axes.</summary>
    public Vector2 Extent;

    public static ShapeProxy Of(Collider c)
    {
        var p = new ShapeProxy
        {
            Collider = c,
            Owner = c.SceneObject,
            Layer = PhysicsLayers.NumberOf(c.SceneObject.Layer),
            Center = c.WorldCenter,
        };
        // A collider of neither kind keeps a zero Extent and is tested as a box shrunk to its
        // centre.
        if (c is CircleCollider circle)
        {
            p.IsCircle = true;
            p.Extent = new Vector2(circle.WorldRadius);
        }
        else if (c is BoxCollider box)
        {
            p.Extent = box.WorldSize * 0.5f;
        }
        return p;
    }

    public float Min(int axis) => axis == 0 ? Center.X - Extent.X : Center.Y - Extent.Y;

    public float Max(int axis) => axis == 0 ? Center.X + Extent.X : Center.Y + Extent.Y;

    /// <summary>Exact test; touching counts as overlapping.</summary>
    public static bool Overlap(in ShapeProxy a, in ShapeProxy b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Extent.X + b.Extent.X;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsCircle) return CircleBox(a, b);
        if (b.IsCircle) return CircleBox(b, a);
        return MathF.Abs(a.Center.X - b.Center.X) <= a.Extent.X + b.Extent.X
            && MathF.Abs(a.Center.Y - b.Center.Y) <= a.Extent.Y + b.Extent.Y;
    }

    private static bool CircleBox(in ShapeProxy circle, in ShapeProxy box)
    {
        // Clamping finds the box point nearest the circle's centre, which is the centre itself
        // when inside. Radius 1 at (3, 0) against half-size 2 at the origin gives (2, 0), and 1 <=
        // 1 is a touch.
        var nearest = Vector2.Clamp(circle.Center, box.Center - box.Extent, box.Center + box.Extent);
        return Vector2.DistanceSquared(nearest, circle.Center) <= circle.Extent.X * circle.Extent.X;
    }
}
