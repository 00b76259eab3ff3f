/*
 * Draws the pieces that backgrounds are composed of, each straight onto the caller's canvas.
 * Hills, Stars and MoonSurface span the fixed 720 by 1408 scene, while Cloud, Planet and Crescent
 * go wherever they are placed and can be used on other canvases. Methods that rotate, clip or open
 * a layer restore the canvas before they return, so the pieces can be called in any order, with
 * later ones covering earlier ones.
 */
using System;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>Pieces of the backgrounds: clouds, rolling hills, star fields, planets and a cratered moon.</summary>
internal static class Scenery
{
    private const float W = 720, H = 1408;

    public static void Cloud(SKCanvas c, float x, float y, float scale, float alpha)
    {
        (float dx, float dy, float r)[] puffs = { (-70, 10, 42), (-25, -18, 56), (30, -8, 50), (75, 12, 38), (0, 18, 44) };
        // The whole shade is laid down before any white, so no puff casts its shadow onto a
        // neighbour. At scale 1 the cloud spans from 112 left to 113 right of x.
        using (var shade = Shapes.Blurred(Palette.WithAlpha(new SKColor(0x70, 0x90, 0xC8), alpha * 0.35f), 10))
            foreach (var (dx, dy, r) in puffs) c.DrawCircle(x + dx * scale, y + (dy + 10) * scale, r * scale, shade);
        using var white = Shapes.Fill(Palette.WithAlpha(SKColors.White, alpha));
        foreach (var (dx, dy, r) in puffs) c.DrawCircle(x + dx * scale, y + dy * scale, r * scale, white);
    }

