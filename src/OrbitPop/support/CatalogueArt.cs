using System.Linq;
using OrbitPop.Effects;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>
/// Fills the catalogue's picture lists from the baked art, as an editor would: ball colours and
/// coins, backgrounds, cannon icons and the effect templates. Templates of gameplay objects and the
/// configuration text are the scene's to fill.
/// </summary>
public static class CatalogueArt
{
    public static void Fill(ResourcesCenter center, BakedArt art)
    {
        center.m_sprites = ArtNames.Balls.Concat(ArtNames.Coins).Select(art.Get).ToArray();
        center.m_backgrounds = ArtNames.Backgrounds.Select(art.Get).ToArray();
        center.m_cannon_icons = Enumerable.Range(2, 4).Select(id => art.Get(ArtNames.CannonIcon(id))).ToArray();
        center.m_effects = new EffectTemplates(art.Get).All();
    }
}
