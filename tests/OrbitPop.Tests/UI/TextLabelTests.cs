/*
 * Checks where a text label draws its texture, at what pixel size it asks for it, and when it asks
 * again. The scene's fake rasterizer records the last request and counts rasterizations, and the
 * draw list shows the resulting quad. Sizes on a label are in canvas units, so each expected pixel
 * value is the unit value times the window's canvas scale, 0.75 in the default window.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class TextLabelTests
{
    private static TextLabel Label(UITestScene scene, string text, float fontSize = 40f)
    {
        var label = scene.Rect("label", new Vector2(300, 100)).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>
    /// A right-aligned box starts at 150 - 80 = 70, a middle one has its top at 40 / 2 = 20, and a
    /// bottom one has its top at -50 + 40 = -10.
    /// </summary>
    [Theory]
    // "abcd" at 40 units is a text box of 80 × 40 units in the 300 × 100 rect (x -150..150, y -50..50)
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, -150f, 50f, TextLineAlign.Left)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Top, -40f, 50f, TextLineAlign.Center)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Top, 70f, 50f, TextLineAlign.Right)]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Middle, -150f, 20f, TextLineAlign.Left)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, -40f, 20f, TextLineAlign.Center)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 70f, -10f, TextLineAlign.Right)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Bottom, -40f, -10f, TextLineAlign.Center)]
    public void TheTextBoxSitsInTheRectByItsAlignment(HorizontalAlignment h, VerticalAlignment v, float boxLeft, float boxTop, TextLineAlign lines)
    {
        using var scene = new UITestScene();
        var label = Label(scene, "abcd");
        label.HorizontalAlignment = h;
        label.VerticalAlignment = v;

        var list = scene.Draw();
        var texture = Assert.Single(list.Runs).Texture!;
        var drawn = DrawListProbe.BoundsOf(list, texture);
        // The texture carries padding around the text box; the box lands on whole pixels.
        var expected = scene.ToScreen(new Vector2(boxLeft, boxTop));
        // The tolerance allows for the rounding: a left edge at -150 is (-150 + 360) * 0.75 =
        // 157.5 pixels, which has to move by half a pixel.
        Approx.Equal(expected.X, drawn.Left + FakeTextRasterizer.Padding, 0.5f);
        Approx.Equal(expected.Y, drawn.Top + FakeTextRasterizer.Padding, 0.5f);
        // The quad is as wide as the texture, so one texel covers one pixel and the text is not
        // resampled.
        Assert.Equal(texture.Width, drawn.Width, 0.001f);
        Assert.Equal(MathF.Round(drawn.Left), drawn.Left);
        Assert.Equal(MathF.Round(drawn.Top), drawn.Top);
        Assert.Equal(lines, scene.Text.Last.Style.Align);
    }

    /// <summary>
    /// The scale is set by the letterboxed field: 1000 × 640 is limited by its height, so 640 /
    /// 1280 = 0.5 and 40 units become 20 pixels.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 30f)]
    [InlineData(1080, 1920, 60f)]
    [InlineData(1000, 640, 20f)]
    public void TextIsRasterizedAtTheWindowsPixelSize(int windowW, int windowH, float sizePx)
    {
        using var scene = new UITestScene(windowW, windowH);
        var label = Label(scene, "Play");
        label.WordWrap = true;
        label.OutlineWidth = 2f;

        scene.Draw();

        var (text, size, style) = scene.Text.Last;
        Assert.Equal("Play", text);
        Assert.Equal(sizePx, size, 0.001f);
        // sizePx / 40 is the canvas scale again. Wrap width and outline must be scaled with the
        // font, so at 540 × 960 they are 225 and 1.5 pixels.
        Assert.Equal(300f * sizePx / 40f, style.MaxWidthPx, 0.001f);
        Assert.Equal(2f * sizePx / 40f, style.OutlinePx, 0.001f);
    }

    [Fact]
    public void AnUnchangedLabelReusesItsRasterFrameAfterFrame()
    {
        using var scene = new UITestScene();
        var label = Label(scene, "123");
        for (int i = 0; i < 5; i++) scene.Draw();
        label.Text = "124";
        for (int i = 0; i < 5; i++) scene.Draw();
        // Ten draws but two different texts, so one rasterization for each.
        Assert.Equal(2, scene.Text.Rasterizations);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void BlankTextDrawsNothing(string text)
    {
        using var scene = new UITestScene();
        Label(scene, text);
        Assert.Equal(0, scene.Draw().VertexCount);
    }

    [Fact]
    public void WithoutARasterizerLabelsDrawNothingAndSaySoOnce()
    {
        using var scene = new UITestScene();
        scene.Engine.SetService<ITextRasterizer>(null!);
        var warnings = new List<string>();
        // Only warnings are collected, so other log lines can't affect the count.
        void Hook(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        Log.Hook += Hook;
        try
        {
            Label(scene, "Play");
            scene.Draw();
            scene.Draw();
        }
        finally
        {
            // Log.Hook is static and outlives the scene, so the handler is removed even when
            // drawing throws.
            Log.Hook -= Hook;
        }
        Assert.Equal(0, scene.List.VertexCount);
        // Two draws without a rasterizer must give one warning, not one per frame.
        Assert.Single(warnings);
    }
}