    /// <summary>A band of rounded hills from <paramref name="top"/> down to the bottom, crests <paramref name="amplitude"/> high.</summary>
    public static void Hills(SKCanvas c, float top, float amplitude, int crests, SKColor crest, SKColor foot)
    {
        using var path = Shapes.Path(b =>
        {
            b.MoveTo(0, H);
            b.LineTo(0, top + amplitude * 0.5f);
            float step = W / crests;
            for (int i = 0; i < crests; i++)
            {
                float x0 = i * step;
                // Control points pull the curve without being reached. With valleys at half the
                // amplitude, even crests peak about 0.025 of it above top, and odd ones about 0.24
                // below.
                float peak = top + (i % 2 == 0 ? 0 : amplitude * 0.35f);
                b.CubicTo(x0 + step * 0.25f, peak - amplitude * 0.2f, x0 + step * 0.75f, peak - amplitude * 0.2f, x0 + step, top + amplitude * 0.5f);
            }
            b.LineTo(W, H);
            b.Close();
        });
        using var paint = Shapes.Vertical(top - amplitude * 0.2f, top + 260, crest, foot);
        c.DrawPath(path, paint);
        using var rim = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.25f), 4);
        c.DrawPath(path, rim);
    }

    public static void Stars(SKCanvas c, int seed, int count, float top, float bottom, float alpha)
    {
        // The seed makes the sky repeatable. A star uses four draws in the order x, y, radius,
        // opacity, so adding or reordering a draw moves the stars that follow, whereas raising
        // count keeps the existing ones in place.
        var random = new Random(seed);
        using var dot = Shapes.Fill(SKColors.White);
        for (int i = 0; i < count; i++)
        {
            float x = (float)random.NextDouble() * W, y = top + (float)random.NextDouble() * (bottom - top);
            float r = 1f + (float)random.NextDouble() * 2.2f;
            dot.Color = Palette.WithAlpha(SKColors.White, alpha * (0.4f + 0.6f * (float)random.NextDouble()));
            // Radii run from 1 to 3.2, so roughly 18 percent of the stars pass this test and
            // become four-pointed glints.
            if (r > 2.8f)
            {
                using var twinkle = Shapes.Star(x, y, r * 3.2f, r * 0.5f, 4);
                c.DrawPath(twinkle, dot);
            }
            else
            {
                c.DrawCircle(x, y, r, dot);
            }
        }
    }

    public static void Planet(SKCanvas c, float x, float y, float r, Palette.Tone tone, bool ring)
    {
        var ringRect = SKRect.Create(x - r * 1.9f, y - r * 0.42f, r * 3.8f, r * 0.84f);
        using var ringPaint = Shapes.Stroke(Palette.WithAlpha(tone.Light, 0.85f), r * 0.12f);
        // The upper half goes under the glow and the body, the lower half over them at the end.
        if (ring) DrawRingHalf(c, ringRect, ringPaint, x, y, back: true);
        Shapes.Glow(c, x, y, r * 1.5f, tone.Base, 0.35f);
        using (var body = Shapes.Radial(x - r * 0.4f, y - r * 0.45f, r * 1.7f, new[] { tone.Light, tone.Base, tone.Dark }, new[] { 0f, 0.45f, 1f }))
            c.DrawCircle(x, y, r, body);
        using (var band = Shapes.Stroke(Palette.WithAlpha(tone.Dark, 0.3f), r * 0.16f))
        {
            c.Save();
            using var clip = Shapes.Circle(x, y, r);
            // The stripe's oval is 1.3 radii wide to each side, so without the clip it would stick
            // out of the planet.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            c.DrawOval(x, y + r * 0.25f, r * 1.3f, r * 0.25f, band);
            c.Restore();
        }
        if (ring) DrawRingHalf(c, ringRect, ringPaint, x, y, back: false);
    }

    /// <summary>Draws <paramref name="draw"/> at <paramref name="opacity"/>, as seen through haze.</summary>
    public static void Faded(SKCanvas c, float opacity, Action draw)
    {
        // Opacity must lie between 0 and 1 to fit the byte; the cast truncates, so 0.5 becomes
        // 127.
        using var veil = new SKPaint { Color = SKColors.White.WithAlpha((byte)(opacity * 255f)) };
        // Everything is painted into a layer and blended once on Restore, so overlapping shapes do
        // not show through each other. The callback must undo its own saves, or Restore closes the
        // wrong level.
        c.SaveLayer(veil);
        draw();
        c.Restore();
    }

    /// <summary>A crescent: a disc with an offset disc taken out of it.</summary>
    public static void Crescent(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var disc = Shapes.Circle(x, y, r);
        // The bite is shifted right and up, which leaves the crescent thickest at the lower left,
        // about 0.64 r.
        using var bite = Shapes.Circle(x + r * 0.45f, y - r * 0.2f, r * 0.85f);
        using var shape = disc.Op(bite, SKPathOp.Difference);
        using var paint = Shapes.Fill(colour);
        // The path operation gives null when it fails; then nothing is drawn.
        if (shape != null) c.DrawPath(shape, paint);
    }

    // The back half of a ring passes behind the planet, the front half in front of it.
    private static void DrawRingHalf(SKCanvas c, SKRect rect, SKPaint paint, float x, float y, bool back)
    {
        c.Save();
        c.RotateDegrees(-14, x, y);
        c.DrawArc(rect, back ? 180 : 0, 180, false, paint);
        c.Restore();
    }

    public static void MoonSurface(SKCanvas c, float top)
    {
        using var ground = Shapes.Path(b =>
        {
            b.MoveTo(0, H);
            b.LineTo(0, top + 40);
            // Both ends lie 40 below top and the control points 30 above it, so the horizon peaks
            // 12.5 above top in the middle.
            b.CubicTo(W * 0.3f, top - 30, W * 0.7f, top - 30, W, top + 40);
            b.LineTo(W, H);
            b.Close();
        });
        using (var paint = Shapes.Vertical(top - 30, H, new SKColor(0x8C, 0x7C, 0xC8), new SKColor(0x4A, 0x3C, 0x8A))) c.DrawPath(ground, paint);
        (float cx, float cy, float r)[] craters = { (120, top + 90, 40), (420, top + 70, 28), (600, top + 150, 50), (260, top + 200, 34) };
        using var shade = Shapes.Fill(Palette.WithAlpha(new SKColor(0x3A, 0x2C, 0x70), 0.6f));
        using var lit = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.25f), 3);
        foreach (var (cx, cy, r) in craters)
        {
            c.DrawOval(cx, cy, r, r * 0.45f, shade);
            // From 20 to 160 degrees is the lower rim, so the near lip of the crater catches the
            // light.
            c.DrawArc(SKRect.Create(cx - r, cy - r * 0.45f, r * 2, r * 0.9f), 20, 140, false, lit);
        }
    }
}
