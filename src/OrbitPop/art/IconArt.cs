/*
 * Supplies a recipe for each icon named in ArtNames.Icons. The silhouette comes from an SVG path
 * string chosen by index, and Icon paints its shadow first and the white shape over it. A few
 * icons then get extra strokes or fills, chosen by name instead of index, so both the order and
 * the spelling of the names matter to this code.
 */
using System.Collections.Generic;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>White 72 × 72 icons with a baked dark drop shadow, so that a tint recolours only the icon.</summary>
internal static class IconArt
{
    /// <summary>
    /// Entries must keep the order of ArtNames.Icons, since the index is the one link between them.
    /// Circles are written as two half arcs, because an SVG arc that ends where it starts draws
    /// nothing: the globe goes from (36, 8) to (36, 64) and back.
    /// </summary>
    private static readonly string[] s_paths =
    {
        // close
        "M18 26 L26 18 L36 28 L46 18 L54 26 L44 36 L54 46 L46 54 L36 44 L26 54 L18 46 L28 36 Z",
        // video: a film camera with a play mark
        "M10 22 Q10 16 16 16 L44 16 Q50 16 50 22 L50 30 L62 22 L62 50 L50 42 L50 50 Q50 56 44 56 L16 56 Q10 56 10 50 Z",
        // lock
        "M22 32 L22 24 C22 6 50 6 50 24 L50 32 L54 32 Q58 32 58 36 L58 58 Q58 62 54 62 L18 62 Q14 62 14 58 L14 36 Q14 32 18 32 Z " +
        "M29 32 L43 32 L43 24 C43 14 29 14 29 24 Z",
        // sound on
        "M12 28 L24 28 L38 14 L38 58 L24 44 L12 44 Z M46 24 Q54 36 46 48 L50 52 Q62 36 50 20 Z M54 16 Q68 36 54 56 L58 60 Q76 36 58 12 Z",
        // sound off
        "M12 28 L24 28 L38 14 L38 58 L24 44 L12 44 Z M44 28 L48 24 L54 30 L60 24 L64 28 L58 34 L64 40 L60 44 L54 38 L48 44 L44 40 L50 34 Z",
        // share: three linked dots
        "M48 12 A10 10 0 1 1 48 32 A10 10 0 1 1 48 12 Z M48 40 A10 10 0 1 1 48 60 A10 10 0 1 1 48 40 Z M20 26 A10 10 0 1 1 20 46 A10 10 0 1 1 20 26 Z",
        // language: a globe
        "M36 8 A28 28 0 1 1 36 64 A28 28 0 1 1 36 8 Z",
        // shop: a little cannon
        "M30 10 L42 10 L42 14 L40 14 L40 34 L50 34 Q60 34 60 44 L60 50 L12 50 L12 44 Q12 34 22 34 L32 34 L32 14 L30 14 Z " +
        "M22 46 A9 9 0 1 1 22 64 A9 9 0 1 1 22 46 Z M50 46 A9 9 0 1 1 50 64 A9 9 0 1 1 50 46 Z",
        // tick
        "M12 38 L20 30 L30 40 L52 16 L60 24 L30 56 Z",
        // play
        "M22 14 L58 36 L22 58 Z",
        // pause
        "M17 14 L31 14 L31 58 L17 58 Z M41 14 L55 14 L55 58 L41 58 Z",
        // quit: the power sign, a ring open at the top with a bar through the gap
        "M50.9 16.7 A26 26 0 1 1 21.1 16.7 L26.25 24.1 A17 17 0 1 0 45.75 24.1 Z M32 6 L40 6 L40 36 L32 36 Z",
    };

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < ArtNames.Icons.Length; i++)
        {
            // A copy per pass; the lambda would otherwise read the shared loop counter after it
            // had advanced.
            int index = i;
            yield return new SpriteRecipe(ArtNames.Icons[i], 72, 72, c => Icon(c, index));
        }
    }

    private static void Icon(SKCanvas c, int index)
    {
        using var path = SKPath.ParseSvgPathData(s_paths[index]);
        // With even-odd filling, an area covered by two subpaths is left empty. This cuts the
        // opening in the lock's shackle whatever direction the subpaths run, and it applies to any
        // new path whose pieces overlap.
        path.FillType = SKPathFillType.EvenOdd;
        Shapes.DropShadow(c, path, 3, 1.5f, 0.55f);
        using var white = Shapes.Fill(SKColors.White);
        c.DrawPath(path, white);
        using var ink = Shapes.Stroke(Palette.WithAlpha(Palette.Ink, 0.85f), 3.5f);
        // Matches on the name, so renaming one of these icons in ArtNames drops its details
        // without an error.
        switch (ArtNames.Icons[index])
        {
            case "ui_icon_video":
                using (var play = Shapes.Polygon(new(24, 26), new(24, 46), new(38, 36))) using (var fill = Shapes.Fill(Palette.Ink)) c.DrawPath(play, fill);
                break;
            case "ui_icon_share":
                using (var link = Shapes.Stroke(SKColors.White, 6))
                {
                    c.DrawLine(22, 36, 46, 22, link);
                    c.DrawLine(22, 36, 46, 50, link);
                }
                break;
            case "ui_icon_language":
                c.DrawOval(36, 36, 11, 27, ink);
                c.DrawLine(9, 36, 63, 36, ink);
                // The globe has radius 28 around (36, 36), so 14 above the centre it reaches from
                // about 11.8 to 60.2; a line from 14 to 58 stays inside even with its round caps.
                c.DrawLine(14, 22, 58, 22, ink);
                c.DrawLine(14, 50, 58, 50, ink);
                break;
        }
    }
}
