/*
 * Checks the disk cache of baked atlas pages by counting how often sprites are really drawn. Bake
 * runs one full bake against a private folder, flushes the cache and returns the page's bytes. The
 * two recipes raise m_draws when drawn, so a bake that misses adds 2 and one served from disk adds
 * nothing. Tests call Bake repeatedly, changing the version or damaging the file in between.
 */
using OrbitPop.Engine;
using OrbitPop.Platform.Art;
using SkiaSharp;

namespace OrbitPop.Tests.Art;

/// <summary>Baked pages kept on disk: a second bake of the same art loads them, byte for byte; anything else bakes afresh.</summary>
public sealed class ArtPageCacheTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each case gets its own folder and
    /// a draw count starting at 0.
    /// </summary>
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "orbitpop-art-cache-" + Guid.NewGuid().ToString("N"));
    private int m_draws;

    public void Dispose()
    {
        // Deleting a folder that does not exist would throw, and the folder appears only once a
        // bake has written to it.
        if (Directory.Exists(m_folder)) Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>An opaque square and a soft translucent disc, whose edge has every alpha.</summary>
    private List<SpriteRecipe> Recipes() => new()
    {
        new SpriteRecipe("square", 40, 30, c => { m_draws++; using var p = new SKPaint { Color = new SKColor(200, 40, 90) }; c.DrawRect(0, 0, 40, 30, p); }) { Extrude = true },
        new SpriteRecipe("disc", 64, 64, c =>
        {
            m_draws++;
            using var shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32, new[] { new SKColor(90, 200, 255, 230), new SKColor(255, 255, 255, 0) }, SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawCircle(32, 32, 31, p);
        }),
    };

    private (BakedArt Art, byte[] Page) Bake(string version, bool preload = false)
    {
        var factory = new HeadlessTextureFactory(keepPixels: true);
        var cache = new ArtPageCache(m_folder, version);
        if (preload) ArtBaker.Preload(Recipes, cache);
        var art = ArtBaker.Bake(factory, Recipes(), cache);
        // Flushing before returning lets a test look for the file, or start the next bake,
        // straight away.
        cache.Flush();
        return (art, HeadlessTextureFactory.Pixels(Assert.Single(art.Pages))!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondBakeOfTheSameArtLoadsTheDrawnPagesByteForByte(bool preload)
    {
        var (drawn, drawnPage) = Bake("v1");
        Assert.Equal(2, m_draws);
        Assert.Single(Directory.GetFiles(m_folder));

        var (loaded, loadedPage) = Bake("v1", preload);

        // Still 2: the second bake drew nothing, with or without the preload.
        Assert.Equal(2, m_draws);
        Assert.Equal(drawnPage, loadedPage);
        foreach (string name in drawn.Names)
        {
            Assert.Equal(drawn.Get(name).Region, loaded.Get(name).Region);
            Assert.Equal(drawn.Get(name).Opaque, loaded.Get(name).Opaque);
        }
        Assert.True(loaded.Get("square").Opaque);
    }

    [Fact]
    public void AnotherVersionBakesAfreshAndReplacesTheKeptPages()
    {
        Bake("v1");
        string old = Assert.Single(Directory.GetFiles(m_folder));

        Bake("v2");

        Assert.Equal(4, m_draws);
        string kept = Assert.Single(Directory.GetFiles(m_folder));
        Assert.NotEqual(old, kept);
    }

    /// <summary>
    /// A damaged file costs one redraw. Draws go 2 for the first bake, 4 after the damage, and stay
    /// at 4 for the third, which proves that the second bake replaced the bad file.
    /// </summary>
    [Theory]
    [InlineData("not a png")]
    [InlineData("a png of another size")]
    public void AnUnreadableOrMisfitFileIsOnlyAMissAndIsWrittenAgain(string damage)
    {
        var (_, page) = Bake("v1");
        string file = Assert.Single(Directory.GetFiles(m_folder));
        if (damage == "not a png")
        {
            File.WriteAllText(file, "garbage");
        }
        else
        {
            // A valid PNG that decodes without error but measures 8 by 8, so only a check of its
            // size can reject it.
            using var small = new SKBitmap(8, 8);
            using var data = small.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, data.ToArray());
        }

        var (_, again) = Bake("v1");
        var (_, third) = Bake("v1");

        Assert.Equal(4, m_draws);
        Assert.Equal(page, again);
        Assert.Equal(page, third);
    }
}
