using SkiaSharp;

namespace OrbitPop.Platform.Text;

/// <summary>Glyphs of one font run, positioned from the start of their line (y = 0 on the baseline).</summary>
internal sealed record ShapedRun(int Face, ushort[] Glyphs, SKPoint[] Positions, float Width);
