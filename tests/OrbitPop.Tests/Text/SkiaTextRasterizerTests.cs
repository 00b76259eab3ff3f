/*
 * Exercises SkiaTextRasterizer from measuring and wrapping to drawing, caching and release.
 * Textures come from a HeadlessTextureFactory, whose LiveCount shows what has been created and not
 * yet released; tests that look at ink ask it to keep the pixels. Most tests need installed fonts
 * and are skipped without them, while the blank-text cases run on any machine.
 */
using OrbitPop.Engine;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

/// <summary>
/// Drawing with the machine's fonts (fonts-noto-core and fonts-noto-cjk are a requirement of the
/// game). Set ORBITPOP_DUMP_DIR to also write the samples to text-samples.png for a look.
/// </summary>
public class SkiaTextRasterizerTests
{
    [FontFact(InstalledFonts.EveryLanguage)]
    public void MeasuringGivesTheTextBoxThatDrawingMakesInEveryLanguage()
    {
        using var rasterizer = new SkiaTextRasterizer(new HeadlessTextureFactory());
        foreach (var sample in LanguageSamples.All)
            foreach (var style in new[] { new TextStyle(Bold: true, OutlinePx: 3f, Language: sample.Language), new TextStyle(MaxWidthPx: 120f, Language: sample.Language) })
            {
                var size = rasterizer.Measure(sample.Text, 40f, style);
                var drawn = rasterizer.Rasterize(sample.Text, 40f, style);
                // Measure gives fractions and a texture has whole pixels. A measured width of
                // 123.4 must give a drawn width of 124 once the padding on both sides is taken
                // off.
                Assert.Equal(drawn.Width - 2 * drawn.Padding, MathF.Ceiling(size.X));
                Assert.Equal(drawn.Height - 2 * drawn.Padding, MathF.Ceiling(size.Y));
            }
    }

