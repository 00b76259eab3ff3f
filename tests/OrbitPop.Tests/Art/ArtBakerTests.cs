/*
 * Bakes the whole art catalogue into atlas pages in memory and checks names, sizes, placement,
 * borders and opacity. The bake runs on first use and its result is shared by the tests, which
 * only read it. Checks on pixels go through Pixel and VisibleFraction, which index the raw page
 * bytes kept by the headless factory. Other checks compare sprite regions with the packer's
 * padding or with sizes in world units.
 */
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Tests.Art;

/// <summary>Bakes headless once. Set ORBITPOP_DUMP_DIR to also write the atlas pages as PNG files for a look.</summary>
public class ArtBakerTests
{
    /// <summary>
    /// Lazy runs the bake once even when several tests ask for it. The factory must keep its
    /// pixels, or the pixel helpers would have nothing to read.
    /// </summary>
    private static readonly Lazy<(BakedArt Art, HeadlessTextureFactory Factory)> s_bake = new(() =>
    {
        var factory = new HeadlessTextureFactory(keepPixels: true);
        return (ArtCatalogue.Bake(factory), factory);
    });

    private static BakedArt Art => s_bake.Value.Art;

    /// <summary>Every name the catalogue promises, gathered from its public lists.</summary>
    private static IEnumerable<string> Promised()
    {
        var names = new List<string>();
        names.AddRange(ArtNames.Balls);
        names.AddRange(ArtNames.Coins);
        names.AddRange(ArtNames.Backgrounds);
        names.AddRange(new[] { ArtNames.BallShadow, ArtNames.Bullet, ArtNames.Ground });
        // Cannon ids run from 1 to 5, while attack and fire frames count from 0. Each cannon adds
        // three still sprites and two for every frame.
        for (int id = 1; id <= 5; id++)
        {
            names.AddRange(new[] { ArtNames.CannonBarrel(id), ArtNames.CannonWheel(id), ArtNames.CannonIcon(id) });
            for (int f = 0; f < ArtNames.CannonFrames; f++) names.AddRange(new[] { ArtNames.CannonAttack(id, f), ArtNames.CannonFire(id, f) });
        }
        names.AddRange(ArtNames.EffectSprites.Values.SelectMany(v => v));
        names.AddRange(ArtNames.Buttons);
        names.AddRange(ArtNames.Icons);
        names.AddRange(new[]
        {
            ArtNames.Panel, ArtNames.PanelDark, ArtNames.ToastPlate, ArtNames.Tile, ArtNames.Ribbon, ArtNames.SelectFrame, ArtNames.TipBubble, ArtNames.TipTail,
            ArtNames.BarBack, ArtNames.BarFill, ArtNames.Ring, ArtNames.RingBack, ArtNames.StarOn, ArtNames.StarOff,
            ArtNames.RadioOn, ArtNames.RadioOff, ArtNames.CheckOn, ArtNames.CheckOff, ArtNames.CoinIcon, ArtNames.Hand,
            ArtNames.Logo, ArtNames.White, ArtNames.Glow, ArtNames.Rays,
        });
        return names;
    }

    [Fact]
    public void BakesExactlyThePromisedNamesEachWithVisiblePixels()
    {
        var promised = Promised().ToHashSet();
        // Comparing sorted lists fails both for a promised sprite that was not baked and for a
        // baked one that no list promises, so new art must also be added to Promised.
        Assert.Equal(promised.OrderBy(n => n), Art.Names.OrderBy(n => n));
        foreach (string name in promised)
        {
            var sprite = Art.Get(name);
            Assert.True(sprite.Region.Width > 0 && sprite.Region.Height > 0, name);
            // A sprite passes with just over 2% of its pixels visible: a 200 by 200 ball needs
            // more than 800 of its 40000. This catches recipes that draw nothing or draw outside
            // their area.
            Assert.True(VisibleFraction(sprite) > 0.02, $"{name} is (nearly) transparent");
        }
        string? dumpDir = Environment.GetEnvironmentVariable("ORBITPOP_DUMP_DIR");
        if (!string.IsNullOrEmpty(dumpDir))
        {
            Directory.CreateDirectory(dumpDir);
            ArtBaker.DumpAtlas(Path.Combine(dumpDir, "atlas"), ArtCatalogue.Recipes());
        }
    }

