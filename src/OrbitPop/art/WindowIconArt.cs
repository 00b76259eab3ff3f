using SkiaSharp;

namespace OrbitPop.Art;

/// <summary>The window's icon, drawn at start: the logo's pink bubble in its violet orbit ring, as a PNG.</summary>
public static class WindowIconArt
{
    public const int Size = 64;

    public static byte[] Png()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            c.Scale(Size / LogoArt.BadgeSize);
            LogoArt.DrawBadge(c);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
