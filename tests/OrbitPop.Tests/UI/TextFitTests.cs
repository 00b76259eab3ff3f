using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

/// <summary>Shrink-to-fit with the fake rasterizer: a character is half an em wide, a line one em high.</summary>
public class TextFitTests
{
    private static (UITestScene Scene, TextLabel Label) Build(string text, Vector2 rect, bool wrap = false)
    {
        var scene = new UITestScene();
        var label = scene.Rect("label", rect).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = 40f;
        label.MinFontSize = 16f;
        label.ShrinkToFit = true;
        label.WordWrap = wrap;
        return (scene, label);
    }

    public static TheoryData<string, bool, float, string> Cases => new()
    {
        // text, wrapped, then the size expected to be drawn (to within half a pixel) and the text drawn, in a 200 × 40 rect
        { "Play", false, 40f, "Play" },
        { "Collect coins", false, 200f / 13f * 2f, "Collect coins" },
        // 16 units hold 25 characters in 200: 24 of the text and the ellipsis.
        { "Watch a video to collect twice the coins", false, 16f, "Watch a video to collect…" },
        // Wrapped into 200 × 100: 30 characters fit in three lines of 12 at 25 px (33.3 units), not of 11 at 25.5 px.
        // That one word cannot stay whole even at 16, so it is cut as before; a shorter one shrinks to one line
        // (13 characters in 150 px: 23.08 px, 30.77 units) rather than be cut at 40 into "Wiederbele/ben".
        { "abcdefghijklmnopqrstuvwxyz0123", true, 33.33f, "abcdefghijklmnopqrstuvwxyz0123" },
        { "Wiederbeleben", true, 30.77f, "Wiederbeleben" },
        { "Jetzt wiederbeleben", true, 30.77f, "Jetzt wiederbeleben" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLargestSizeThatFitsIsDrawnAndBelowTheMinimumTheTextEndsInAnEllipsis(string text, bool wrap, float expectedSize, string expectedText)
    {
        var (scene, label) = Build(text, new Vector2(200, wrap ? 100 : 40), wrap);
        using var __ = scene;
        var list = scene.Draw();

        Assert.Equal(expectedText, label.DrawnText);
        Assert.InRange(label.DrawnFontSize, Math.Max(16f, expectedSize - 0.5f / 0.75f), expectedSize + 0.01f);
        Assert.Equal(label.DrawnFontSize * 0.75f, scene.Text.Last.SizePx, 0.001f);

        // The drawn text box (texture less padding) lies inside the rect on screen.
        var raster = scene.Text.Rasterize(scene.Text.Last.Text, scene.Text.Last.SizePx, scene.Text.Last.Style);
        var drawn = DrawListProbe.BoundsOf(list, raster.Texture);
        var corner = scene.ToScreen(new Vector2(-100, wrap ? 50 : 20));
        float pad = FakeTextRasterizer.Padding;
        Assert.InRange(drawn.Left + pad, corner.X - 0.01f, corner.X + 150.01f);
        Assert.InRange(drawn.Right - pad, corner.X - 0.01f, corner.X + 150.01f);
        Assert.InRange(drawn.Top + pad, corner.Y - 0.51f, corner.Y + (wrap ? 75f : 30f) + 0.51f);
        Assert.InRange(drawn.Bottom - pad, corner.Y - 0.51f, corner.Y + (wrap ? 75f : 30f) + 0.51f);
    }

    [Fact]
    public void AnUnchangedLabelMeasuresOnceAndATextChangeFitsAgain()
    {
        var (scene, label) = Build("Collect all coins", new Vector2(200, 40));
        using var _ = scene;
        scene.Draw();
        int measured = scene.Text.Measurements;
        for (int i = 0; i < 5; i++) scene.Draw();
        Assert.Equal(measured, scene.Text.Measurements);

        label.Text = "Go";
        scene.Draw();
        Assert.Equal(40f, label.DrawnFontSize);
        Assert.Equal("Go", label.DrawnText);
    }

    [Fact]
    public void WithoutTheOptionALongTextKeepsItsSizeAndMeasureTextSaysHowBigItIs()
    {
        var (scene, label) = Build("Watch a video to collect twice the coins", new Vector2(200, 40));
        using var _ = scene;
        label.ShrinkToFit = false;
        scene.Draw();

        Assert.Equal(40f, label.DrawnFontSize);
        Assert.Equal(label.Text, label.DrawnText);
        Approx.Equal(new Vector2(40 * 20f, 40f), label.MeasureText());
        Approx.Equal(new Vector2(3 * 20f, 40f), label.MeasureText("abc"));
    }
}
