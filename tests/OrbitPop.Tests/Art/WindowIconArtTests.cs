/*
 * Decodes the window icon's PNG and checks its square size, a solid centre pixel and four fully
 * transparent corners, so a filled background or an empty picture would fail.
 */
using OrbitPop.Art;
using SkiaSharp;

namespace OrbitPop.Tests.Art;

public class WindowIconArtTests
{
    [Fact]
    public void TheIconIsASquarePngOfTheBubbleOnAClearGround()
    {
        using var icon = SKBitmap.Decode(WindowIconArt.Png());

        Assert.Equal((WindowIconArt.Size, WindowIconArt.Size), (icon.Width, icon.Height));
        Assert.Equal(255, icon.GetPixel(icon.Width / 2, icon.Height / 2).Alpha);
        Assert.All(new[] { (0, 0), (icon.Width - 1, 0), (0, icon.Height - 1), (icon.Width - 1, icon.Height - 1) },
            p => Assert.Equal(0, icon.GetPixel(p.Item1, p.Item2).Alpha));
    }
}
