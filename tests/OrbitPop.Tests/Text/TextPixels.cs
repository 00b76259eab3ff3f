/*
 * Counts the inked columns of a rasterized label and can write a set of labels to a PNG for
 * viewing by eye. Both paths read the pixels back through HeadlessTextureFactory as four bytes per
 * pixel in rows of the label's width, so each label needs a texture whose pixels were kept.
 */
using OrbitPop.Engine;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Tests.Text;

/// <summary>Looks at the pixels of rasterized labels made by a pixel-keeping headless factory.</summary>
internal static class TextPixels
{
    public static int InkColumns(RasterizedText text) => InkColumnsFrom(text, 0);

    public static int InkColumnsFrom(RasterizedText text, int firstColumn)
    {
        var rgba = HeadlessTextureFactory.Pixels(text.Texture!)!;
        int count = 0;
        // A negative first column starts at 0, and one at or past the width gives a count of 0.
        for (int x = Math.Max(0, firstColumn); x < text.Width; x++)
        {
            for (int y = 0; y < text.Height; y++)
            {
                // Alpha is the fourth byte: at width 10, pixel (2, 1) has it at (1 * 10 + 2) * 4 +
                // 3 = 51. The break keeps a column with several inked rows from counting twice.
                if (rgba[(y * text.Width + x) * 4 + 3] > 128) { count++; break; }
            }
        }
        return count;
    }

    /// <summary>Stacks the labels on a dark backdrop into a PNG when ORBITPOP_DUMP_DIR is set.</summary>
    public static void DumpIfAsked(string fileName, IReadOnlyList<RasterizedText> labels)
    {
        string? dir = Environment.GetEnvironmentVariable("ORBITPOP_DUMP_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        // Max throws on an empty list, so a dump needs at least one label. The added 20 makes a 10
        // pixel margin on both sides.
        int width = labels.Max(l => l.Width) + 20;
        int height = labels.Sum(l => l.Height + 6) + 20;
        using var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(60, 90, 160));
        float y = 10;
        using var baseline = new SKPaint { Color = new SKColor(255, 80, 80, 160) };
        foreach (var label in labels)
        {
            var info = new SKImageInfo(label.Width, label.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var image = SKImage.FromPixelCopy(info, HeadlessTextureFactory.Pixels(label.Texture!)!);
            canvas.DrawImage(image, 10, y, SKSamplingOptions.Default, null);
            canvas.DrawLine(10, y + label.Baseline, 10 + label.Width, y + label.Baseline, baseline);
            y += label.Height + 6;
        }
        canvas.Flush();
        Directory.CreateDirectory(dir);
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(Path.Combine(dir, fileName));
        data.SaveTo(file);
    }
}
