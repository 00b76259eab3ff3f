using System.Diagnostics;
using OrbitPop.Engine;
using SkiaSharp;

namespace OrbitPop.Platform.Art;

/// <summary>
/// Draws a list of sprite recipes with Skia at start-up and packs them onto atlas pages (2 px padding,
/// premultiplied RGBA). Works the same with a GPU texture factory or a headless one. With an
/// <see cref="ArtPageCache"/>, pages kept from an earlier bake of the same art are loaded instead
/// of drawn, and drawn pages are kept for the next launch.
/// </summary>
public static class ArtBaker
{
    private const int PageSize = 2048;

    /// <summary>Bakes every recipe, in order, and uploads the pages through the factory.</summary>
    public static BakedArt Bake(ITextureFactory factory, IReadOnlyList<SpriteRecipe> recipes, ArtPageCache? cache = null)
    {
        var clock = Stopwatch.StartNew();
        var (placements, pageHeights) = AtlasPacker.Pack(recipes.Select(r => (r.Width, r.Height)).ToList(), PageSize);
        var pages = new List<Texture>();
        var sprites = new Dictionary<string, Sprite>();
        var borders = new Dictionary<string, SliceBorder>();
        var opaque = new bool[recipes.Count];
        int loaded = 0;
        for (int page = 0; page < pageHeights.Count; page++)
        {
            string? kept = cache?.PathOf(recipes, PageSize, page);
            // The page lives in native memory only until it is uploaded (and written, when drawn):
            // a managed copy of a whole page would sit in the large object heap long after.
            SKBitmap? bitmap = kept == null ? null : cache!.TryLoad(kept, PageSize, pageHeights[page]);
            bool drawn = bitmap == null;
            if (drawn) bitmap = DrawPage(recipes, placements, page, pageHeights[page]);
            else loaded++;
            ReadOnlySpan<byte> rgba = bitmap!.GetPixelSpan();
            for (int i = 0; i < recipes.Count; i++)
                if (placements[i].Page == page) opaque[i] = IsOpaque(rgba, PageSize, placements[i], recipes[i]);
            pages.Add(factory.Create($"atlas{page}", PageSize, pageHeights[page], rgba));
            if (drawn && kept != null) cache!.Save(kept, bitmap);
            else bitmap.Dispose();
        }
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            var p = placements[i];
            sprites.Add(r.Name, new Sprite(r.Name, pages[p.Page], new RectInt(p.X, p.Y, r.Width, r.Height), r.Pivot, r.PixelsPerUnit) { Opaque = opaque[i] });
            if (!r.Border.IsNone) borders.Add(r.Name, r.Border);
        }
        var art = new BakedArt(sprites, borders, pages, clock.Elapsed);
        string source = cache == null ? "" : loaded == pages.Count ? ", loaded from the cache" : loaded == 0 ? ", drawn and cached" : $", {loaded} loaded from the cache";
        Log.Info($"art baked: {sprites.Count} sprites ({opaque.Count(o => o)} opaque) on {pages.Count} pages in {clock.Elapsed.TotalMilliseconds:F0} ms{source}");
        return art;
    }

    /// <summary>Starts reading the kept pages of these recipes, so that a bake with the same cache finds them read.</summary>
    public static void Preload(Func<IReadOnlyList<SpriteRecipe>> recipes, ArtPageCache cache) => cache.Preload(() =>
    {
        var list = recipes();
        var (_, pageHeights) = AtlasPacker.Pack(list.Select(r => (r.Width, r.Height)).ToList(), PageSize);
        return pageHeights.Select((height, page) => (cache.PathOf(list, PageSize, page), PageSize, height));
    });

    /// <summary>Writes each atlas page of a bake to "&lt;path&gt;-&lt;page&gt;.png" (for looking at the art).</summary>
    public static void DumpAtlas(string pathWithoutExtension, IReadOnlyList<SpriteRecipe> recipes)
    {
        var (placements, pageHeights) = AtlasPacker.Pack(recipes.Select(r => (r.Width, r.Height)).ToList(), PageSize);
        for (int page = 0; page < pageHeights.Count; page++)
        {
            using var bitmap = DrawPage(recipes, placements, page, pageHeights[page]);
            PngDump.Write($"{pathWithoutExtension}-{page}.png", bitmap, new SKColor(0x5A, 0x6A, 0x8A));
        }
    }

    private static unsafe SKBitmap DrawPage(IReadOnlyList<SpriteRecipe> recipes, AtlasPacker.Placement[] placements, int page, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(PageSize, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < recipes.Count; i++)
            {
                if (placements[i].Page != page) continue;
                var r = recipes[i];
                canvas.Save();
                canvas.Translate(placements[i].X, placements[i].Y);
                canvas.ClipRect(new SKRect(0, 0, r.Width, r.Height));
                r.Draw(canvas);
                canvas.Restore();
            }
        }
        var rgba = new Span<byte>((void*)bitmap.GetPixels(), bitmap.ByteCount);
        for (int i = 0; i < recipes.Count; i++)
            if (placements[i].Page == page && recipes[i].Extrude) Extrude(rgba, PageSize, placements[i], recipes[i]);
        return bitmap;
    }

    // Most sprites have a transparent corner, so this usually stops at the first pixel.
    private static bool IsOpaque(ReadOnlySpan<byte> rgba, int stride, AtlasPacker.Placement p, SpriteRecipe r)
    {
        for (int y = 0; y < r.Height; y++)
        {
            int row = ((p.Y + y) * stride + p.X) * 4;
            for (int x = 0; x < r.Width; x++)
                if (rgba[row + x * 4 + 3] != 255) return false;
        }
        return true;
    }

    // Copies a sprite's outer rows and columns into its padding, so bilinear filtering at its edge sees itself.
    private static void Extrude(Span<byte> rgba, int stride, AtlasPacker.Placement p, SpriteRecipe r)
    {
        int pad = AtlasPacker.Padding;
        for (int y = 0; y < r.Height; y++)
        {
            int row = (p.Y + y) * stride;
            for (int d = 1; d <= pad; d++)
            {
                rgba.Slice((row + p.X) * 4, 4).CopyTo(rgba[((row + p.X - d) * 4)..]);
                rgba.Slice((row + p.X + r.Width - 1) * 4, 4).CopyTo(rgba[((row + p.X + r.Width - 1 + d) * 4)..]);
            }
        }
        int left = (p.X - pad) * 4, span = (r.Width + 2 * pad) * 4;
        for (int d = 1; d <= pad; d++)
        {
            rgba.Slice(p.Y * stride * 4 + left, span).CopyTo(rgba[((p.Y - d) * stride * 4 + left)..]);
            rgba.Slice((p.Y + r.Height - 1) * stride * 4 + left, span).CopyTo(rgba[((p.Y + r.Height - 1 + d) * stride * 4 + left)..]);
        }
    }
}
