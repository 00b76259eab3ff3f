using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Text;

namespace OrbitPop.Gallery;

/// <summary>
/// A scene for looking at the art and the drawing: every baked sprite in a grid, every effect
/// replaying, the five cannons playing their animations, a line of each of the ten languages, and
/// a hand under the pointer. Its text pages show one text style each (<see cref="TextPage"/>).
/// </summary>
internal static class GalleryScene
{
    /// <summary>The field's colour where nothing is drawn (the gallery keeps its edges clear).</summary>
    public static readonly Color Background = Color.FromBytes(32, 40, 72);

    public static void Build(GameEngine engine)
    {
        var (art, canvas) = Setup(engine);
        SpriteGrid.Build(art);
        EffectShow.Build(art);
        CannonParade.Build(art);
        PointerProbe.Build(canvas, art);
        LanguageLines.Build(canvas, art);
    }

    /// <summary>The text page of <paramref name="style"/>.</summary>
    public static void BuildTextPage(GameEngine engine, TextPageStyle style)
    {
        var (art, canvas) = Setup(engine);
        TextPage.Build(canvas, art, style);
    }

    private static (BakedArt Art, Canvas Canvas) Setup(GameEngine engine)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.BackgroundColor = Background;

        var factory = engine.RequireService<ITextureFactory>();
        var art = ArtCatalogue.Bake(factory);
        engine.SetService<ITextRasterizer>(new SkiaTextRasterizer(factory));
        engine.RequireService<DrawSystem>().AddPass(new CanvasPass(engine));
        UIInputSystem.Install(engine);
        return (art, new SceneObject("Canvas").AddComponent<Canvas>());
    }
}
