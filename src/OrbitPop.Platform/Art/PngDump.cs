using SkiaSharp;

namespace OrbitPop.Platform.Art;

/// <summary>Writes a premultiplied bitmap to a PNG over a backdrop colour, for looking at baked art.</summary>
internal static class PngDump
{
    public static void Write(string path, SKBitmap art, SKColor backdrop)
    {
        using var sheet = new SKBitmap(art.Info);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(backdrop);
            using var image = SKImage.FromBitmap(art);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
