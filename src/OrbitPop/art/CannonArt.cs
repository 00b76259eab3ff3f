/*
 * Turns each cannon style into its set of sprite recipes and holds the drawing they call. Barrel
 * picks the tube shape by the style's kind and finishes with the body; the rest sprite, the recoil
 * frames and the icon all go through it, so a change there shows in all three. Wheels are sprites
 * of their own and join the barrel only in Icon. Positions are pixels from the frame's top left,
 * with y growing downwards.
 */
using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>
/// The five cannons: body and barrel (at rest and the "attack" recoil frames), the "fire" muzzle
/// flash frames, a wheel and a shop icon each. Drawn on a 130 × 160 frame whose bottom is the ground.
/// </summary>
internal static class CannonArt
{
    /// <summary>
    /// The tube's upper and lower limits are y values in the frame, so at rest it runs from 16 down
    /// to 112.
    /// </summary>
    internal const int Width = 130, Height = 160, TubeTop = 16, TubeBottom = 112;
    /// <summary>
    /// Pixels the barrel sinks in each attack frame: deepest at once, then easing back. It needs at
    /// least ArtNames.CannonFrames entries, or Recipes throws while indexing it.
    /// </summary>
    private static readonly float[] s_recoil = { 14f, 9f, 5f, 2f };
    /// <summary>
    /// Pivots count y upwards, unlike the canvas, so 0 is the bottom edge.
    /// </summary>
    private static readonly Vector2 s_bottom_pivot = new(0.5f, 0f);

