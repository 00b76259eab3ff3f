using System.IO;
using System.Collections.Generic;
using System.Linq;
using OrbitPop.Engine;
using OrbitPop.Platform.Art;

namespace OrbitPop.Art;

/// <summary>Every sprite recipe of the game, family by family, in baking order (the names are in <see cref="ArtNames"/>).</summary>
public static class ArtCatalogue
{
    public static List<SpriteRecipe> Recipes() =>
        FieldArt.Recipes()
            .Concat(CannonArt.Recipes())
            .Concat(BackgroundArt.Recipes())
            .Concat(EffectArt.Recipes())
            .Concat(UiArt.Recipes())
            .Concat(WidgetArt.Recipes())
            .Concat(IconArt.Recipes())
            .Append(LogoArt.Recipe())
            .ToList();

    /// <summary>Bakes the game's art and uploads it through the factory, loading the pages from <paramref name="cache"/> when it has them.</summary>
    public static BakedArt Bake(ITextureFactory factory, ArtPageCache? cache = null) => ArtBaker.Bake(factory, Recipes(), cache);

    /// <summary>
    /// A cache of the baked pages in "art" under the data folder. The art is drawn by the code of
    /// this assembly and the platform's with Skia and the logo's system font, so their build ids,
    /// Skia's version and the font file make the version: any rebuild or font update bakes afresh once.
    /// The font is looked up when the cache is first used (on the thread that preloads it).
    /// </summary>
    public static ArtPageCache CacheIn(string dataFolder) => new(Path.Combine(dataFolder, "art"), () =>
    {
        using var logoFont = LogoArt.Typeface();
        return Version(logoFont);
    });

    internal static string Version(SkiaSharp.SKTypeface logoFont) => string.Join("|",
        typeof(ArtCatalogue).Assembly.ManifestModule.ModuleVersionId,
        typeof(ArtBaker).Assembly.ManifestModule.ModuleVersionId,
        SkiaSharp.SkiaSharpVersion.Native,
        FontIdentity.Of(logoFont));

    /// <summary>The cache in the data folder, with its pages already being read on the thread pool.</summary>
    public static ArtPageCache Preloaded(string dataFolder)
    {
        var cache = CacheIn(dataFolder);
        ArtBaker.Preload(Recipes, cache);
        return cache;
    }
}
