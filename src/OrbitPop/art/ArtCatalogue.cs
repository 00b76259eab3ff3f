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

    /// <summary>Bakes the game's art and uploads it through the factory.</summary>
    public static BakedArt Bake(ITextureFactory factory) => ArtBaker.Bake(factory, Recipes());
}
