/*
 * Builds the recipes for the stretchable sprites of the UI, each a name, a pixel size and a
 * delegate that paints it on a canvas. Recipes yields them lazily, and nothing is painted until a
 * recipe's delegate is called. The drawing methods use coordinates fixed for the size given in
 * Recipes, so a size and its method must change together. Where a recipe has a slice border, the
 * rounded corners lie inside it and keep their shape when the middle stretches. Layers go from
 * back to front: shadow or lip, then face, then gloss and rim.
 */
using System;
using System.Collections.Generic;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>Stretchable canvas art: buttons, panels, tiles, ribbon, frames, bars and the countdown ring.</summary>
internal static class UiArt
{
    /// <summary>
    /// Matched by index to ArtNames.Buttons: a seventh name without a seventh tone would throw
    /// while the recipes are enumerated.
    /// </summary>
    private static readonly Palette.Tone[] s_button_tones = { Palette.Green, Palette.Blue, Palette.Orange, Palette.Pink, Palette.Violet, Palette.Grey };

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int i = 0; i < ArtNames.Buttons.Length; i++)
        {
            // The tone is read into a local of the loop body, so each delegate captures its own.
            // Capturing i instead would share one variable, already past the last button by the
            // time a late delegate ran.
            var tone = s_button_tones[i];
            // The borders take 88 of the 120 pixels across and 92 of the 104 down, leaving a
            // middle of 32 by 12 to stretch.
            yield return new SpriteRecipe(ArtNames.Buttons[i], 120, 104, c => Button(c, tone)) { Border = new SliceBorder(44, 40, 44, 52) };
        }
        // The face's corners end 50 pixels in (10 of inset and 40 of radius) and the shadow's
        // sides end at 52, so a border of 60 holds both and leaves 40 to stretch.
        yield return new SpriteRecipe(ArtNames.Panel, 160, 160, Panel) { Border = SliceBorder.All(60) };
        yield return new SpriteRecipe(ArtNames.PanelDark, 96, 96, c => DarkPlate(c, 0.6f)) { Border = SliceBorder.All(36) };
        yield return new SpriteRecipe(ArtNames.ToastPlate, 96, 96, c => DarkPlate(c, 0.94f)) { Border = SliceBorder.All(36) };
        yield return new SpriteRecipe(ArtNames.Tile, 120, 120, Tile) { Border = SliceBorder.All(40) };
        // The tails reach 84 pixels in from the left and the band's corners end at 70, so 100 at
        // each end keeps both unstretched. With no border above or below, the height scales as a
        // whole.
        yield return new SpriteRecipe(ArtNames.Ribbon, 420, 110, Ribbon) { Border = new SliceBorder(100, 0, 100, 0) };
        yield return new SpriteRecipe(ArtNames.SelectFrame, 120, 120, SelectFrame) { Border = SliceBorder.All(40) };
        yield return new SpriteRecipe(ArtNames.TipBubble, TipBubbleWidth, TipBubbleHeight, TipBubble) { Border = new SliceBorder(40, 36, 40, 36) };
        yield return new SpriteRecipe(ArtNames.TipTail, TipTailWidth, TipTailHeight, TipTail);
        yield return new SpriteRecipe(ArtNames.BarBack, 96, 40, BarBack) { Border = new SliceBorder(20, 18, 20, 18) };
        yield return new SpriteRecipe(ArtNames.BarFill, 96, 32, BarFill) { Border = new SliceBorder(16, 14, 16, 14) };
        // Both rings go without a border, since slicing a circle would pull it out of round.
        yield return new SpriteRecipe(ArtNames.Ring, 220, 220, c => Ring(c, false));
        yield return new SpriteRecipe(ArtNames.RingBack, 220, 220, c => Ring(c, true));
        yield return new SpriteRecipe(ArtNames.White, 16, 16, c => c.Clear(SKColors.White)) { Border = SliceBorder.All(4), Extrude = true };
        // A radius of 127 about the centre at 128 stops one pixel short of the sprite's edge.
        yield return new SpriteRecipe(ArtNames.Glow, 256, 256, c => Shapes.Glow(c, 128, 128, 127, SKColors.White));
        yield return new SpriteRecipe(ArtNames.Rays, 512, 512, Rays);
    }

    private static void Button(SKCanvas c, Palette.Tone tone)
    {
        using (var shadow = Shapes.Blurred(Palette.WithAlpha(Palette.Ink, 0.35f), 3)) c.DrawRoundRect(new SKRect(5, 12, 115, 101), 30, 30, shadow);
        // The lip ends at 98 and the face at 88, so 10 pixels of the dark tone stay visible below
        // as the button's thickness.
        using (var lip = Shapes.Fill(tone.Dark)) c.DrawRoundRect(new SKRect(4, 10, 116, 98), 30, 30, lip);
        var face = new SKRect(4, 4, 116, 88);
        // The repeated base tone makes the gradient end in a flat stretch instead of shading on to
        // the bottom edge.
        using (var paint = Shapes.Vertical(face.Top, face.Bottom, tone.Light, tone.Base, tone.Base)) c.DrawRoundRect(face, 30, 30, paint);
        using (var gloss = Shapes.Vertical(9, 42, Palette.WithAlpha(SKColors.White, 0.6f), Palette.WithAlpha(SKColors.White, 0.05f)))
            c.DrawRoundRect(new SKRect(14, 9, 106, 42), 18, 18, gloss);
        using var rim = Shapes.Stroke(Palette.WithAlpha(tone.Dark, 0.45f), 2);
        c.DrawRoundRect(face, 30, 30, rim);
    }

    private static void Panel(SKCanvas c)
    {
        using (var shadow = Shapes.Blurred(Palette.WithAlpha(Palette.Ink, 0.4f), 7)) c.DrawRoundRect(new SKRect(12, 18, 148, 150), 40, 40, shadow);
        var face = new SKRect(10, 10, 150, 144);
        using (var paint = Shapes.Vertical(face.Top, face.Bottom, SKColors.White, Palette.Cream, new SKColor(0xF6, 0xE6, 0xD0))) c.DrawRoundRect(face, 40, 40, paint);
        // This line runs 10 pixels inside the face, and its radius is 10 smaller too (30 against
        // 40), which keeps the two curves concentric. Change inset and radius together.
        using (var inner = Shapes.Stroke(new SKColor(0xF2, 0xD9, 0xB8), 4)) c.DrawRoundRect(new SKRect(20, 20, 140, 134), 30, 30, inner);
        using var rim = Shapes.Stroke(new SKColor(0xD8, 0xB6, 0x8E), 2.5f);
        c.DrawRoundRect(face, 40, 40, rim);
    }

    /// <summary>
    /// Serves both the dark panel and the toast plate. The opacity applies to the fill alone; the
    /// white rim stays at 0.18 for both.
    /// </summary>
    private static void DarkPlate(SKCanvas c, float opacity)
    {
        var face = new SKRect(4, 4, 92, 92);
        using (var paint = Shapes.Fill(Palette.WithAlpha(Palette.Ink, opacity))) c.DrawRoundRect(face, 28, 28, paint);
        using var rim = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.18f), 2.5f);
        c.DrawRoundRect(face, 28, 28, rim);
    }

    private static void Tile(SKCanvas c)
    {
        // Reaches 8 pixels below the face, which ends at 108, and shows there as the tile's
        // thickness.
        using (var lip = Shapes.Fill(new SKColor(0x9F, 0xB8, 0xE6))) c.DrawRoundRect(new SKRect(4, 10, 116, 116), 28, 28, lip);
        var face = new SKRect(4, 4, 116, 108);
        using (var paint = Shapes.Vertical(face.Top, face.Bottom, SKColors.White, new SKColor(0xE4, 0xEE, 0xFF))) c.DrawRoundRect(face, 28, 28, paint);
        using var rim = Shapes.Stroke(new SKColor(0x8C, 0xA8, 0xDC), 2.5f);
        c.DrawRoundRect(face, 28, 28, rim);
    }

    private static void Ribbon(SKCanvas c)
    {
        var tone = Palette.Red;
        // The tails and folds must be painted before the band, which then covers their inner ends.
        foreach (float side in new[] { 0f, 1f })
        {
            // The sign of inward mirrors one set of offsets for both ends. On the left, x0 is 6,
            // the inner edge 84 and the notch 30; on the right they are 414, 336 and 390.
            float x0 = side == 0 ? 6 : 414, inward = side == 0 ? 1 : -1;
            using var tail = Shapes.Polygon(new(x0, 34), new(x0 + inward * 78, 34), new(x0 + inward * 78, 104), new(x0, 104), new(x0 + inward * 24, 69));
            using (var paint = Shapes.Fill(tone.Dark)) c.DrawPath(tail, paint);
            // The fold hangs from y 86, the band's bottom edge, down to the tail's bottom at 104,
            // so it looks like cloth turned behind the band.
            using var fold = Shapes.Polygon(new(x0 + inward * 60, 86), new(x0 + inward * 78, 104), new(x0 + inward * 78, 86));
            using var dark = Shapes.Fill(Palette.WithAlpha(Palette.Ink, 0.6f));
            c.DrawPath(fold, dark);
        }
        var band = new SKRect(60, 14, 360, 86);
        using (var shadow = Shapes.Blurred(Palette.WithAlpha(Palette.Ink, 0.3f), 3)) c.DrawRoundRect(SKRect.Create(band.Left, band.Top + 4, band.Width, band.Height), 10, 10, shadow);
        using (var paint = Shapes.Vertical(band.Top, band.Bottom, tone.Light, tone.Base, tone.Dark)) c.DrawRoundRect(band, 10, 10, paint);
        using var stitch = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.5f), 2);
        stitch.PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0);
        c.DrawLine(66, 22, 354, 22, stitch);
        c.DrawLine(66, 78, 354, 78, stitch);
    }

    private static void SelectFrame(SKCanvas c)
    {
        var rect = new SKRect(8, 8, 112, 112);
        // The blurred paint is switched to a stroke so that the middle of the frame stays open; a
        // fill would cover what the frame surrounds. The 10 pixel stroke is centred on the
        // rectangle, so before blurring it spans 3 to 13 from the edge.
        using (var glow = Shapes.Blurred(Palette.WithAlpha(Palette.Yellow.Base, 0.9f), 4)) { glow.Style = SKPaintStyle.Stroke; glow.StrokeWidth = 10; c.DrawRoundRect(rect, 28, 28, glow); }
        using var line = Shapes.Stroke(Palette.Yellow.Light, 5);
        c.DrawRoundRect(rect, 28, 28, line);
    }

    /// <summary>
    /// The tip bubble's body, as distances from the sprite's edges (the rest is room for its shadow).
    /// Each lies within the slice border, so a bubble drawn at any size keeps them.
    /// </summary>
    public static readonly SliceBorder TipBubbleBody = new(4, 4, 4, 6);

    /// <summary>
    /// Shared by the recipe and the drawing, which subtracts the body's right and bottom distances
    /// from them.
    /// </summary>
    private const int TipBubbleWidth = 120, TipBubbleHeight = 80;

    /// <summary>The tip's tail, pointing up: its size, its apex's distance from the top, how far its base reaches into the bubble.</summary>
    public const int TipTailWidth = 36, TipTailHeight = 20, TipTailApex = 2, TipTailOverlap = 3;

    // The tail is a sprite of its own, so it can point at what the tip is about wherever the bubble is.
    private static void TipBubble(SKCanvas c)
    {
        var body = TipBubbleBody;
        // With the present numbers the body runs from (4, 4) to (116, 74). Its corners end 28
        // pixels in from the left and top and 30 up from the bottom, inside the 40 and 36 of the
        // slice border.
        using var bubble = Shapes.Path(b =>
            b.AddRoundRect(new SKRect(body.Left, body.Top, TipBubbleWidth - body.Right, TipBubbleHeight - body.Bottom), 24, 24, SKPathDirection.Clockwise));
        Shapes.DropShadow(c, bubble, 3, 3, 0.3f);
        using (var paint = Shapes.Fill(SKColors.White)) c.DrawPath(bubble, paint);
    }

    // White as the bubble and without a shadow, so that where it meets the bubble no seam shows.
    private static void TipTail(SKCanvas c)
    {
        // The points are (2, 20), (18, 2) and (34, 20): the base lies on the sprite's bottom edge,
        // so no empty row parts it from the bubble.
        using var tail = Shapes.Path(b =>
            b.AddPoly(new SKPoint[] { new(2, TipTailHeight), new(TipTailWidth * 0.5f, TipTailApex), new(TipTailWidth - 2, TipTailHeight) }, true));
        using var paint = Shapes.Fill(SKColors.White);
        c.DrawPath(tail, paint);
    }

    private static void BarBack(SKCanvas c)
    {
        // The radius of 18 is half the height of 36, which makes the ends half circles. They
        // finish 20 pixels in, exactly at the slice border.
        var rect = new SKRect(2, 2, 94, 38);
        using (var paint = Shapes.Vertical(rect.Top, rect.Bottom, Palette.WithAlpha(Palette.Ink, 0.85f), Palette.WithAlpha(new SKColor(0x4A, 0x3C, 0x7A), 0.75f))) c.DrawRoundRect(rect, 18, 18, paint);
        using var rim = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.6f), 2.5f);
        c.DrawRoundRect(rect, 18, 18, rim);
    }

    private static void BarFill(SKCanvas c)
    {
        // Again the radius is half the height, 14 of 28, and the round ends finish at the border
        // of 16.
        var rect = new SKRect(2, 2, 94, 30);
        using (var paint = Shapes.Vertical(rect.Top, rect.Bottom, Palette.Green.Light, Palette.Green.Base, Palette.Green.Dark)) c.DrawRoundRect(rect, 14, 14, paint);
        using var gloss = Shapes.Fill(Palette.WithAlpha(SKColors.White, 0.45f));
        // The gloss's rounded ends stop at 14, within the border of 16, so they keep their shape
        // however long the bar gets.
        c.DrawRoundRect(new SKRect(10, 5, 86, 12), 4, 4, gloss);
    }

    private static void Ring(SKCanvas c, bool back)
    {
        if (back)
        {
            // Same radius as the coloured ring but 26 wide instead of 20: the track covers 79 to
            // 105 and the ring 82 to 102, leaving 3 pixels of track on either side.
            using var track = Shapes.Stroke(Palette.WithAlpha(Palette.Ink, 0.45f), 26);
            c.DrawCircle(110, 110, 92, track);
            return;
        }
        using (var paint = Shapes.Stroke(SKColors.White, 20))
        {
            // The shader takes the place of the paint's white. The ring spans y 8 to 212, so
            // clamping carries the end colours over the 2 pixels beyond the gradient at top and
            // bottom.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 210), new[] { Palette.Yellow.Light, Palette.Orange.Base }, SKShaderTileMode.Clamp);
            c.DrawCircle(110, 110, 92, paint);
        }
        using var shine = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.6f), 5);
        c.DrawCircle(110, 110, 97, shine);
    }

    private static void Rays(SKCanvas c)
    {
        // The alpha falls to zero at radius 256, where the sprite's sides are. The wedges run on
        // to 360, so their straight outer edges lie where nothing shows.
        using var paint = Shapes.Radial(256, 256, 256, new[] { Palette.WithAlpha(SKColors.White, 0.8f), Palette.WithAlpha(SKColors.White, 0.35f), Palette.WithAlpha(SKColors.White, 0f) }, new[] { 0f, 0.5f, 1f });
        const int rays = 14;
        for (int i = 0; i < rays; i++)
        {
            // A wedge fills half of its step, so rays and gaps are equally wide, about 12.9
            // degrees. Ray 1, for example, runs from about 25.7 to 38.6 degrees.
            double a0 = i * 2 * Math.PI / rays, a1 = a0 + Math.PI / rays;
            using var wedge = Shapes.Polygon(new(256, 256),
                new(256 + 360 * (float)Math.Cos(a0), 256 + 360 * (float)Math.Sin(a0)),
                new(256 + 360 * (float)Math.Cos(a1), 256 + 360 * (float)Math.Sin(a1)));
            c.DrawPath(wedge, paint);
        }
    }
}
