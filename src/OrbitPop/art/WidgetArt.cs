/*
 * Paints the small widgets at fixed sizes; none has a slice border, so they are meant to scale as
 * a whole. Recipes yields a name, a size and a delegate for each, and the painting waits until the
 * delegate is called. The star, radio and check box each have one method for both states, with a
 * flag that picks colours and adds the lit parts, so the two sprites of a pair share one outline
 * and can be swapped in place.
 */
using System.Collections.Generic;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>Rating stars, radio and check boxes, the coin counter's icon and the tutorial hand.</summary>
internal static class WidgetArt
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe(ArtNames.StarOn, 96, 96, c => Star(c, Palette.Gold, true));
        yield return new SpriteRecipe(ArtNames.StarOff, 96, 96, c => Star(c, Palette.Grey, false));
        yield return new SpriteRecipe(ArtNames.RadioOff, 64, 64, c => Radio(c, false));
        yield return new SpriteRecipe(ArtNames.RadioOn, 64, 64, c => Radio(c, true));
        yield return new SpriteRecipe(ArtNames.CheckOff, 64, 64, c => Check(c, false));
        yield return new SpriteRecipe(ArtNames.CheckOn, 64, 64, c => Check(c, true));
        yield return new SpriteRecipe(ArtNames.CoinIcon, 64, 64, c => FieldArt.Coin(c, 64, Palette.Gold, 1));
        // The pivot sits on the fingertip: 0.3 of 120 is x 36, and 0.95 of 140, counted from the
        // bottom, is 7 pixels below the top. The path's tip is near (37, 6), so move the pivot if
        // the finger moves.
        yield return new SpriteRecipe(ArtNames.Hand, 120, 140, Hand) { Pivot = new(0.3f, 0.95f) };
    }

    private static void Star(SKCanvas c, Palette.Tone tone, bool lit)
    {
        using var star = Shapes.Star(48, 51, 44, 20);
        Shapes.DropShadow(c, star, 3, 2.5f, 0.35f);
        // Stroked before the fill, which then covers the inner half and leaves 3 of the 6 pixels
        // as an outline.
        using (var outline = Shapes.Stroke(tone.Dark, 6)) c.DrawPath(star, outline);
        using (var paint = Shapes.Vertical(8, 92, tone.Light, tone.Base, tone.Dark)) c.DrawPath(star, paint);
        if (!lit) return;
        using var inner = Shapes.Star(48, 49, 26, 12);
        // The shine fades to nothing by y 70, so the inner star shows no hard edge at its foot.
        using (var shine = Shapes.Vertical(24, 70, Palette.WithAlpha(SKColors.White, 0.8f), Palette.WithAlpha(SKColors.White, 0f))) c.DrawPath(inner, shine);
        using var glint = Shapes.Fill(SKColors.White);
        c.DrawCircle(36, 34, 4, glint);
    }

    private static void Radio(SKCanvas c, bool on)
    {
        using var ring = Shapes.Circle(32, 32, 26);
        Shapes.DropShadow(c, ring, 2, 2, 0.3f);
        using (var face = Shapes.Vertical(6, 58, SKColors.White, new SKColor(0xE2, 0xE8, 0xF4))) c.DrawPath(ring, face);
        // Drawn after the face, unlike the star's outline, so the full 4 pixels show.
        using (var rim = Shapes.Stroke(on ? Palette.Green.Dark : Palette.Grey.Base, 4)) c.DrawPath(ring, rim);
        if (on) Shapes.GlossyDisc(c, 32, 32, 15, Palette.Green);
    }

    private static void Check(SKCanvas c, bool on)
    {
        var rect = new SKRect(6, 6, 58, 58);
        using var box = Shapes.RoundRect(rect, 14);
        Shapes.DropShadow(c, box, 2, 2, 0.3f);
        var tone = on ? Palette.Green : Palette.Grey;
        // When on, the box itself turns green; when off, it has the same pale face as the radio
        // button.
        using (var face = on ? Shapes.Vertical(6, 58, tone.Light, tone.Base) : Shapes.Vertical(6, 58, SKColors.White, new SKColor(0xE2, 0xE8, 0xF4))) c.DrawPath(box, face);
        using (var rim = Shapes.Stroke(on ? tone.Dark : tone.Base, 4)) c.DrawPath(box, rim);
        if (!on) return;
        using var tick = Shapes.Path(b => { b.MoveTo(18, 33); b.LineTo(28, 43); b.LineTo(47, 21); });
        // The shadow is the same tick, one pixel wider and moved down by 2. Restore undoes the
        // shift, or the white tick would land on top of its shadow.
        using (var shadow = Shapes.Stroke(Palette.WithAlpha(tone.Dark, 0.8f), 9)) { c.Save(); c.Translate(0, 2); c.DrawPath(tick, shadow); c.Restore(); }
        using var white = Shapes.Stroke(SKColors.White, 8);
        c.DrawPath(tick, white);
    }

    /// <summary>A cartoon hand pointing up and to the left, its fingertip near the top left.</summary>
    private static void Hand(SKCanvas c)
    {
        // One closed outline, drawn from the pointing finger over three knuckles to the wrist and
        // thumb. ParseSvgPathData returns null for text it can't parse, so a typing error here
        // fails at the first use of the path.
        using var hand = SKPath.ParseSvgPathData(
            "M30 12 C30 4 44 4 44 12 L44 58 C46 50 58 50 60 58 L60 64 C62 56 74 56 76 64 L76 70 C78 62 90 62 92 70 " +
            "L92 100 C92 122 80 134 60 134 L52 134 C38 134 30 126 24 114 L8 84 C4 76 14 68 22 76 L30 88 Z");
        Shapes.DropShadow(c, hand, 4, 4, 0.4f);
        using (var skin = Shapes.Vertical(4, 134, SKColors.White, new SKColor(0xFF, 0xE6, 0xD2))) c.DrawPath(hand, skin);
        using (var outline = Shapes.Stroke(Palette.Ink, 5)) c.DrawPath(hand, outline);
        using var crease = Shapes.Stroke(Palette.WithAlpha(Palette.Ink, 0.45f), 3);
        // The creases start at (60, 64) and (76, 70), points of the outline where two knuckles
        // meet; move them along with the path.
        c.DrawLine(60, 64, 60, 80, crease);
        c.DrawLine(76, 70, 76, 84, crease);
        // Painted last to cover the hand's lower edge, which ends at 134. The gradient starts at
        // 116, above the cuff's top at 122, so the cuff begins partly blended.
        using var cuff = Shapes.Vertical(116, 138, Palette.Blue.Light, Palette.Blue.Base);
        c.DrawRoundRect(new SKRect(40, 122, 100, 138), 6, 6, cuff);
    }
}
