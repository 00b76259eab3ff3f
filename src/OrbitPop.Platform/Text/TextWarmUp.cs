using OrbitPop.Engine;
using OrbitPop.Platform.Art;

namespace OrbitPop.Platform.Text;

/// <summary>
/// Runs the text path once on the thread pool, on labels nobody sees: fontconfig's first load,
/// the primary faces, HarfBuzz and the shaping and drawing code are ready when the first frame
/// asks for its labels and number glyphs, instead of being made then on the main thread.
/// </summary>
public static class TextWarmUp
{
    private static readonly TextStyle[] Styles = { TextStyle.Plain, new(Bold: true, OutlinePx: 2f, Shadow: true) };

    public static Task Start() => Task.Run(() =>
    {
        using var rasterizer = new SkiaTextRasterizer(new HeadlessTextureFactory());
        foreach (var style in Styles)
        {
            rasterizer.Rasterize("Orbit Pop 0123", 24f, style);
            rasterizer.NumberGlyphs(24f, style);
        }
    });
}
