/*
 * Supplies the recipes for the particle sprites, from dust and sparkles to confetti and burst
 * pieces. Recipes pairs a name and a frame size with a drawing callback and yields the pairs one
 * at a time; nothing is painted until a callback is run on a canvas. The callbacks draw at
 * coordinates fixed for their frame, so changing a size means changing the matching drawing too.
 * Rainbow borrows its clouds from Scenery.
 */
using System.Collections.Generic;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>Particle sprites of every effect (which effect uses which is listed in <see cref="ArtNames.EffectSprites"/>).</summary>
internal static class EffectArt
{
    /// <summary>
    /// Paired by index with ArtNames.BurstColours, as the confetti tones are with
    /// ArtNames.FxConfetti: a name added there needs a tone here, or Recipes runs past the end of
    /// the array.
    /// </summary>
    private static readonly Palette.Tone[] s_burst_tones = { Palette.Blue, Palette.Orange, Palette.Green, Palette.Pink, Palette.Yellow };
    private static readonly Palette.Tone[] s_confetti_tones = { Palette.Pink, Palette.Cyan, Palette.Yellow, Palette.Green };

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe(ArtNames.FxDust, 64, 64, Dust);
        yield return new SpriteRecipe(ArtNames.FxSparkle, 48, 48, c => Sparkle(c, 24, 24, 22, Palette.Yellow));
        yield return new SpriteRecipe(ArtNames.FxRing, 128, 128, Ring);
        yield return new SpriteRecipe(ArtNames.FxRainbow, 512, 256, Rainbow);
        yield return new SpriteRecipe(ArtNames.FxFragment, 24, 24, c => Sparkle(c, 12, 12, 11, Palette.Yellow));
        for (int i = 0; i < ArtNames.FxConfetti.Length; i++)
        {
            // Locals declared inside the loop give each lambda its own values. Capturing i would
            // share one variable, which has moved on by the time a drawing runs later.
            var tone = s_confetti_tones[i];
            bool round = i % 2 == 1;
            yield return new SpriteRecipe(ArtNames.FxConfetti[i], 18, 30, c => Confetti(c, tone, round));
        }
        for (int i = 0; i < ArtNames.BurstColours.Length; i++)
        {
            var tone = s_burst_tones[i];
            yield return new SpriteRecipe(ArtNames.FxBurstGlow(ArtNames.BurstColours[i]), 96, 96, c => BurstGlow(c, tone));
            yield return new SpriteRecipe(ArtNames.FxBurstShard(ArtNames.BurstColours[i]), 28, 28, c => Shard(c, tone));
        }
    }

    private static void Dust(SKCanvas c)
    {
        // The gradient's centre lies up and left of the disc's (28, 26 against 32, 32), so the
        // puff fades out first at the lower right.
        using var puff = Shapes.Radial(28, 26, 34, new[] { Palette.WithAlpha(SKColors.White, 0.95f), Palette.WithAlpha(new SKColor(0xE6, 0xE0, 0xF4), 0.6f), Palette.WithAlpha(new SKColor(0xC8, 0xC0, 0xE0), 0f) }, new[] { 0f, 0.55f, 1f });
        c.DrawCircle(32, 32, 30, puff);
    }

    /// <summary>A four-pointed glint with a soft halo.</summary>
    private static void Sparkle(SKCanvas c, float cx, float cy, float r, Palette.Tone tone)
    {
        Shapes.Glow(c, cx, cy, r, tone.Base, 0.55f);
        using var star = Shapes.Star(cx, cy, r, r * 0.2f, 4);
        using var paint = Shapes.Radial(cx, cy, r, new[] { SKColors.White, tone.Light, tone.Base });
        c.DrawPath(star, paint);
    }

    private static void Ring(SKCanvas c)
    {
        using var soft = Shapes.Blurred(Palette.WithAlpha(Palette.Yellow.Light, 0.8f), 4);
        // Shapes.Blurred returns a filling paint; without this switch the whole disc would be
        // painted.
        soft.Style = SKPaintStyle.Stroke;
        soft.StrokeWidth = 10;
        c.DrawCircle(64, 64, 52, soft);
        using var line = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.95f), 4);
        c.DrawCircle(64, 64, 52, line);
    }

    private static void Rainbow(SKCanvas c)
    {
        SKColor[] bands =
        {
            new(0xFF, 0x5A, 0x6E), new(0xFF, 0x9E, 0x3D), new(0xFF, 0xE0, 0x4A), new(0x6C, 0xDB, 0x6A), new(0x4A, 0xB8, 0xFF), new(0x9B, 0x6B, 0xF2),
        };
        var glow = Shapes.Blurred(Palette.WithAlpha(SKColors.White, 0.5f), 8);
        glow.Style = SKPaintStyle.Stroke;
        // Centred on radius 190, a stroke 110 wide covers 135 to 245, nearly the span of the six
        // bands together, so the blurred edges are what shows around them.
        glow.StrokeWidth = 110;
        c.DrawArc(new SKRect(66, 66, 446, 446), 180, 180, false, glow);
        glow.Dispose();
        for (int i = 0; i < bands.Length; i++)
        {
            // Radii step down by 18, from 236 to 146, while a band is 18.5 wide; the half unit of
            // overlap keeps gaps from showing between neighbours.
            float r = 236 - i * 18;
            using var band = Shapes.Stroke(bands[i], 18.5f);
            // Shapes.Stroke sets round caps, which would bulge past the arc's ends; flat ones stop
            // at y = 256, the frame's bottom.
            band.StrokeCap = SKStrokeCap.Butt;
            c.DrawArc(new SKRect(256 - r, 256 - r, 256 + r, 256 + r), 180, 180, false, band);
        }
        Scenery.Cloud(c, 56, 236, 0.55f, 1f);
        Scenery.Cloud(c, 456, 236, 0.55f, 1f);
    }

    private static void Confetti(SKCanvas c, Palette.Tone tone, bool round)
    {
        using var paint = Shapes.Vertical(2, 28, tone.Light, tone.Base, tone.Dark);
        if (round) c.DrawOval(9, 15, 7, 12, paint);
        else c.DrawRoundRect(new SKRect(2, 3, 16, 27), 3, 3, paint);
    }

    private static void BurstGlow(SKCanvas c, Palette.Tone tone)
    {
        // The last stop turns transparent at the disc's own radius of 46, so the glow ends without
        // a visible edge.
        using var paint = Shapes.Radial(48, 48, 46, new[] { SKColors.White, Palette.WithAlpha(tone.Light, 0.95f), Palette.WithAlpha(tone.Base, 0.55f), Palette.WithAlpha(tone.Base, 0f) }, new[] { 0f, 0.25f, 0.55f, 1f });
        c.DrawCircle(48, 48, 46, paint);
    }

    private static void Shard(SKCanvas c, Palette.Tone tone)
    {
        using var diamond = Shapes.Polygon(new(14, 1), new(24, 14), new(14, 27), new(4, 14));
        using (var paint = Shapes.Horizontal(4, 24, tone.Light, tone.Base, tone.Dark)) c.DrawPath(diamond, paint);
        // Lightens the left half alone, which makes the flat diamond look folded along its
        // vertical axis.
        using var shine = Shapes.Polygon(new(14, 3), new(14, 25), new(6, 14));
        using var white = Shapes.Fill(Palette.WithAlpha(SKColors.White, 0.55f));
        c.DrawPath(shine, white);
    }
}