    [FontFact(InstalledFonts.EveryLanguage)]
    public void EveryLanguageDrawsWithoutMissingGlyphs()
    {
        var warnings = new List<string>();
        void Hook(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        // The hook is shared by the whole process, so it is removed in the finally block;
        // otherwise a failed assertion would leave it collecting the lines of later tests.
        Log.Hook += Hook;
        try
        {
            var factory = new HeadlessTextureFactory(keepPixels: true);
            using var rasterizer = new SkiaTextRasterizer(factory);
            var results = LanguageSamples.All
                .Select(s => rasterizer.Rasterize(s.Text, 40f, new TextStyle(Bold: true, OutlinePx: 3f, Shadow: true, Language: s.Language)))
                .ToList();
            foreach (var result in results)
            {
                Assert.NotNull(result.Texture);
                // Padding and the gaps between letters leave columns blank, so a third of the
                // width is enough to show that the text was drawn.
                Assert.True(TextPixels.InkColumns(result) > result.Width / 3, result.Texture!.Name);
                Assert.InRange(result.Baseline, result.Padding + 20f, result.Height - result.Padding);
            }
            Assert.Empty(warnings);
            TextPixels.DumpIfAsked("text-samples.png", results);
        }
        finally
        {
            Log.Hook -= Hook;
        }
    }

    [FontFact(InstalledFonts.EveryLanguage)]
    public void DigitsAfterThaiTakeTheRoomOfDigits()
    {
        using var rasterizer = new SkiaTextRasterizer(new HeadlessTextureFactory(keepPixels: true));
        var thai = rasterizer.Rasterize("เริ่มเกม", 40f, TextStyle.Plain);
        var both = rasterizer.Rasterize("เริ่มเกม 123", 40f, TextStyle.Plain);
        var digits = rasterizer.Rasterize("123", 40f, TextStyle.Plain);
        // Subtracting the widths cancels the padding of the two Thai rasters, leaving the space
        // and the digits. With digits 70 wide and a padding of 2, the difference must lie between
        // 66 and 90.
        Assert.InRange(both.Width - thai.Width, digits.Width - 2 * digits.Padding, digits.Width + 20);
        // The digits' columns carry ink: they are drawn, not left blank.
        Assert.True(TextPixels.InkColumnsFrom(both, thai.Width - thai.Padding) >= TextPixels.InkColumns(digits) * 0.8);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\n")]
    public void BlankTextHasNoTexture(string text)
    {
        var factory = new HeadlessTextureFactory();
        using var rasterizer = new SkiaTextRasterizer(factory);
        // Blank text gives the shared Empty instance, and the live count of zero shows that no
        // texture was created on the way.
        Assert.Same(RasterizedText.Empty, rasterizer.Rasterize(text, 30f, TextStyle.Plain));
        Assert.Equal(0, factory.LiveCount);
    }

    [FontFact]
    public void LinesStackAndWrapInsideTheWidth()
    {
        using var rasterizer = new SkiaTextRasterizer(new HeadlessTextureFactory());
        var one = rasterizer.Rasterize("Level", 30f, TextStyle.Plain);
        var two = rasterizer.Rasterize("Level\nclear", 30f, TextStyle.Plain);
        var wrapped = rasterizer.Rasterize("Watch a video to get the coins twice", 30f, new TextStyle(MaxWidthPx: 200f));
        Assert.Equal(2, two.LineCount);
        // Padding is added once for each texture and not for each line, so it is taken off before
        // comparing; the pixel either way covers rounding.
        Assert.InRange(two.Height - 2 * two.Padding, 2 * (one.Height - 2 * one.Padding) - 1, 2 * (one.Height - 2 * one.Padding) + 1);
        Assert.True(wrapped.LineCount >= 3);
        Assert.InRange(wrapped.Width - 2 * wrapped.Padding, 1, 200);
    }

    [FontFact]
    public void ALongWordIsCutOnlyWhereItIsWiderThanTheWrapWidth()
    {
        using var rasterizer = new SkiaTextRasterizer(new HeadlessTextureFactory());
        // The word's own width sets the limits: one pixel less forces a cut, one pixel more does
        // not. In the longer text the line can break at the space, so the word stays whole.
        float width = rasterizer.Measure("Wiederbeleben", 30f, TextStyle.Plain).X;
        Assert.True(rasterizer.CutsAWord("Wiederbeleben", 30f, new TextStyle(MaxWidthPx: width - 1f)));
        Assert.False(rasterizer.CutsAWord("Wiederbeleben", 30f, new TextStyle(MaxWidthPx: width + 1f)));
        Assert.False(rasterizer.CutsAWord("Jetzt wiederbeleben", 30f, new TextStyle(MaxWidthPx: width + 1f)));
        Assert.False(rasterizer.CutsAWord("Wiederbeleben", 30f, TextStyle.Plain));
    }

    [FontFact]
    public void RepeatedRequestsReuseTheTextureAndDisposeReleasesIt()
    {
        var factory = new HeadlessTextureFactory();
        // Not declared with using, because the release of the textures on Dispose is itself
        // checked at the end.
        var rasterizer = new SkiaTextRasterizer(factory);
        var first = rasterizer.Rasterize("123", 20f, TextStyle.Plain);
        Assert.Same(first, rasterizer.Rasterize("123", 20f, TextStyle.Plain));
        Assert.NotSame(first, rasterizer.Rasterize("123", 20f, new TextStyle(Bold: true)));
        // Three requests, two textures: the repeated one was served from the cache, while bold
        // made an entry of its own.
        Assert.Equal(2, factory.LiveCount);
        rasterizer.Dispose();
        Assert.Equal(0, factory.LiveCount);
    }

    [FontFact]
    public void ANewLabelHandsItsPixelsToTheFactoryWithoutAManagedCopy()
    {
        using var rasterizer = new SkiaTextRasterizer(new HeadlessTextureFactory());
        var style = new TextStyle(Bold: true);
        // A first label of the same size and style takes the one-time costs, such as loading the
        // font, out of the measurement. The second has a different text, so the cache cannot
        // answer it.
        rasterizer.Rasterize("741", 100f, style);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var label = rasterizer.Rasterize("742", 100f, style);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Width x height x 4 is the size of one RGBA copy, 96,000 bytes for a label of 200 x 120.
        // Staying below it shows that no such managed array was allocated on this thread.
        Assert.True(allocated < label.Width * label.Height * 4, $"{allocated} bytes for a {label.Width} x {label.Height} label");
    }
}
