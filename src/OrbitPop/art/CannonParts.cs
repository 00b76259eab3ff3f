/*
 * Paints the parts of a cannon straight onto a canvas the caller supplies. The caller passes the
 * colours as a tone or a whole CannonStyle; the methods build short-lived paints through Shapes
 * and layer them back to front, so the order of the draw calls decides what hides what. Tube, Band
 * and Muzzle are placed by a centre x and a height, so a barrel can be assembled from repeated
 * calls, while Body and Wheel use fixed coordinates. Nothing is kept between calls.
 */
using System;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>The pieces every cannon is built from: tubes, bands, muzzle rings, the body and the wheel.</summary>
internal static class CannonParts
{
    public static void Tube(SKCanvas c, float cx, float top, float width, Palette.Tone tone)
    {
        // The lower end stays at CannonArt.TubeBottom, so a smaller top gives a longer tube.
        var rect = new SKRect(cx - width / 2, top, cx + width / 2, CannonArt.TubeBottom);
        // Mirroring the tones around the light one makes the flat rectangle read as a cylinder lit
        // along its middle.
        using var paint = Shapes.Horizontal(rect.Left, rect.Right, tone.Dark, tone.Base, tone.Light, tone.Base, tone.Dark);
        c.DrawRoundRect(rect, 6, 6, paint);
        using var line = Shapes.Stroke(Palette.WithAlpha(Palette.Ink, 0.35f), 1.5f);
        c.DrawRoundRect(rect, 6, 6, line);
    }

    public static void Band(SKCanvas c, float cx, float y, float width, Palette.Tone tone)
    {
        var rect = new SKRect(cx - width / 2, y, cx + width / 2, y + 9);
        using var paint = Shapes.Vertical(rect.Top, rect.Bottom, tone.Light, tone.Base, tone.Dark);
        c.DrawRoundRect(rect, 4, 4, paint);
    }

    public static void Muzzle(SKCanvas c, float cx, float top, float width, Palette.Tone tone)
    {
        var rect = new SKRect(cx - width / 2, top - 4, cx + width / 2, top + 12);
        using var paint = Shapes.Vertical(rect.Top, rect.Bottom, tone.Light, tone.Base, tone.Dark);
        c.DrawRoundRect(rect, 6, 6, paint);
        using var bore = Shapes.Fill(Palette.WithAlpha(Palette.Ink, 0.8f));
        // The half-width is 0.32 of the muzzle's width, so a muzzle 40 wide gets a hole 25.6
        // across and keeps metal on both sides.
        c.DrawOval(cx, top - 1, width * 0.32f, 2.5f, bore);
    }

    public static void Body(SKCanvas c, CannonStyle style)
    {
        var tone = style.Body;
        var rect = new SKRect(12, 92, CannonArt.Width - 12, 150);
        using var body = Shapes.RoundRect(rect, 28);
        Shapes.DropShadow(c, body, 3, 3, 0.3f);
        using (var paint = Shapes.Vertical(rect.Top, rect.Bottom, tone.Light, tone.Base, tone.Dark)) c.DrawPath(body, paint);
        using (var rim = Shapes.Stroke(Palette.WithAlpha(tone.Dark, 0.9f), 2f)) c.DrawPath(body, rim);
        using (var shine = Shapes.Vertical(rect.Top + 4, rect.Top + 24, Palette.WithAlpha(SKColors.White, 0.7f), Palette.WithAlpha(SKColors.White, 0f)))
            c.DrawRoundRect(new SKRect(rect.Left + 14, rect.Top + 4, rect.Right - 14, rect.Top + 24), 10, 10, shine);
        var accent = style.Accent;
        using (var plate = Shapes.Radial(CannonArt.Width / 2f - 4, 118, 16, new[] { accent.Light, accent.Base, accent.Dark }))
            c.DrawCircle(CannonArt.Width / 2f, 122, 12, plate);
        using var star = Shapes.Star(CannonArt.Width / 2f, 122, 7, 3);
        using var white = Shapes.Fill(Palette.WithAlpha(SKColors.White, 0.9f));
        c.DrawPath(star, white);
    }

    public static void Wheel(SKCanvas c, CannonStyle style)
    {
        const float cx = 30, cy = 30;
        using (var tire = Shapes.Radial(cx - 6, cy - 6, 34, new[] { new SKColor(0x5A, 0x52, 0x7A), Palette.Ink }))
            c.DrawCircle(cx, cy, 28, tire);
        var tone = style.Accent;
        using (var rim = Shapes.Radial(cx - 5, cy - 5, 26, new[] { tone.Light, tone.Base, tone.Dark }))
            c.DrawCircle(cx, cy, 20, rim);
        using (var spoke = Shapes.Stroke(Palette.WithAlpha(tone.Dark, 0.9f), 4f))
        {
            for (int i = 0; i < style.Spokes; i++)
            {
                // Spokes spread evenly, starting at the right: 4 of them give 0, 90, 180 and 270
                // degrees. A length of 17 plus 2 for the round cap stays inside the rim's radius
                // of 20.
                double a = i * 2 * Math.PI / style.Spokes;
                c.DrawLine(cx, cy, cx + 17 * (float)Math.Cos(a), cy + 17 * (float)Math.Sin(a), spoke);
            }
        }
        // Drawn after the spokes to cover the point where they cross.
        using (var hub = Shapes.Radial(cx - 2, cy - 2, 9, new[] { SKColors.White, Palette.Silver.Base, Palette.Silver.Dark }))
            c.DrawCircle(cx, cy, 7, hub);
        using var tread = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.25f), 2f);
        // Radius 25 runs between the rim (20) and the tire's edge (28); 200 to 260 degrees is the
        // upper left.
        c.DrawArc(new SKRect(cx - 25, cy - 25, cx + 25, cy + 25), 200, 60, false, tread);
    }
}
