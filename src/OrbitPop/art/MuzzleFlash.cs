/*
 * Paints one frame of a muzzle flash, chosen by number, from glows, star-shaped flames and smoke.
 * As the frames advance the flame grows, then shrinks and pales while smoke takes over. Glow goes
 * first so the flame stays sharp on top of it.
 */
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>The four frames of a muzzle flash on an 80 × 96 frame whose bottom centre is the muzzle: spark, burst, fade, smoke.</summary>
internal static class MuzzleFlash
{
    public static void Draw(SKCanvas c, Palette.Tone tone, int frame)
    {
        const float cx = 40;
        switch (frame)
        {
            case 0:
                Shapes.Glow(c, cx, 80, 22, tone.Light);
                Flame(c, cx, 78, 16, 7, tone, 1f);
                break;
            case 1:
                Shapes.Glow(c, cx, 58, 40, tone.Base, 0.9f);
                Flame(c, cx, 56, 36, 14, tone, 1f);
                break;
            case 2:
                Shapes.Glow(c, cx, 50, 34, tone.Base, 0.5f);
                Flame(c, cx, 50, 24, 10, tone, 0.7f);
                Smoke(c, cx, 52, 0.35f);
                break;
            // Takes frame 3 and any number outside 0 to 2.
            default:
                Smoke(c, cx, 40, 0.5f);
                break;
        }
    }

    private static void Flame(SKCanvas c, float cx, float cy, float outer, float inner, Palette.Tone tone, float alpha)
    {
        // Turned by 22.5 degrees, half the 45 between tips, so the narrow four-pointed core drawn
        // later points between the tips of this star.
        using var star = Shapes.Star(cx, cy, outer, inner, 8, 22.5f);
        using (var paint = Shapes.Radial(cx, cy, outer, new[] { Palette.WithAlpha(SKColors.White, alpha), Palette.WithAlpha(tone.Light, alpha), Palette.WithAlpha(tone.Base, alpha * 0.8f) }, new[] { 0f, 0.45f, 1f }))
            c.DrawPath(star, paint);
        using var tall = Shapes.Star(cx, cy, outer * 1.3f, inner * 0.6f, 4);
        using var core = Shapes.Fill(Palette.WithAlpha(SKColors.White, alpha * 0.9f));
        c.DrawPath(tall, core);
    }

    private static void Smoke(SKCanvas c, float cx, float cy, float alpha)
    {
        // The circles are blended one after another, so overlaps are denser: two layers at 0.5
        // cover 0.75.
        using var puff = Shapes.Blurred(Palette.WithAlpha(new SKColor(0xE8, 0xE4, 0xF4), alpha), 3f);
        c.DrawCircle(cx - 12, cy + 6, 10, puff);
        c.DrawCircle(cx + 11, cy + 3, 12, puff);
        c.DrawCircle(cx, cy - 8, 13, puff);
    }
}