    [Theory]
    [InlineData("ball_green", 200, 200, 100f)]
    [InlineData("ball_red", 200, 200, 100f)]
    [InlineData("ball_shadow", 200, 56, 100f)]
    [InlineData("bullet", 20, 48, 100f)]
    [InlineData("coin_1", 56, 56, 100f)]
    [InlineData("coin_50", 70, 70, 100f)]
    [InlineData("background_0", 360, 704, 50f)]
    [InlineData("background_3", 360, 704, 50f)]
    [InlineData("ground", 720, 300, 100f)]
    [InlineData("cannon_1_barrel", 130, 160, 100f)]
    [InlineData("cannon_5_attack_3", 130, 160, 100f)]
    [InlineData("cannon_3_fire_1", 80, 96, 100f)]
    [InlineData("cannon_2_wheel", 60, 60, 100f)]
    [InlineData("cannon_4_icon", 180, 180, 100f)]
    [InlineData("fx_rainbow", 512, 256, 100f)]
    [InlineData("ui_button_green", 120, 104, 100f)]
    [InlineData("ui_logo", 600, 320, 100f)]
    [InlineData("ui_icon_close", 72, 72, 100f)]
    public void SpritesHaveTheirDocumentedSizes(string name, int width, int height, float pixelsPerUnit)
    {
        var sprite = Art.Get(name);
        Assert.Equal((width, height, pixelsPerUnit), (sprite.Region.Width, sprite.Region.Height, sprite.PixelsPerUnit));
    }

