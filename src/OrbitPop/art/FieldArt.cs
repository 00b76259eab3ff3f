/*
 * Supplies the recipes for the balls, their shadow, the bullet and the coins. Recipes yields name,
 * frame size and drawing callback lazily, and the painting happens when a callback is run on a
 * canvas. Balls and shadow are drawn at coordinates fixed for their frames, while Coin scales its
 * whole drawing from the size it is given, so one method serves the four coin sizes.
 */
using System.Collections.Generic;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>Balls, their shadow, the bullet and the four coins.</summary>
internal static class FieldArt
{
    /// <summary>
    /// Matched by index to ArtNames.Balls, and the table below to ArtNames.Coins; a longer name
    /// list needs more entries here.
    /// </summary>
    private static readonly Palette.Tone[] s_ball_tones = { Palette.Green, Palette.Blue, Palette.Violet, Palette.Red };
    private static readonly (Palette.Tone Tone, int Size, int Emblem)[] s_coins =
    {
        (Palette.Bronze, 56, 0), (Palette.Silver, 60, 1), (Palette.Gold, 64, 1), (Palette.Gold, 70, 2),
    };

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < ArtNames.Balls.Length; i++)
        {
            var tone = s_ball_tones[i];
            yield return new SpriteRecipe(ArtNames.Balls[i], 200, 200, c => Ball(c, tone));
        }
        yield return new SpriteRecipe(ArtNames.BallShadow, 200, 56, BallShadow);
        yield return new SpriteRecipe(ArtNames.Bullet, 20, 48, Bullet);
        for (int i = 0; i < ArtNames.Coins.Length; i++)
        {
            // The size serves twice, as the side of the square frame and as the scale of the
            // drawing, so the two cannot drift apart. The locals are fresh in each pass, which the
            // lambda relies on.
            var (tone, size, emblem) = s_coins[i];
            yield return new SpriteRecipe(ArtNames.Coins[i], size, size, c => Coin(c, size, tone, emblem));
        }
    }

    private static void Ball(SKCanvas c, Palette.Tone tone)
    {
        Shapes.GlossyDisc(c, 100, 100, 95, tone);
        using var ring = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.35f), 3f);
        c.DrawArc(new SKRect(14, 14, 186, 186), 200, 70, false, ring);
    }

    private static void BallShadow(SKCanvas c)
    {
        using var soft = Shapes.Blurred(Palette.WithAlpha(Palette.Ink, 0.42f), 9f);
        // A wide faint oval under a small one with less blur makes the shadow darkest in the
        // middle and soft at its edge.
        c.DrawOval(100, 28, 76, 13, soft);
        using var core = Shapes.Blurred(Palette.WithAlpha(Palette.Ink, 0.35f), 4f);
        c.DrawOval(100, 28, 44, 7, core);
    }

    private static void Bullet(SKCanvas c)
    {
        using (var glow = Shapes.Blurred(Palette.WithAlpha(Palette.Yellow.Base, 0.75f), 3.5f))
            c.DrawRoundRect(new SKRect(3, 4, 17, 45), 7, 7, glow);
        using var core = Shapes.Path(b =>
        {
            b.MoveTo(10, 3);
            b.CubicTo(15, 8, 15, 14, 15, 18);
            b.LineTo(15, 40);
            // Half an ellipse from the right side (15, 40) through the bottom (10, 45) to the left
            // (5, 40). Passing false continues the current contour instead of starting a new one,
            // which keeps the outline in one piece.
            b.ArcTo(new SKRect(5, 35, 15, 45), 0, 180, false);
            b.LineTo(5, 18);
            b.CubicTo(5, 14, 5, 8, 10, 3);
            b.Close();
        });
        using (var body = Shapes.Vertical(3, 45, SKColors.White, Palette.Yellow.Light, Palette.Orange.Base))
            c.DrawPath(core, body);
        using var shine = Shapes.Fill(Palette.WithAlpha(SKColors.White, 0.9f));
        c.DrawRoundRect(new SKRect(7.5f, 10, 10, 34), 1.2f, 1.2f, shine);
    }

    /// <summary>A thick coin seen slightly from above: rim, face, inner ring and an emblem (0 dot, 1 star, 2 gem).</summary>
    internal static void Coin(SKCanvas c, float size, Palette.Tone tone, int emblem)
    {
        // For size 100 this gives r 44, centre (50, 47) and an edge 5 lower: the face starts at y
        // = 3 and the edge ends at 96, inside the frame.
        float r = size * 0.44f, cx = size * 0.5f, cy = size * 0.47f, side = size * 0.05f;
        using (var edge = Shapes.Fill(tone.Dark)) c.DrawCircle(cx, cy + side, r, edge);
        using (var face = Shapes.Radial(cx - r * 0.35f, cy - r * 0.4f, r * 1.6f, new[] { tone.Light, tone.Base, tone.Dark }, new[] { 0f, 0.55f, 1f }))
            c.DrawCircle(cx, cy, r, face);
        using (var ring = Shapes.Stroke(Palette.WithAlpha(tone.Dark, 0.55f), size * 0.035f)) c.DrawCircle(cx, cy, r * 0.74f, ring);
        using (var lit = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.55f), size * 0.03f)) c.DrawArc(SKRect.Create(cx - r * 0.88f, cy - r * 0.88f, r * 1.76f, r * 1.76f), 190, 80, false, lit);
        using var emblemPath = emblem switch
        {
            0 => Shapes.Circle(cx, cy, r * 0.3f),
            1 => Shapes.Star(cx, cy, r * 0.48f, r * 0.22f),
            _ => Gem(cx, cy, r * 0.5f),
        };
        using (var dent = Shapes.Fill(Palette.WithAlpha(tone.Dark, 0.7f)))
        {
            c.Save();
            // The dark copy sits slightly lower than the emblem drawn over it later, so a thin
            // sliver stays visible below and the emblem looks raised.
            c.Translate(0, size * 0.02f);
            c.DrawPath(emblemPath, dent);
            c.Restore();
        }
        var emblemTone = emblem == 2 ? Palette.Cyan : tone;
        // The gradient spans half a radius either way, enough for the largest emblems: the star
        // reaches 0.48 r and the gem 0.425 r.
        using var emblemFill = Shapes.Vertical(cy - r * 0.5f, cy + r * 0.5f, SKColors.White, emblemTone.Light, emblemTone.Base);
        c.DrawPath(emblemPath, emblemFill);
        if (emblem == 2)
        {
            using var sparkle = Shapes.Fill(SKColors.White);
            using var star = Shapes.Star(cx + r * 0.62f, cy - r * 0.62f, r * 0.3f, r * 0.07f, 4);
            c.DrawPath(star, sparkle);
        }
    }

    /// <summary>
    /// Five corners, with a flat top and a point at the bottom; the widest line lies a quarter of r
    /// above the centre.
    /// </summary>
    private static SKPath Gem(float cx, float cy, float r) => Shapes.Polygon(
        new(cx - r * 0.9f, cy - r * 0.25f), new(cx - r * 0.45f, cy - r * 0.75f), new(cx + r * 0.45f, cy - r * 0.75f),
        new(cx + r * 0.9f, cy - r * 0.25f), new(cx, cy + r * 0.85f));
}
