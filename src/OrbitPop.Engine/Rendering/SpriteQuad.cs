/*
 * Places a sprite's rectangle, or the quads of a mesh, around the object's origin, mirrors them
 * when flipped, and maps their corners through the object's matrix and the camera view to window
 * pixels. SpriteBatcher calls one of the two append methods for each visible renderer, in draw
 * order. Both skip quads that miss the play field and keep no state between calls.
 */
using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>Turns one sprite renderer into window-pixel quads: pivot, flip, object transform, camera.</summary>
internal static class SpriteQuad
{
    /// <summary>
    /// The renderer must have a sprite; SpriteBatcher checks this before it queues the renderer.
    /// </summary>
    public static void Append(DrawList list, SpriteRenderer renderer, in Matrix4x4 localToWorld, in FieldView view)
    {
        var sprite = renderer.Sprite!;
        var size = sprite.Size;
        // The pivot lands on the object's origin: a 2 by 1 unit sprite with pivot (0.25, 0.5)
        // spans x -0.5 to 1.5 and y -0.5 to 0.5.
        float left = -sprite.Pivot.X * size.X, right = left + size.X;
        float bottom = -sprite.Pivot.Y * size.Y, top = bottom + size.Y;

        var tex = sprite.Texture;
        var region = sprite.Region;
        // The casts avoid integer division, which would drop the fraction. v0 is the region's
        // upper row, so it goes with the top corners.
        float u0 = region.X / (float)tex.Width, u1 = (region.X + region.Width) / (float)tex.Width;
        float v0 = region.Y / (float)tex.Height, v1 = (region.Y + region.Height) / (float)tex.Height;
        if (renderer.FlipX)
        {
            // Mirror about the pivot: the right edge's texels land on the left.
            (left, right) = (-right, -left);
            (u0, u1) = (u1, u0);
        }

        var tl = Corner(left, top, localToWorld, view);
        var tr = Corner(right, top, localToWorld, view);
        var br = Corner(right, bottom, localToWorld, view);
        var bl = Corner(left, bottom, localToWorld, view);
        if (OutsideField(tl, tr, br, bl, view)) return;

        var c = renderer.Color;
        // Even an opaque sprite needs blending once its tint is translucent, so both must be
        // solid.
        list.AddQuad(tex, sprite.Opaque && c.A >= 1f,
            new DrawVertex(tl, new Vector2(u0, v0), c),
            new DrawVertex(tr, new Vector2(u1, v0), c),
            new DrawVertex(br, new Vector2(u1, v1), c),
            new DrawVertex(bl, new Vector2(u0, v1), c));
    }

    /// <summary>The quads of a mesh in place of the sprite, in the mesh's order, with the renderer's tint.</summary>
    public static void AppendMesh(DrawList list, SpriteRenderer renderer, QuadMesh mesh, in Matrix4x4 localToWorld, in FieldView view)
    {
        var c = renderer.Color;
        var tex = mesh.Texture;
        foreach (ref readonly var q in mesh.Quads)
        {
            float left = q.Min.X, right = q.Max.X, u0 = q.UV0.X, u1 = q.UV1.X;
            // Mirrors about the object's x = 0, so the whole layout flips, not each quad in place.
            if (renderer.FlipX)
            {
                (left, right) = (-right, -left);
                (u0, u1) = (u1, u0);
            }
            var tl = Corner(left, q.Max.Y, localToWorld, view);
            var tr = Corner(right, q.Max.Y, localToWorld, view);
            var br = Corner(right, q.Min.Y, localToWorld, view);
            var bl = Corner(left, q.Min.Y, localToWorld, view);
            if (OutsideField(tl, tr, br, bl, view)) continue;
            list.AddQuad(tex,
                new DrawVertex(tl, new Vector2(u0, q.UV0.Y), c),
                new DrawVertex(tr, new Vector2(u1, q.UV0.Y), c),
                new DrawVertex(br, new Vector2(u1, q.UV1.Y), c),
                new DrawVertex(bl, new Vector2(u0, q.UV1.Y), c));
        }
    }

    /// <summary>
    /// Row-vector transform of a point at local z = 0; the resulting world z is dropped.
    /// </summary>
    private static Vector2 Corner(float x, float y, in Matrix4x4 m, in FieldView view) =>
        view.ToWindow(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    /// <summary>
    /// Tests the corners' bounding box, so a rotated quad near a field corner may be kept though it
    /// misses. Touching an edge counts as inside.
    /// </summary>
    private static bool OutsideField(Vector2 a, Vector2 b, Vector2 c, Vector2 d, in FieldView view) =>
        MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) < view.Left
        || MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) > view.Right
        || MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) < view.Top
        || MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) > view.Bottom;
}
