/*
 * Describes each cannon style as a set of sprite recipes and holds the Skia code that paints them.
 * Recipes only builds names, sizes and draw callbacks; painting happens later, when the baker
 * calls each callback with the canvas moved to the sprite's corner and clipped to its size. Barrel
 * picks the tube drawing by the style's kind and finishes with Body, while Icon reuses Barrel and
 * Wheel to assemble a whole cannon. The page cache is keyed by version, names and sizes, so a
 * changed colour or shape here replaces kept pages only when the version string changes too.
 */
using System.Numerics;
using SkiaSharp;

namespace OrbitPop.Platform.Art;

/// <summary>
/// The five cannons: body and barrel (at rest and the "attack" recoil frames), the "fire" muzzle
/// flash frames, a wheel and a shop icon each. Drawn on a 130 × 160 frame whose bottom is the ground.
/// </summary>
internal static class CannonArt
{
    /// <summary>
    /// The tubes end at y 112, 20 px below the body's top edge at 92, so their lower ends stay
    /// hidden behind it.
    /// </summary>
    private const int Width = 130, Height = 160, TubeTop = 16, TubeBottom = 112;
    /// <summary>
    /// Pixels the barrel top sinks per attack frame, deepest first, so playing them in order eases
    /// it back to rest. It needs at least ArtNames.CannonFrames entries, since Recipes indexes it
    /// by frame.
    /// </summary>
    private static readonly float[] s_recoil = { 14f, 9f, 5f, 2f };
    private static readonly Vector2 s_bottom_pivot = new(0.5f, 0f);

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        foreach (var style in CannonStyle.All)
        {
            // The id goes into the sprite names, and the baker adds those to a dictionary that
            // throws on a duplicate, so two styles must not share an id.
            int id = style.Id;
            yield return new SpriteRecipe(ArtNames.CannonBarrel(id), Width, Height, c => Barrel(c, style, 0f)) { Pivot = s_bottom_pivot };
            for (int f = 0; f < ArtNames.CannonFrames; f++)
            {
                // Copies made per pass: the callbacks run after the loop has moved on, and
                // capturing f itself would give them all its final value.
                float recoil = s_recoil[f];
                int frame = f;
                yield return new SpriteRecipe(ArtNames.CannonAttack(id, f), Width, Height, c => Barrel(c, style, recoil)) { Pivot = s_bottom_pivot };
                yield return new SpriteRecipe(ArtNames.CannonFire(id, f), 80, 96, c => MuzzleFlash.Draw(c, style.Accent, frame)) { Pivot = s_bottom_pivot };
            }
            yield return new SpriteRecipe(ArtNames.CannonWheel(id), 60, 60, c => Wheel(c, style));
            yield return new SpriteRecipe(ArtNames.CannonIcon(id), 180, 180, c => Icon(c, style));
        }
    }

    /// <summary>
    /// The 130 px frame is centred in the 180 px icon by the 25 px shift. That also makes room for
    /// the wheels, which reach from x -3 to 133 in frame coordinates and would be clipped in the
    /// barrel sprite.
    /// </summary>
    private static void Icon(SKCanvas c, CannonStyle style)
    {
        using (var shadow = Shapes.Blurred(Palette.WithAlpha(Palette.Ink, 0.35f), 6f)) c.DrawOval(90, 166, 62, 8, shadow);
        c.Save();
        c.Translate(25, 10);
        Barrel(c, style, 0f);
        foreach (float dx in new[] { -40f, 40f })
        {
            c.Save();
            // Wheel draws around (30, 30), hence the two -30s. The centre lands at y 132, and the
            // 28 px tire then touches the frame's bottom at 160.
            c.Translate(Width / 2f + dx - 30, Height - 28 - 30);
            Wheel(c, style);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>Tubes behind the body; <paramref name="recoil"/> pushes them down into it.</summary>
    private static void Barrel(SKCanvas c, CannonStyle style, float recoil)
    {
        // Recoil moves only the top; TubeBottom stays fixed, so the tube gets shorter instead of
        // sliding. A recoil of 14 puts the top at 30 and leaves 62 px showing above the body
        // instead of 76.
        float top = TubeTop + recoil;
        float cx = Width / 2f;
        // A kind without a case here would get a body and no tube.
        switch (style.Barrel)
        {
            case CannonStyle.BarrelKind.Single:
                Tube(c, cx, top, 44, style.Tube);
                Band(c, cx, top + 34, 48, style.Accent);
                Muzzle(c, cx, top, 56, style.Accent);
                break;
            case CannonStyle.BarrelKind.Twin:
                foreach (float dx in new[] { -17f, 17f })
                {
                    Tube(c, cx + dx, top + 4, 28, style.Tube);
                    Muzzle(c, cx + dx, top + 4, 36, style.Accent);
                }
                Band(c, cx, top + 44, 70, style.Tube);
                break;
            case CannonStyle.BarrelKind.Triple:
                Tube(c, cx - 22, top + 10, 22, style.Tube);
                Tube(c, cx + 22, top + 10, 22, style.Tube);
                // Drawn after the side tubes, because it overlaps each by 1 px and has to lie in
                // front.
                Tube(c, cx, top, 24, style.Tube);
                Band(c, cx, top + 30, 72, style.Accent);
                Band(c, cx, top + 58, 72, style.Accent);
                Muzzle(c, cx, top, 30, style.Accent);
                break;
            case CannonStyle.BarrelKind.Laser:
                LaserTube(c, cx, top, style);
                break;
            case CannonStyle.BarrelKind.Royal:
                Tube(c, cx, top + 6, 46, style.Tube);
                Band(c, cx, top + 40, 50, style.Body);
                Crown(c, cx, top, style.Body);
                break;
        }
        // Has to come last: it covers the tube ends, and at deep recoil also the lower bands, such
        // as the laser's second one, which sinks from y 78 to 92.
        Body(c, style);
    }

    /// <summary>
    /// The dark, light, dark run across the width makes the flat rectangle look round.
    /// </summary>
    private static void Tube(SKCanvas c, float cx, float top, float width, Palette.Tone tone)
    {
        var rect = new SKRect(cx - width / 2, top, cx + width / 2, TubeBottom);
        using var paint = Shapes.Horizontal(rect.Left, rect.Right, tone.Dark, tone.Base, tone.Light, tone.Base, tone.Dark);
        c.DrawRoundRect(rect, 6, 6, paint);
        using var line = Shapes.Stroke(Palette.WithAlpha(Palette.Ink, 0.35f), 1.5f);
        c.DrawRoundRect(rect, 6, 6, line);
    }

    private static void Band(SKCanvas c, float cx, float y, float width, Palette.Tone tone)
    {
        var rect = new SKRect(cx - width / 2, y, cx + width / 2, y + 9);
        using var paint = Shapes.Vertical(rect.Top, rect.Bottom, tone.Light, tone.Base, tone.Dark);
        c.DrawRoundRect(rect, 4, 4, paint);
    }

    /// <summary>
    /// The rim starts 4 px above the tube's top and hides its edge; the dark oval near the upper
    /// edge reads as the opening.
    /// </summary>
    private static void Muzzle(SKCanvas c, float cx, float top, float width, Palette.Tone tone)
    {
        var rect = new SKRect(cx - width / 2, top - 4, cx + width / 2, top + 12);
        using var paint = Shapes.Vertical(rect.Top, rect.Bottom, tone.Light, tone.Base, tone.Dark);
        c.DrawRoundRect(rect, 6, 6, paint);
        using var bore = Shapes.Fill(Palette.WithAlpha(Palette.Ink, 0.8f));
        c.DrawOval(cx, top - 1, width * 0.32f, 2.5f, bore);
    }

    /// <summary>
    /// The tube widens from 32 px at the top to 52 at the bottom, so the lower band is wider than
    /// the upper one to overhang it by about the same 3 px.
    /// </summary>
    private static void LaserTube(SKCanvas c, float cx, float top, CannonStyle style)
    {
        using var tube = Shapes.Polygon(new(cx - 16, top + 10), new(cx + 16, top + 10), new(cx + 26, TubeBottom), new(cx - 26, TubeBottom));
        using (var paint = Shapes.Horizontal(cx - 26, cx + 26, style.Tube.Dark, style.Tube.Base, style.Tube.Light, style.Tube.Base, style.Tube.Dark))
            c.DrawPath(tube, paint);
        // The blurred glow goes down first and the thin sharp line over it, so the core looks lit
        // from within.
        using (var core = Shapes.Blurred(Palette.WithAlpha(style.Accent.Base, 0.9f), 3f))
            c.DrawRoundRect(new SKRect(cx - 5, top + 14, cx + 5, TubeBottom - 6), 4, 4, core);
        using (var coreLine = Shapes.Fill(style.Accent.Light)) c.DrawRoundRect(new SKRect(cx - 2, top + 16, cx + 2, TubeBottom - 8), 2, 2, coreLine);
        Band(c, cx, top + 36, 44, style.Body);
        Band(c, cx, top + 62, 50, style.Body);
        Shapes.Glow(c, cx, top + 6, 20, style.Accent.Base, 0.8f);
        using var tip = Shapes.Radial(cx - 3, top + 3, 11, new[] { SKColors.White, style.Accent.Light, style.Accent.Base });
        c.DrawCircle(cx, top + 6, 9, tip);
    }

    private static void Crown(SKCanvas c, float cx, float top, Palette.Tone tone)
    {
        float w = 30, baseY = top + 16;
        using var crown = Shapes.Polygon(
            new(cx - w, baseY), new(cx - w, top), new(cx - w * 0.5f, top + 8), new(cx, top - 6),
            new(cx + w * 0.5f, top + 8), new(cx + w, top), new(cx + w, baseY));
        using (var paint = Shapes.Vertical(top - 6, baseY, tone.Light, tone.Base, tone.Dark)) c.DrawPath(crown, paint);
        using (var line = Shapes.Stroke(tone.Dark, 1.5f)) c.DrawPath(crown, line);
        using var jewel = Shapes.Fill(Palette.Pink.Base);
        c.DrawCircle(cx, top + 9, 3.5f, jewel);
    }

    /// <summary>
    /// The body ends at y 150, leaving 10 px to the ground for the wheels to fill.
    /// </summary>
    private static void Body(SKCanvas c, CannonStyle style)
    {
        var tone = style.Body;
        var rect = new SKRect(12, 92, Width - 12, 150);
        using var body = Shapes.RoundRect(rect, 28);
        Shapes.DropShadow(c, body, 3, 3, 0.3f);
        using (var paint = Shapes.Vertical(rect.Top, rect.Bottom, tone.Light, tone.Base, tone.Dark)) c.DrawPath(body, paint);
        using (var rim = Shapes.Stroke(Palette.WithAlpha(tone.Dark, 0.9f), 2f)) c.DrawPath(body, rim);
        using (var shine = Shapes.Vertical(rect.Top + 4, rect.Top + 24, Palette.WithAlpha(SKColors.White, 0.7f), Palette.WithAlpha(SKColors.White, 0f)))
            c.DrawRoundRect(new SKRect(rect.Left + 14, rect.Top + 4, rect.Right - 14, rect.Top + 24), 10, 10, shine);
        var accent = style.Accent;
        using (var plate = Shapes.Radial(Width / 2f - 4, 118, 16, new[] { accent.Light, accent.Base, accent.Dark }))
            c.DrawCircle(Width / 2f, 122, 12, plate);
        using var star = Shapes.Star(Width / 2f, 122, 7, 3);
        using var white = Shapes.Fill(Palette.WithAlpha(SKColors.White, 0.9f));
        c.DrawPath(star, white);
    }

    private static void Wheel(SKCanvas c, CannonStyle style)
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
                // Spokes are spread evenly from the right-hand side: with 6 they stand 60 degrees
                // apart. Their 17 px length keeps the end points inside the 20 px rim, and the hub
                // drawn afterwards covers where they meet.
                double a = i * 2 * Math.PI / style.Spokes;
                c.DrawLine(cx, cy, cx + 17 * (float)Math.Cos(a), cy + 17 * (float)Math.Sin(a), spoke);
            }
        }
        using (var hub = Shapes.Radial(cx - 2, cy - 2, 9, new[] { SKColors.White, Palette.Silver.Base, Palette.Silver.Dark }))
            c.DrawCircle(cx, cy, 7, hub);
        using var tread = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.25f), 2f);
        // Skia measures angles clockwise from the right, so 200 to 260 degrees is the upper left;
        // radius 25 puts the highlight on the tire, between the rim at 20 and the edge at 28.
        c.DrawArc(new SKRect(cx - 25, cy - 25, cx + 25, cy + 25), 200, 60, false, tread);
    }
}
