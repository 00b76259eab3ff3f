/*
 * Draws the results of several bots as one PNG of stacked panels that share the level as their
 * horizontal axis. Write makes the canvas, whose height follows from the number of panels, and
 * calls DrawPanel for each entry of s_panels. DrawPanel finds one scale for all bots, draws the
 * grid and labels, then has DrawSeries trace a line for each bot and series. Levels without a
 * clear, or with a value that is not finite, are left out of the scale and leave gaps in the
 * lines.
 */
using SkiaSharp;

namespace OrbitPop.Balance;

/// <summary>Four stacked plots against the level: clear time, failures, coins earned and upgrade levels, one colour per bot.</summary>
public static class BalanceChart
{
    private const int Width = 1400;
    private const int PanelHeight = 300;
    private const int Left = 80;
    private const int Right = 30;
    private const int Top = 40;
    private const int Bottom = 40;

    /// <summary>
    /// Handed out in the order the stats dictionary yields its bots and started over after the
    /// last, so a fourth bot would get the first one's colour.
    /// </summary>
    private static readonly SKColor[] s_colours = { new(230, 120, 30), new(40, 110, 220), new(60, 160, 80) };

    /// <summary>
    /// Dash holds drawn and blank lengths in turn, in pixels; null gives a solid line.
    /// </summary>
    private sealed record Series(Func<LevelStats, float> Value, float[]? Dash);

    private sealed record Panel(string Title, Series[] Series);

    private static readonly Panel[] s_panels =
    {
        new("seconds of play to clear (median)", new[] { new Series(l => l.ClearTime, null) }),
        new("failures before clearing (mean)", new[] { new Series(l => l.Failures, null) }),
        new("coins earned on the level (median)", new[] { new Series(l => l.Earned, null) }),
        new("upgrade levels at the clear: power solid, speed dashed, coin dotted", new[]
        {
            new Series(l => l.FirePower, null),
            new Series(l => l.FireSpeed, new[] { 12f, 6f }),
            new Series(l => l.CoinValue, new[] { 3f, 5f }),
        }),
    };

    public static void Write(string path, IReadOnlyDictionary<string, List<LevelStats>> stats, int levels)
    {
        int height = s_panels.Length * PanelHeight;
        using var surface = SKSurface.Create(new SKImageInfo(Width, height));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var font = new SKFont(SKTypeface.Default, 15f);
        for (int p = 0; p < s_panels.Length; p++) DrawPanel(canvas, font, s_panels[p], p * PanelHeight, stats, levels);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        using FileStream file = File.Create(path);
        png.SaveTo(file);
    }

    private static void DrawPanel(SKCanvas canvas, SKFont font, Panel panel, float y0, IReadOnlyDictionary<string, List<LevelStats>> stats, int levels)
    {
        var plot = new SKRect(Left, y0 + Top, Width - Right, y0 + PanelHeight - Bottom);
        float max = 0f;
        foreach (var list in stats.Values)
            foreach (Series s in panel.Series)
                foreach (LevelStats l in list)
                    if (l.Cleared > 0 && float.IsFinite(s.Value(l))) max = MathF.Max(max, s.Value(l));
        // Without a usable value max is still 0 here and becomes 1, so the axis has a range to
        // label.
        max = NiceCeiling(max);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(220, 220, 220), StrokeWidth = 1f };
        canvas.DrawText(panel.Title, Left, y0 + Top - 12f, SKTextAlign.Left, font, ink);
        for (int g = 0; g <= 4; g++)
        {
            // The canvas's y grows downwards, so values are taken off the bottom edge. The five
            // lines lie at quarters of max: 250 gives the labels 0, 62.5, 125, 187.5 and 250.
            float y = plot.Bottom - plot.Height * g / 4f;
            canvas.DrawLine(plot.Left, y, plot.Right, y, grid);
            canvas.DrawText((max * g / 4f).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture), plot.Left - 8f, y + 5f, SKTextAlign.Right, font, ink);
        }
        for (int level = 10; level <= levels; level += 10)
        {
            float x = X(plot, level, levels);
            canvas.DrawLine(x, plot.Top, x, plot.Bottom, grid);
            canvas.DrawText(level.ToString(System.Globalization.CultureInfo.InvariantCulture), x, plot.Bottom + 18f, SKTextAlign.Center, font, ink);
        }
        int colour = 0;
        foreach (var (skill, list) in stats)
        {
            SKColor c = s_colours[colour++ % s_colours.Length];
            foreach (Series s in panel.Series) DrawSeries(canvas, plot, list, s, c, max, levels);
            // colour has already been raised for this bot, so the first name sits 18 pixels below
            // the plot's top and each later one 18 further down.
            canvas.DrawText(skill, plot.Right - 10f, plot.Top + 18f * colour, SKTextAlign.Right, font, new SKPaint { Color = c, IsAntialias = true });
        }
    }

    private static void DrawSeries(SKCanvas canvas, SKRect plot, List<LevelStats> list, Series series, SKColor colour, float max, int levels)
    {
        using var pen = new SKPaint { Color = colour, StrokeWidth = 2f, IsStroke = true, IsAntialias = true };
        using SKPathEffect? dash = series.Dash == null ? null : SKPathEffect.CreateDash(series.Dash, 0f);
        pen.PathEffect = dash;
        using var path = new SKPathBuilder();
        bool open = false;
        foreach (LevelStats l in list)
        {
            float v = series.Value(l);
            if (l.Cleared == 0 || !float.IsFinite(v))
            {
                // Breaks the line, so the next usable level starts with MoveTo and no stroke is
                // drawn across the gap.
                open = false;
                continue;
            }
            var point = new SKPoint(X(plot, l.Level, levels), plot.Bottom - plot.Height * (max > 0f ? v / max : 0f));
            if (open) path.LineTo(point);
            else path.MoveTo(point);
            open = true;
        }
        using SKPath line = path.Detach();
        canvas.DrawPath(line, pen);
    }

    /// <summary>
    /// Level 1 falls on the left edge and the last level on the right: of 101 levels, level 51
    /// lands halfway. Math.Max keeps the divisor from being zero when there is a single level.
    /// </summary>
    private static float X(SKRect plot, int level, int levels) => plot.Left + plot.Width * (level - 1) / Math.Max(1, levels - 1);

    /// <summary>
    /// Rounds up to 1, 2, 2.5, 5 or 10 times the power of ten at or below v, for round axis labels:
    /// 37 has a step of 10 and gives 50, 230 has a step of 100 and gives 250.
    /// </summary>
    private static float NiceCeiling(float v)
    {
        if (v <= 0f) return 1f;
        float step = MathF.Pow(10f, MathF.Floor(MathF.Log10(v)));
        foreach (float m in new[] { 1f, 2f, 2.5f, 5f, 10f })
            if (m * step >= v) return m * step;
        // By the choice of step, 10 * step already covers v; this is reached only if float
        // rounding leaves it just short.
        return 10f * step;
    }
}
