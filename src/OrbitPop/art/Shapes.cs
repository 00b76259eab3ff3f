/*
 * Provides the paints, paths and composite effects that the drawing code is built from. The paint
 * and path makers return new objects that the caller owns and disposes, while GlossyDisc,
 * DropShadow and Glow draw at once and leave the canvas's transform and clip as they found them.
 * The closed shapes go through Path, so building a contour is handled in one place. Coordinates
 * have y growing downwards and angles growing clockwise.
 */
using System;
using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>Drawing helpers shared by the picture families: gradients, glossy discs, soft shadows, stars.</summary>
internal static class Shapes
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// No stops are passed, so the colours are spaced evenly: three of them sit at 0, 50 and 100
    /// percent. Clamping continues the end colours outside the range.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) =>
        new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp) };

    public static SKPaint Horizontal(float left, float right, params SKColor[] colors) =>
        new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, SKShaderTileMode.Clamp) };

    /// <summary>
    /// Null positions mean even spacing; otherwise there must be one position per colour. The lower
    /// bound keeps a zero or negative radius from reaching the gradient.
    /// </summary>
    public static SKPaint Radial(float cx, float cy, float radius, SKColor[] colors, float[]? positions = null) =>
        new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(0.01f, radius), colors, positions, SKShaderTileMode.Clamp) };

    /// <summary>
    /// The paint fills; callers wanting a soft line switch Style and set a width.
    /// </summary>
    public static SKPaint Blurred(SKColor color, float sigma) =>
        new() { IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma) };

    /// <summary>A shiny sphere: lit from the upper left, darker rim, bounce light below, a soft highlight and a sharp glint.</summary>
    public static void GlossyDisc(SKCanvas c, float cx, float cy, float r, Palette.Tone tone)
    {
        // For r 100 the light sits 46 off centre and the gradient is 145 long, so the dark tone is
        // reached right at the lower right rim, 146 away.
        using (var body = Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.45f, new[] { tone.Light, tone.Base, tone.Dark }, new[] { 0f, 0.5f, 1f }))
            c.DrawCircle(cx, cy, r, body);
        using (var bounce = Radial(cx + r * 0.15f, cy + r * 0.95f, r * 0.8f, new[] { Palette.WithAlpha(tone.Light, 0.55f), Palette.WithAlpha(tone.Light, 0f) }))
        {
            c.Save();
            using var clip = Circle(cx, cy, r);
            // The bounce light is centred almost on the lower rim and would spill outside the disc
            // without this clip.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            c.DrawCircle(cx + r * 0.15f, cy + r * 0.95f, r * 0.8f, bounce);
            c.Restore();
        }
        // A stroke of 0.04 r centred on 0.98 r ends exactly at r, so the rim does not enlarge the
        // disc.
        using (var rim = Stroke(Palette.WithAlpha(tone.Dark, 0.55f), r * 0.04f))
            c.DrawCircle(cx, cy, r * 0.98f, rim);
        var shine = SKRect.Create(cx - r * 0.62f, cy - r * 0.86f, r * 1.0f, r * 0.62f);
        using (var highlight = Vertical(shine.Top, shine.Bottom, Palette.WithAlpha(SKColors.White, 0.85f), Palette.WithAlpha(SKColors.White, 0.05f)))
        {
            c.Save();
            c.RotateDegrees(-28, shine.MidX, shine.MidY);
            c.DrawOval(shine, highlight);
            c.Restore();
        }
        using var glint = Fill(Palette.WithAlpha(SKColors.White, 0.95f));
        c.DrawCircle(cx - r * 0.42f, cy - r * 0.48f, r * 0.07f, glint);
    }

    /// <summary>A blurred dark copy of a shape, offset downwards.</summary>
    public static void DropShadow(SKCanvas c, SKPath path, float dy, float blur, float alpha = 0.35f)
    {
        using var paint = Blurred(Palette.WithAlpha(Palette.Ink, alpha), blur);
        c.Save();
        // A positive dy moves the shadow down. Call this before drawing the shape itself, or the
        // shadow lands on top of it.
        c.Translate(0, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }

    /// <summary>Builds a path with a path builder.</summary>
    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        // Detach hands the finished path to the caller, so disposing the builder leaves the path
        // intact.
        return builder.Detach();
    }

    public static SKPath RoundRect(SKRect rect, float radius) => Path(b => b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise));

    public static SKPath Circle(float cx, float cy, float r) => Path(b => b.AddCircle(cx, cy, r, SKPathDirection.Clockwise));

    public static SKPath Polygon(params SKPoint[] points) => Path(b => b.AddPoly(points, true));

    /// <summary>A star polygon with rounded feel: <paramref name="points"/> tips, the first straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = 0f)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float radius = i % 2 == 0 ? outer : inner;
            // Tips and notches alternate in steps of 180 / points degrees: five points give -90
            // (tip), -54 (notch), -18 (tip). Writing 180.0 avoids integer division, which would
            // bend stars whose count does not divide evenly.
            double angle = (rotationDegrees - 90 + i * 180.0 / points) * Math.PI / 180.0;
            corners[i] = new SKPoint(cx + radius * (float)Math.Cos(angle), cy + radius * (float)Math.Sin(angle));
        }
        return Polygon(corners);
    }

    /// <summary>A soft round glow fading to nothing at its radius.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, float coreAlpha = 1f)
    {
        // Opacity drops to 45 percent of the core at 0.45 r and to zero at r, so the disc drawn
        // next shows no edge.
        using var paint = Radial(cx, cy, r, new[] { Palette.WithAlpha(color, coreAlpha), Palette.WithAlpha(color, coreAlpha * 0.45f), Palette.WithAlpha(color, 0f) }, new[] { 0f, 0.45f, 1f });
        c.DrawCircle(cx, cy, r, paint);
    }
}
