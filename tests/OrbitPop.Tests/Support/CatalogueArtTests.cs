/*
 * Checks that baked pictures land at the positions the game reads them from. Lists are indexed by
 * the enum's number, so a changed order would show wrong pictures without any error. Baking uses a
 * headless texture factory and needs no graphics device.
 */
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Tests.Support;

public class CatalogueArtTests
{
    [Fact]
    public void TheBakedArtFillsEveryPictureListInEnumerationOrder()
    {
        // Engine state is shared by the process, so it is cleared before and after the test.
        ProcessState.Reset();
        GameEngine.Create();
        var center = new SceneObject("ResourcesCenter").AddComponent<ResourcesCenter>();
        CatalogueArt.Fill(center, ArtCatalogue.Bake(new HeadlessTextureFactory()));

        Assert.Equal("ball_green", center.m_sprites[(int)SpriteName.GreenBall].Name);
        Assert.Equal("ball_red", center.m_sprites[(int)SpriteName.RedBall].Name);
        Assert.Equal("coin_1", center.m_sprites[(int)SpriteName.Coin1].Name);
        // Picture names need not follow the enum: Coin4 maps to coin_50.
        Assert.Equal("coin_50", center.m_sprites[(int)SpriteName.Coin4].Name);
        Assert.Equal(Enum.GetValues<SpriteName>().Length, center.m_sprites.Length);
        Assert.Equal(new[] { "background_0", "background_1", "background_2", "background_3" }, center.m_backgrounds.Select(s => s.Name));
        Assert.Equal(new[] { "cannon_2_icon", "cannon_3_icon", "cannon_4_icon", "cannon_5_icon" }, center.m_cannon_icons.Select(s => s.Name));

        var burst = center.GetEffect(EffectName.PinkBurst);
        Assert.Equal("PinkBurst", burst.Name);
        Assert.NotEmpty(EffectFixtures.Emitters(burst));
        ProcessState.Reset();
    }
}
