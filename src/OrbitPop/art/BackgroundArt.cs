/*
 * Supplies the sprite recipes of the four scenes and the ground strip, each pairing a name and a
 * size with the method that paints it. A scene paints back to front: Sky fills the canvas, lights,
 * clouds, stars or planets go over it, and hills or the moon surface come last. Later calls cover
 * earlier ones, so their order is part of the picture. Skia's y grows downwards, so larger numbers
 * lie lower.
 */
using System;
using System.Collections.Generic;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>
/// The four backgrounds, from a bright morning to open space, and the ground strip. Backgrounds are
/// drawn on a 720 × 1408 design and baked at half size (50 px per unit); their lower third holds
/// the hills the ground strip sits on.
/// </summary>
internal static class BackgroundArt
{
    /// <summary>
    /// Half the design on both axes: 720 / 2 = 360 and 1408 / 2 = 704. The 0.5 scale in Recipes
    /// depends on this ratio, so change all three together or a scene is cropped or leaves a blank
    /// margin.
    /// </summary>
    private const int BakedWidth = 360, BakedHeight = 704;
    private const float W = 720, H = 1408;

    /// <summary>
    /// Scene i is baked under ArtNames.Backgrounds[i], so both arrays must keep the same order, and
    /// a scene added without a name makes the index throw.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        var scenes = new Action<SKCanvas>[] { Morning, Sunset, Twilight, Space };
        for (int i = 0; i < scenes.Length; i++)
        {
            // A copy for each pass: the loop shares one i among its lambdas, and it stands at 4
            // once the loop ends.
            var scene = scenes[i];
            yield return new SpriteRecipe(ArtNames.Backgrounds[i], BakedWidth, BakedHeight, c => { c.Scale(0.5f); scene(c); })
            {
                PixelsPerUnit = 50f,
                Extrude = true,
            };
        }
        // Taller than the 2.4 units below the ground line, so a shaking camera never shows the hills under it.
        yield return new SpriteRecipe(ArtNames.Ground, 720, GroundHeight, Ground) { Pivot = new(0.5f, 1f) };
    }

    /// <summary>
    /// Must come first in a scene, because its rectangle covers the full design. The colours run
    /// from the top edge to the bottom one.
    /// </summary>
    private static void Sky(SKCanvas c, params SKColor[] colors)
    {
        using var paint = Shapes.Vertical(0, H, colors);
        c.DrawRect(0, 0, W, H, paint);
    }

    private static void Morning(SKCanvas c)
    {
        Sky(c, new SKColor(0x4F, 0xB8, 0xFF), new SKColor(0x8F, 0xDB, 0xFF), new SKColor(0xD9, 0xF7, 0xFF));
        Shapes.Glow(c, 560, 230, 260, new SKColor(0xFF, 0xF6, 0xC8), 0.9f);
        // The gradient's radius of 80 exceeds the disc's 70, so the rim stops just short of the
        // final colour.
        using (var sun = Shapes.Radial(560, 230, 80, new[] { SKColors.White, new SKColor(0xFF, 0xF0, 0xA0) })) c.DrawCircle(560, 230, 70, sun);
        Scenery.Cloud(c, 150, 300, 1.1f, 0.95f);
        Scenery.Cloud(c, 520, 520, 0.8f, 0.85f);
        Scenery.Cloud(c, 230, 720, 0.65f, 0.75f);
        // Hills go from far to near, at 930, 1040 and 1160, each range covering part of the one
        // before.
        Scenery.Hills(c, 930, 90, 3, new SKColor(0xA6, 0xE8, 0xC4), new SKColor(0x7C, 0xD6, 0xB0));
        Scenery.Hills(c, 1040, 110, 2, new SKColor(0x74, 0xD6, 0x7E), new SKColor(0x3F, 0xB0, 0x5C));
        Scenery.Hills(c, 1160, 70, 4, new SKColor(0x4C, 0xBF, 0x5A), new SKColor(0x25, 0x8A, 0x45));
    }

    private static void Sunset(SKCanvas c)
    {
        Sky(c, new SKColor(0x5B, 0x4B, 0xC4), new SKColor(0xC8, 0x5C, 0xC0), new SKColor(0xFF, 0x8E, 0x8A), new SKColor(0xFF, 0xCF, 0x7A));
        Shapes.Glow(c, 360, 960, 420, new SKColor(0xFF, 0xE0, 0x8A), 0.85f);
        // The disc spans y 810 to 1110, so the hills painted afterwards can hide its foot and make
        // it look half set.
        using (var sun = Shapes.Vertical(800, 1100, new SKColor(0xFF, 0xF4, 0xB8), new SKColor(0xFF, 0xA6, 0x5A))) c.DrawCircle(360, 960, 150, sun);
        Scenery.Cloud(c, 170, 360, 0.9f, 0.35f);
        Scenery.Cloud(c, 560, 600, 0.7f, 0.3f);
        Scenery.Stars(c, 7, 40, 0, 420, 0.5f);
        Scenery.Hills(c, 1010, 100, 3, new SKColor(0xB0, 0x5C, 0xB8), new SKColor(0x8A, 0x44, 0xA6));
        Scenery.Hills(c, 1130, 80, 2, new SKColor(0x74, 0x36, 0x9E), new SKColor(0x54, 0x24, 0x80));
    }

    private static void Twilight(SKCanvas c)
    {
        Sky(c, new SKColor(0x16, 0x20, 0x5C), new SKColor(0x4A, 0x35, 0x9C), new SKColor(0xB4, 0x5E, 0xB0));
        Scenery.Stars(c, 11, 140, 0, 900, 1f);
        Scenery.Faded(c, 0.55f, () => Scenery.Planet(c, 110, 330, 150, Palette.Orange, true));
        // A crescent moon: no round disc that could pass for a ball.
        Shapes.Glow(c, 560, 560, 120, new SKColor(0xFF, 0xF0, 0xC0), 0.5f);
        Scenery.Crescent(c, 560, 560, 56, new SKColor(0xFF, 0xF6, 0xD8));
        Scenery.Hills(c, 1000, 90, 3, new SKColor(0x3E, 0x4E, 0x9A), new SKColor(0x2C, 0x38, 0x7A));
        Scenery.Hills(c, 1120, 80, 4, new SKColor(0x25, 0x2E, 0x68), new SKColor(0x18, 0x1E, 0x4C));
    }

    private static void Space(SKCanvas c)
    {
        Sky(c, new SKColor(0x07, 0x0A, 0x26), new SKColor(0x1E, 0x14, 0x50), new SKColor(0x3E, 0x22, 0x70));
        Shapes.Glow(c, 180, 420, 300, new SKColor(0xFF, 0x5C, 0xC8), 0.35f);
        Shapes.Glow(c, 560, 760, 320, new SKColor(0x3E, 0xC8, 0xF0), 0.28f);
        Scenery.Stars(c, 23, 220, 0, 1200, 1f);
        Scenery.Planet(c, 480, 290, 116, Palette.Violet, true);
        // A far planet, much larger than any ball and veiled by distance, half past the edge.
        Scenery.Faded(c, 0.4f, () => Scenery.Planet(c, -30, 760, 190, Palette.Cyan, false));
        Scenery.MoonSurface(c, 1080);
    }

    /// <summary>
    /// Used for both the recipe's size and the body rectangle, so the strip is always filled to its
    /// bottom edge.
    /// </summary>
    private const int GroundHeight = 300;

    private static void Ground(SKCanvas c)
    {
        using (var body = Shapes.Vertical(0, 240, Palette.WithAlpha(new SKColor(0x3A, 0x2A, 0x80), 0.82f), Palette.WithAlpha(new SKColor(0x16, 0x10, 0x3E), 0.96f)))
            c.DrawRect(0, 0, 720, GroundHeight, body);
        using (var dots = Shapes.Fill(Palette.WithAlpha(SKColors.White, 0.07f)))
        {
            // Odd rows start 24 px further right, half the 48 px step, which staggers the dots:
            // row 0 begins at x = 12, row 1 at x = 36. The last row is centred at 34 + 6 × 40 =
            // 274 and ends at 280, inside the strip.
            for (int row = 0; row < 7; row++)
                for (float x = (row % 2) * 24 + 12; x < 720; x += 48)
                    c.DrawCircle(x, 34 + row * 40, 6, dots);
        }
        using (var lip = Shapes.Vertical(0, 14, Palette.WithAlpha(SKColors.White, 0.95f), Palette.WithAlpha(new SKColor(0xC8, 0xB8, 0xFF), 0.7f)))
            c.DrawRect(0, 0, 720, 10, lip);
        // The shade starts where the lip ends, at y = 10, and reaches zero alpha at 26, the end of
        // its rectangle, so no hard line shows.
        using var edge = Shapes.Vertical(10, 26, Palette.WithAlpha(Palette.Ink, 0.5f), Palette.WithAlpha(Palette.Ink, 0f));
        c.DrawRect(0, 10, 720, 16, edge);
    }
}
