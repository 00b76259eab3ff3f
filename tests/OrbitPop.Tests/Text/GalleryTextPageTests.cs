/*
 * Builds a gallery page of text labels with real fonts, draws it once without a window and checks
 * how each language's label came out. The page needs the rasterizer registered as a service for
 * measuring and drawing, and the labels' drawn text and size are read after the canvas pass.
 */
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Gallery;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

public class GalleryTextPageTests
{
    /// <summary>The widest texts of English, German, Thai and Japanese fit every style's box whole; the rest at least stay inside it.</summary>
    [FontTheory(InstalledFonts.EveryLanguage)]
    [InlineData("buttons")]
    [InlineData("titles")]
    [InlineData("dialogs")]
    [InlineData("tiles")]
    public void TheWidestTextsOfEachLanguageFitTheirBoxes(string page)
    {
        var style = TextPageStyle.Named(page)!;
        OrbitPop.Engine.Screen.SetWindowSize(720, 1280);
        try
        {
            var engine = GameEngine.Create();
            var factory = new HeadlessTextureFactory();
            using var rasterizer = new SkiaTextRasterizer(factory);
            engine.SetService<ITextRasterizer>(rasterizer);
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            TextPage.Build(canvas, OrbitPop.Art.ArtCatalogue.Bake(factory), style);
            new CanvasPass(engine).Append(new DrawList());

            // Single makes a missing or doubled plate fail for any language.
            var labels = GalleryTexts.Languages.ToDictionary(l => l, l => canvas.SceneObject.Children
                .Single(o => o.Name == l + " plate").GetComponentInChildren<TextLabel>()!);
            foreach (var (language, label) in labels)
            {
                // Rules out an empty label, which would pass the comparison below without showing
                // anything.
                Assert.NotEqual("", label.Text);
                Assert.InRange(label.DrawnFontSize, style.MinFontSize, style.FontSize);
                // Only these four languages must be drawn whole; for the others the drawn text may
                // differ, as long as the font size stays in the style's range.
                if (language is "en" or "de" or "th" or "ja") Assert.Equal(label.Text, label.DrawnText);
            }
        }
        finally
        {
            OrbitPop.Engine.Screen.SetWindowSize(540, 960);
        }
    }
}