    /// <summary>
    /// Yields eleven recipes per style: the barrel, four pairs of attack and fire frames, the wheel
    /// and the icon.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        foreach (var style in CannonStyle.All)
        {
            int id = style.Id;
            yield return new SpriteRecipe(ArtNames.CannonBarrel(id), Width, Height, c => Barrel(c, style, 0f)) { Pivot = s_bottom_pivot };
            for (int f = 0; f < ArtNames.CannonFrames; f++)
            {
                // The lambdas take these copies because all passes share f, which is 4 after the
                // loop; the names use f directly since they are built at once.
                float recoil = s_recoil[f];
                int frame = f;
                yield return new SpriteRecipe(ArtNames.CannonAttack(id, f), Width, Height, c => Barrel(c, style, recoil)) { Pivot = s_bottom_pivot };
                yield return new SpriteRecipe(ArtNames.CannonFire(id, f), 80, 96, c => MuzzleFlash.Draw(c, style.Accent, frame)) { Pivot = s_bottom_pivot };
            }
            yield return new SpriteRecipe(ArtNames.CannonWheel(id), 60, 60, c => CannonParts.Wheel(c, style));
            yield return new SpriteRecipe(ArtNames.CannonIcon(id), 180, 180, c => Icon(c, style));
        }
    }

    private static void Icon(SKCanvas c, CannonStyle style)
    {
        using (var shadow = Shapes.Blurred(Palette.WithAlpha(Palette.Ink, 0.35f), 6f)) c.DrawOval(90, 166, 62, 8, shadow);
        c.Save();
        // Centres the 130 px frame in the 180 px icon, 25 px on either side, and puts its ground
        // line at y = 170.
        c.Translate(25, 10);
        Barrel(c, style, 0f);
        foreach (float dx in new[] { -40f, 40f })
        {
            c.Save();
            // Moves the 60 px wheel so that its hub lands at x = 25 or 105 and y = 132 in the
            // cannon's frame. The inner Save and Restore keep the first wheel's shift from adding
            // to the second's.
            c.Translate(Width / 2f + dx - 30, Height - 28 - 30);
            CannonParts.Wheel(c, style);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>Tubes behind the body; <paramref name="recoil"/> pushes them down into it.</summary>
    private static void Barrel(SKCanvas c, CannonStyle style, float recoil)
    {
        // Everything on the barrel is placed from this value, so one number moves it all: with a
        // recoil of 14 the top drops from 16 to 30.
        float top = TubeTop + recoil;
        float cx = Width / 2f;
        switch (style.Barrel)
        {
            case CannonStyle.BarrelKind.Single:
                CannonParts.Tube(c, cx, top, 44, style.Tube);
                CannonParts.Band(c, cx, top + 34, 48, style.Accent);
                CannonParts.Muzzle(c, cx, top, 56, style.Accent);
                break;
            case CannonStyle.BarrelKind.Twin:
                foreach (float dx in new[] { -17f, 17f })
                {
                    CannonParts.Tube(c, cx + dx, top + 4, 28, style.Tube);
                    CannonParts.Muzzle(c, cx + dx, top + 4, 36, style.Accent);
                }
                CannonParts.Band(c, cx, top + 44, 70, style.Tube);
                break;
            case CannonStyle.BarrelKind.Triple:
                CannonParts.Tube(c, cx - 22, top + 10, 22, style.Tube);
                CannonParts.Tube(c, cx + 22, top + 10, 22, style.Tube);
                // The middle tube follows the side ones so that it lies in front, and it starts 10
                // px higher.
                CannonParts.Tube(c, cx, top, 24, style.Tube);
                CannonParts.Band(c, cx, top + 30, 72, style.Accent);
                CannonParts.Band(c, cx, top + 58, 72, style.Accent);
                CannonParts.Muzzle(c, cx, top, 30, style.Accent);
                break;
            case CannonStyle.BarrelKind.Laser:
                LaserTube(c, cx, top, style);
                break;
            case CannonStyle.BarrelKind.Royal:
                CannonParts.Tube(c, cx, top + 6, 46, style.Tube);
                CannonParts.Band(c, cx, top + 40, 50, style.Body);
                Crown(c, cx, top, style.Body);
                break;
        }
        // Drawn last, whatever the kind, so that it hides the lower ends of the tubes. It ignores
        // the recoil and stays still while the barrel moves.
        CannonParts.Body(c, style);
    }

    /// <summary>
    /// Only the upper end follows the recoil; the foot stays at TubeBottom, so the tube shortens
    /// from 86 px at rest to 72 px at a recoil of 14.
    /// </summary>
    private static void LaserTube(SKCanvas c, float cx, float top, CannonStyle style)
    {
        using var tube = Shapes.Polygon(new(cx - 16, top + 10), new(cx + 16, top + 10), new(cx + 26, TubeBottom), new(cx - 26, TubeBottom));
        // The tones mirror around the centre, which makes the flat shape look round.
        using (var paint = Shapes.Horizontal(cx - 26, cx + 26, style.Tube.Dark, style.Tube.Base, style.Tube.Light, style.Tube.Base, style.Tube.Dark))
            c.DrawPath(tube, paint);
        using (var core = Shapes.Blurred(Palette.WithAlpha(style.Accent.Base, 0.9f), 3f))
            c.DrawRoundRect(new SKRect(cx - 5, top + 14, cx + 5, TubeBottom - 6), 4, 4, core);
        using (var coreLine = Shapes.Fill(style.Accent.Light)) c.DrawRoundRect(new SKRect(cx - 2, top + 16, cx + 2, TubeBottom - 8), 2, 2, coreLine);
        CannonParts.Band(c, cx, top + 36, 44, style.Body);
        CannonParts.Band(c, cx, top + 62, 50, style.Body);
        Shapes.Glow(c, cx, top + 6, 20, style.Accent.Base, 0.8f);
        // The gradient's centre sits 3 px up and left of the disc's, which puts the highlight off
        // centre.
        using var tip = Shapes.Radial(cx - 3, top + 3, 11, new[] { SKColors.White, style.Accent.Light, style.Accent.Base });
        c.DrawCircle(cx, top + 6, 9, tip);
    }

    /// <summary>
    /// The outline runs from the lower left over three points to the lower right. At rest, with top
    /// = 16, the middle point is at y = 10, the outer ones at 16, the dips at 24 and the base at
    /// 32.
    /// </summary>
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
}