    [Fact]
    public void WorldSizesFitTheField()
    {
        // World size is pixels divided by pixels per unit: 360 / 50 gives 7.2 wide and 704 / 50
        // gives 14.08 high. A 9:16 view 7.2 wide is 12.8 high, so the background covers it.
        Assert.Equal(7.2f, Art.Get(ArtNames.Backgrounds[0]).Size.X, 3);
        Assert.True(Art.Get(ArtNames.Backgrounds[0]).Size.Y >= 12.8f, "a background covers a 9:16 view");
        Assert.Equal(7.2f, Art.Get(ArtNames.Ground).Size.X, 3);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 1f), Art.Get(ArtNames.Ground).Pivot);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), Art.Get(ArtNames.CannonBarrel(1)).Pivot);
        float muzzle = CannonRig.Standard.Muzzle.Y;
        // The barrel is 160 pixels at 100 per unit, so the muzzle must lie between 1.0 and 1.6
        // units, within the drawn barrel.
        Assert.InRange(muzzle, 1.0f, Art.Get(ArtNames.CannonBarrel(1)).Size.Y);
    }

    [Fact]
    public void SpritesStayInsideTheirPagesWithoutOverlapping()
    {
        var sprites = Art.Names.Select(Art.Get).ToList();
        Assert.InRange(Art.Pages.Count, 1, 3);
        foreach (var s in sprites)
        {
            Assert.Contains(s.Texture, Art.Pages);
            // The padding has to fit between a sprite and the page edge on all four sides, since
            // edge pixels may be repeated into it.
            Assert.True(s.Region.X >= AtlasPacker.Padding && s.Region.Y >= AtlasPacker.Padding, s.Name);
            Assert.True(s.Region.X + s.Region.Width + AtlasPacker.Padding <= s.Texture.Width, s.Name);
            Assert.True(s.Region.Y + s.Region.Height + AtlasPacker.Padding <= s.Texture.Height, s.Name);
        }
        // Each pair is compared once, and only when both sprites are on the same page; equal
        // coordinates on different pages are no clash.
        for (int i = 0; i < sprites.Count; i++)
            for (int j = i + 1; j < sprites.Count; j++)
                if (sprites[i].Texture == sprites[j].Texture)
                    Assert.False(OverlapWithPadding(sprites[i].Region, sprites[j].Region), $"{sprites[i].Name} / {sprites[j].Name}");
    }

    [Fact]
    public void StretchableArtHasBordersThatLeaveAMiddle()
    {
        foreach (string name in ArtNames.Buttons.Append(ArtNames.Panel).Append(ArtNames.BarFill).Append(ArtNames.TipBubble))
        {
            var border = Art.Border(name);
            var region = Art.Get(name).Region;
            Assert.False(border.IsNone, name);
            // The sum must be strictly smaller than the size, which leaves at least one pixel
            // column and row in the middle to stretch.
            Assert.True(border.Left + border.Right < region.Width && border.Top + border.Bottom < region.Height, name);
        }
        Assert.True(Art.Border(ArtNames.Balls[0]).IsNone);
    }

    [Fact]
    public void OpaqueBackgroundsRepeatTheirEdgesIntoThePadding()
    {
        var sprite = Art.Get(ArtNames.Backgrounds[1]);
        var r = sprite.Region;
        // The first check reads the outermost padding pixel left of the sprite, 40 rows down. The
        // second reads one pixel diagonally outside the bottom right corner, so corners must be
        // filled as well as sides.
        Assert.Equal(Pixel(sprite.Texture, r.X, r.Y + 40), Pixel(sprite.Texture, r.X - AtlasPacker.Padding, r.Y + 40));
        Assert.Equal(Pixel(sprite.Texture, r.X + r.Width - 1, r.Y + r.Height - 1), Pixel(sprite.Texture, r.X + r.Width + 1, r.Y + r.Height + 1));
        Assert.Equal(255, Pixel(sprite.Texture, r.X, r.Y).A);
    }

    [Fact]
    public void TheBackgroundsAndOnlyFullyOpaqueSpritesAreMarkedOpaque()
    {
        Assert.All(ArtNames.Backgrounds, name => Assert.True(Art.Get(name).Opaque, name));
        foreach (string name in Art.Names)
        {
            var sprite = Art.Get(name);
            // Works in both directions: a sprite with even one pixel below alpha 255 must not be
            // marked opaque, and one without such a pixel must be. Comparing with exactly 1.0 is
            // sound because equal counts divide to exactly 1.
            Assert.Equal(VisibleFraction(sprite, minAlpha: 255) == 1.0, sprite.Opaque);
        }
    }

    [Fact]
    public void UnknownNamesAreRefused()
    {
        Assert.Throws<KeyNotFoundException>(() => Art.Get("ball_orange"));
        Assert.False(Art.TryGet("ball_orange", out _));
    }

    /// <summary>
    /// True when the gap between two regions is smaller than the padding on both axes. The
    /// comparisons are strict, so a gap of exactly the padding is allowed: with padding 2, a region
    /// ending at 62 and another starting at 64 do not overlap.
    /// </summary>
    private static bool OverlapWithPadding(RectInt a, RectInt b)
    {
        int pad = AtlasPacker.Padding;
        return a.X - pad < b.X + b.Width && b.X - pad < a.X + a.Width && a.Y - pad < b.Y + b.Height && b.Y - pad < a.Y + a.Height;
    }

    /// <summary>
    /// Pages are stored row by row with four bytes a pixel and no gap between rows. On a page 2048
    /// wide, x 3 and y 1 give byte (2048 + 3) * 4 = 8204.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(Texture page, int x, int y)
    {
        var rgba = HeadlessTextureFactory.Pixels(page)!;
        int i = (y * page.Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>
    /// Share of the sprite's pixels, from 0 to 1, whose alpha is at least minAlpha. The default of
    /// 25 is about a tenth of full opacity; pass 255 to count only solid pixels.
    /// </summary>
    private static double VisibleFraction(Sprite sprite, int minAlpha = 25)
    {
        var rgba = HeadlessTextureFactory.Pixels(sprite.Texture)!;
        int visible = 0;
        for (int y = sprite.Region.Y; y < sprite.Region.Y + sprite.Region.Height; y++)
            for (int x = sprite.Region.X; x < sprite.Region.X + sprite.Region.Width; x++)
                if (rgba[(y * sprite.Texture.Width + x) * 4 + 3] >= minAlpha) visible++;
        return visible / (double)(sprite.Region.Width * sprite.Region.Height);
    }
}
