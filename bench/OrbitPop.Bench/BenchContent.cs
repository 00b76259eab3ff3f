using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Bench;

/// <summary>
/// The game's baked art and the number texts the balls show, shared by both loops; the bare loop
/// draws each number from the same rasterized texture the engine's label shows.
/// </summary>
internal sealed class BenchContent
{
    public const int NumberCount = 100;

    /// <summary>Ball labels: em height in world units at ball scale 1.</summary>
    public const float LabelFontSize = 7f;

    private static readonly string[] s_particles =
    {
        ArtNames.FxSparkle, ArtNames.FxDust, ArtNames.FxFragment, ArtNames.FxBurstShard("blue"),
        ArtNames.FxBurstShard("pink"), ArtNames.FxBurstGlow("yellow"), ArtNames.FxConfetti[0], ArtNames.FxRing,
    };

    public BenchContent(BakedArt art, ITextRasterizer text)
    {
        Art = art;
        Numbers = new string[NumberCount];
        NumberRasters = new RasterizedText[NumberCount];
        for (int i = 0; i < NumberCount; i++)
        {
            Numbers[i] = (i * 37 + 5).ToString();
            NumberRasters[i] = text.Rasterize(Numbers[i], LabelFontSize * 10f, TextStyle.Plain with { Bold = true });
        }
    }

    public BakedArt Art { get; }

    public string[] Numbers { get; }

    public RasterizedText[] NumberRasters { get; }

    public Sprite Background => Art.Get(ArtNames.Backgrounds[0]);

    /// <summary>The sprite of item <paramref name="index"/> of a kind (balls, coins and particles vary).</summary>
    public Sprite For(ItemKind kind, int index) => kind switch
    {
        ItemKind.Ball => Art.Get(ArtNames.Balls[index % ArtNames.Balls.Length]),
        ItemKind.Bullet => Art.Get(ArtNames.Bullet),
        ItemKind.Coin => Art.Get(ArtNames.Coins[index % ArtNames.Coins.Length]),
        _ => Art.Get(s_particles[index % s_particles.Length]),
    };
}
