namespace OrbitPop.Platform.Art;

/// <summary>Every sprite recipe of the game, family by family, in baking order.</summary>
internal static class ArtCatalogue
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
}
