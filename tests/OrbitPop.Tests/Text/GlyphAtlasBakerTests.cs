/*
 * Checks the atlas of single number glyphs against the same number rasterized whole, by width, ink
 * and baseline, and checks how a rim and shadow are split off into back cells. Both tests get
 * their atlas from SkiaTextRasterizer.NumberGlyphs. Ink sums alpha read back from the texture, so
 * the factory must be created with keepPixels.
 */
using OrbitPop.Engine;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

/// <summary>Number glyph atlases drawn with the machine's fonts, against the same text rasterized whole.</summary>
public class GlyphAtlasBakerTests
{
    [FontTheory]
    [InlineData("1234567890", 40f, false)]
    [InlineData("9.99K", 96f, true)]
    [InlineData("12.5M", 13f, true)]
    public void ANumberFromTheAtlasIsAsWideAndAsInkedAsTheRasterizedText(string number, float sizePx, bool bold)
    {
        using var rasterizer = new SkiaTextRasterizer(new HeadlessTextureFactory(keepPixels: true));
        var style = TextStyle.Plain with { Bold = bold };
        var atlas = rasterizer.NumberGlyphs(sizePx, style)!;
        var whole = rasterizer.Rasterize(number, sizePx, style);

        // A character the atlas lacks turns the sum into NaN, which sorts below every number and
        // so fails the range check.
        float advances = number.Sum(c => atlas.TryGet(c, out var g) ? g.Advance : float.NaN);
        Assert.False(atlas.HasBack);
        // The whole raster carries padding on both sides. With a width of 110 and a padding of 5,
        // the advances must come to between 98.5 and 100.5; the slack is larger below because the
        // raster's width is in whole pixels.
        Assert.InRange(advances, whole.Width - 2 * whole.Padding - 1.5f, whole.Width - 2 * whole.Padding + 0.5f);
        double cells = number.Sum(c => { atlas.TryGet(c, out var g); return Ink(atlas.Texture, g.Front); });
        double raster = Ink(whole.Texture!, new RectInt(0, 0, whole.Width, whole.Height));
        // A ratio lets one tolerance of 3% serve both the 13 px and the 96 px case.
        Assert.InRange(cells / raster, 0.97, 1.03);
        Assert.Equal(whole.Baseline - whole.Padding, atlas.Ascent, 0.01f);
    }

    [FontFact]
    public void ARimAndShadowGoToBackCellsAndEachStyleIsBakedOnce()
    {
        using var rasterizer = new SkiaTextRasterizer(new HeadlessTextureFactory(keepPixels: true));
        var style = new TextStyle(Bold: true, OutlinePx: 4f, Shadow: true);
        var atlas = rasterizer.NumberGlyphs(64f, style)!;

        Assert.True(atlas.HasBack);
        var cells = new List<RectInt>();
        foreach (char c in GlyphAtlas.NumberCharacters)
        {
            Assert.True(atlas.TryGet(c, out var g), $"'{c}'");
            Assert.True(Ink(atlas.Texture, g.Front) > 0, $"'{c}' has no ink");
            // The rim lies around the glyph: more ink behind it than in it.
            Assert.True(Ink(atlas.Texture, g.Back) > Ink(atlas.Texture, g.Front) * 1.2, $"'{c}' has no rim");
            Assert.Equal((g.Front.Width, g.Front.Height), (g.Back.Width, g.Back.Height));
            cells.Add(g.Front);
            cells.Add(g.Back);
        }
        // Cells overlap only when they do so on both axes; the strict comparisons let neighbours
        // share an edge.
        Assert.All(cells, a => Assert.DoesNotContain(cells, b => b != a && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height));
        Assert.False(atlas.TryGet('x', out _));
        Assert.Same(atlas, rasterizer.NumberGlyphs(64f, style));
        Assert.NotSame(atlas, rasterizer.NumberGlyphs(64f, style with { Shadow = false }));
    }

    /// <summary>Sum of the alpha of a region, in full pixels.</summary>
    private static double Ink(Texture texture, RectInt r)
    {
        // Four bytes a pixel with alpha last: pixel (2,1) of a texture 10 wide reads byte (10 + 2)
        // * 4 + 3 = 51. Soft edges count in part, so an alpha of 51 adds 0.2.
        var rgba = HeadlessTextureFactory.Pixels(texture)!;
        double sum = 0;
        for (int y = r.Y; y < r.Y + r.Height; y++)
            for (int x = r.X; x < r.X + r.Width; x++)
                sum += rgba[(y * texture.Width + x) * 4 + 3] / 255.0;
        return sum;
    }
}
