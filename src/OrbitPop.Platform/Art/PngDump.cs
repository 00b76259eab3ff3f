using System.Runtime.InteropServices;
using SkiaSharp;

namespace OrbitPop.Platform.Art;

/// <summary>Writes premultiplied RGBA pixels to a PNG over a backdrop colour, for looking at baked art.</summary>
internal static class PngDump
{
    public static void Write(string path, int width, int height, byte[] rgba, SKColor backdrop)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var art = new SKBitmap(info);
        Marshal.Copy(rgba, 0, art.GetPixels(), rgba.Length);
        using var sheet = new SKBitmap(info);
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
