/*
 * Draws the title picture and the badge from the same parts: glossy discs, outlined letters and a
 * tilted ring. The ring is painted in two halves with the subject drawn between them, which is
 * what makes it seem to pass around. Draw turns the words into paths first, so that Letters can
 * stroke, fill and clip them like any other shape. Typeface and DrawBadge can also be used on
 * their own.
 */
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>
/// The "Orbit Pop" title: chunky gradient letters with a dark rim, an orbit ring around "Orbit"
/// (behind the letters at the top, in front at the bottom) and bubbles popping beside "Pop".
/// </summary>
internal static class LogoArt
{
    /// <summary>
    /// The width used for centring; it has to equal the frame width given in Recipe.
    /// </summary>
    private const float W = 600;

    /// <summary>The side of the square <see cref="DrawBadge"/> fills.</summary>
    public const float BadgeSize = 240;

    public static SpriteRecipe Recipe() => new(ArtNames.Logo, 600, 320, Draw);

    /// <summary>The logo's mark alone (the window's icon): a pink bubble inside the title's orbit ring.</summary>
    public static void DrawBadge(SKCanvas c)
    {
        // Centred on (120, 120), the middle of the badge and of the disc.
        var ring = new SKRect(10, 82, 230, 158);
        RingHalf(c, ring, back: true);
        Shapes.GlossyDisc(c, BadgeSize / 2, BadgeSize / 2, 70, Palette.Pink);
        RingHalf(c, ring, back: false);
    }

    /// <summary>The system font the title's letters are drawn with.</summary>
    public static SKTypeface Typeface() => SKFontManager.Default.MatchFamily("Noto Sans", SKFontStyle.Bold) ?? SKTypeface.Default;

    private static void Draw(SKCanvas c)
    {
        using var typeface = Typeface();
        using var orbitFont = new SKFont(typeface, 116) { Embolden = true };
        using var popFont = new SKFont(typeface, 150) { Embolden = true };
        using var orbit = CentredText(orbitFont, "Orbit", 136);
        using var pop = CentredText(popFont, "Pop", 286);
        var ring = new SKRect(60, 44, 540, 176);
        // The order matters: upper half, letters, lower half. "Pop" comes later still, so it
        // covers the ring where they meet.
        RingHalf(c, ring, back: true);
        Letters(c, orbit, Palette.Yellow, Palette.Orange);
        RingHalf(c, ring, back: false);
        Shapes.GlossyDisc(c, 526, 78, 20, Palette.Pink);
        c.Save();
        // Negative angles turn anticlockwise, so the word rises to the right.
        c.RotateDegrees(-5, W / 2, 230);
        Letters(c, pop, Palette.Cyan, Palette.Blue);
        c.Restore();
        Shapes.GlossyDisc(c, 122, 236, 26, Palette.Green);
        Shapes.GlossyDisc(c, 476, 206, 18, Palette.Violet);
        Shapes.GlossyDisc(c, 500, 270, 12, Palette.Red);
    }

    private static SKPath CentredText(SKFont font, string text, float baseline)
    {
        float width = font.MeasureText(text);
        // Splits the spare width evenly: text measuring 400 starts at x = 100.
        return font.GetTextPath(text, new SKPoint((W - width) / 2, baseline));
    }

    private static void Letters(SKCanvas c, SKPath glyphs, Palette.Tone top, Palette.Tone bottom)
    {
        var bounds = glyphs.Bounds;
        using (var shadow = Shapes.Blurred(Palette.WithAlpha(Palette.Ink, 0.5f), 4))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = 22;
            shadow.StrokeJoin = SKStrokeJoin.Round;
            c.Save();
            c.Translate(0, 8);
            c.DrawPath(glyphs, shadow);
            c.Restore();
        }
        // Strokes are centred on the outline, so 20 reaches 10 outwards and the next, 8, reaches
        // 4. Going from wide to narrow and filling last leaves 6 of ink and 4 of dark tone around
        // the letter.
        using (var rim = Shapes.Stroke(Palette.Ink, 20)) c.DrawPath(glyphs, rim);
        using (var edge = Shapes.Stroke(bottom.Dark, 8)) c.DrawPath(glyphs, edge);
        using (var fill = Shapes.Vertical(bounds.Top, bounds.Bottom, top.Light, top.Base, bottom.Base)) c.DrawPath(glyphs, fill);
        c.Save();
        c.ClipPath(glyphs, SKClipOperation.Intersect, true);
        // The gradient runs to half the height but the rectangle stops at 42 percent, where the
        // white is still about 0.2 opaque; that gives the gloss a crisp lower edge. The clip keeps
        // it inside the letters.
        using (var gloss = Shapes.Vertical(bounds.Top, bounds.MidY, Palette.WithAlpha(SKColors.White, 0.75f), Palette.WithAlpha(SKColors.White, 0.1f)))
            c.DrawRect(bounds.Left, bounds.Top, bounds.Width, bounds.Height * 0.42f, gloss);
        c.Restore();
    }

    private static void RingHalf(SKCanvas c, SKRect ring, bool back)
    {
        c.Save();
        c.RotateDegrees(-8, ring.MidX, ring.MidY);
        // Angles grow clockwise from the right, so 180 starts the upper half and 0 the lower. Both
        // halves need the same rectangle and tilt for their ends to meet.
        using (var rim = Shapes.Stroke(Palette.Ink, 16)) c.DrawArc(ring, back ? 180 : 0, 180, false, rim);
        using (var band = Shapes.Stroke(back ? Palette.Violet.Base : Palette.Violet.Light, 8)) c.DrawArc(ring, back ? 180 : 0, 180, false, band);
        c.Restore();
    }
}
