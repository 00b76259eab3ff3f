using OrbitPop.Engine;
using SkiaSharp;

namespace OrbitPop.Platform.Text;

/// <summary>
/// How label text is painted: white glyphs over a back of a soft drop shadow and a dark rim. The
/// back and the front are separate calls, so a glyph atlas can keep them in separate cells.
/// </summary>
internal static class TextPainter
{
    private static readonly SKColor s_outline_color = new(24, 22, 52);

    /// <summary>The style's rim and shadow at a size, and the room they need around the glyphs.</summary>
    public readonly struct Look
    {
        public Look(float sizePx, TextStyle style)
        {
            Outline = Math.Max(0f, style.OutlinePx);
            Shadow = style.Shadow;
            ShadowDrop = style.Shadow ? sizePx * 0.08f : 0f;
            ShadowBlur = style.Shadow ? sizePx * 0.04f : 0f;
            Padding = (int)MathF.Ceiling(Outline + ShadowDrop + ShadowBlur * 2f) + 2;
        }

        public float Outline { get; }
        public bool Shadow { get; }
        public float ShadowDrop { get; }
        public float ShadowBlur { get; }
        public int Padding { get; }

        public bool HasBack => Shadow || Outline > 0f;
    }

    public static SKTextBlob? BuildBlob(TextShaper shaper, TextLine line, float sizePx)
    {
        if (line.Runs.Count == 0) return null;
        using var builder = new SKTextBlobBuilder();
        foreach (var (run, x) in line.Runs)
        {
            if (run.Glyphs.Length == 0) continue;
            var positions = new SKPoint[run.Positions.Length];
            for (int i = 0; i < positions.Length; i++) positions[i] = new SKPoint(run.Positions[i].X + x, run.Positions[i].Y);
            builder.AddPositionedRun(run.Glyphs, shaper.Font(run.Face, sizePx), positions);
        }
        return builder.Build();
    }

    /// <summary>The shadow and the rim, which lie under the glyphs.</summary>
    public static void DrawBack(SKCanvas canvas, SKTextBlob blob, float x, float baseline, in Look look)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (look.Shadow)
        {
            paint.Color = new SKColor(0, 0, 20, 110);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, look.ShadowBlur));
            paint.Style = look.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeWidth = look.Outline * 2f;
            canvas.DrawText(blob, x, baseline + look.ShadowDrop, paint);
            paint.MaskFilter = null;
        }
        if (look.Outline > 0)
        {
            paint.Color = s_outline_color;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = look.Outline * 2f;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawText(blob, x, baseline, paint);
        }
    }

    /// <summary>The white glyphs.</summary>
    public static void DrawFront(SKCanvas canvas, SKTextBlob blob, float x, float baseline)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
        canvas.DrawText(blob, x, baseline, paint);
    }
}
