/*
 * Tests the two ways a label can show text: numbers as quads from a shared glyph atlas, other text
 * as a rasterized picture. The fake rasterizer offers the atlas only when MakesNumberGlyphs is
 * set, and its counters show which way was taken. World labels are checked through the mesh or
 * sprite of their renderer, canvas labels through the draw list of a drawn frame. The layout
 * theories compare glyph positions with the text box that rasterized text would fill.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

/// <summary>Numbers laid out from a glyph atlas, on world labels and canvas labels.</summary>
public class NumberGlyphTests
{
    /// <summary>
    /// 20 px text at 10 px a unit is 2 units tall. The text is left unset, so a test can choose
    /// outline and alignment first.
    /// </summary>
    private static WorldTextLabel WorldLabel(UITestScene scene)
    {
        scene.Text.MakesNumberGlyphs = true;
        var label = new SceneObject("score").AddComponent<WorldTextLabel>();
        label.FontSize = 20f;
        label.PixelsPerUnit = 10f;
        return label;
    }

    /// <summary>
    /// An outlined character takes two quads, a back and a front cell: "1.5K" gives 8 and "12"
    /// gives 4. The mesh is fetched once, so the last count also shows that the same mesh is
    /// refilled.
    /// </summary>
    [Fact]
    public void AWorldNumberIsLaidOutFromTheAtlasAndItsChangesRasterizeAndAllocateNothing()
    {
        using var scene = new UITestScene();
        var label = WorldLabel(scene);
        label.OutlineWidth = 0.1f;
        label.Text = "1.5K";

        var mesh = label.Renderer.Mesh!;
        Assert.Null(label.Renderer.Sprite);
        // Every back cell (second row of the atlas) before any front cell, so no rim covers a neighbour.
        var rows = mesh.Quads.ToArray().Select(q => q.UV0.Y >= 0.5f ? "back" : "front");
        Assert.Equal(Enumerable.Repeat("back", 4).Concat(Enumerable.Repeat("front", 4)), rows);

        // The number is formatted into this stack buffer and passed on as a span, so no string is
        // made on the way.
        Span<char> text = stackalloc char[16];
        // Once warm (the number formats' first use): every width of number has been laid out.
        foreach (int n in new[] { 7, 99999, 1234567 }) label.SetText(text[..CustomFunction.FormatScoreShow(n, text)]);
        // Counts this thread only, so tests running beside it do not disturb the figure. The loop
        // goes from 0 to 299 × 4099 = 1225601, no longer than the warmed-up 1234567, and the
        // asserts wait until the measuring is over.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 300; n++) label.SetText(text[..CustomFunction.FormatScoreShow(n * 4099, text)]);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, scene.Text.Rasterizations);
        Assert.Equal(1, scene.Text.GlyphAtlases);
        label.SetText("12");
        Assert.Equal("12", label.Text);
        Assert.Equal(4, mesh.Count);
    }

    /// <summary>
    /// Going from one kind of text to the other has to clear what the first left on the renderer,
    /// or both would be shown. The letter in "x2" sends the whole text to the rasterizer.
    /// </summary>
    [Fact]
    public void OtherTextIsRasterizedAndANumberAfterItIsLaidOutAgain()
    {
        using var scene = new UITestScene();
        var label = WorldLabel(scene);
        label.Text = "x2";
        Assert.Null(label.Renderer.Mesh);
        Assert.NotNull(label.Renderer.Sprite);
        Assert.Equal(1, scene.Text.Rasterizations);

        label.Text = "2";
        Assert.Null(label.Renderer.Sprite);
        // Without an outline a digit is a single quad.
        Assert.Equal(1, label.Renderer.Mesh!.Count);

        label.Text = "";
        Assert.Null(label.Renderer.Sprite);
        Assert.True(label.Renderer.Mesh == null || label.Renderer.Mesh.Count == 0);
        Assert.Equal(1, scene.Text.GlyphAtlases);
    }

    /// <summary>
    /// The box's left edge is at 0, -1 or -2 for left, centre and right. Its bottom is at 0, -1 or
    /// -2 for bottom, middle and top, and adding 0.4 gives the baselines 0.4, -0.6 and -1.6.
    /// </summary>
    [Theory]
    // "12" at 20 px and 10 px a unit: a 2 × 2 unit text box, baseline 0.4 units above its bottom
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, -1f, -0.6f)]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Bottom, 0f, 0.4f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Top, -2f, -1.6f)]
    public void AWorldNumberSitsWhereItsRasterizedTextBoxWould(HorizontalAlignment h, VerticalAlignment v, float penX, float baseline)
    {
        using var scene = new UITestScene();
        var label = WorldLabel(scene);
        label.HorizontalAlignment = h;
        label.VerticalAlignment = v;
        label.Text = "12";

        var quads = label.Renderer.Mesh!.Quads;
        // A quad covers its whole atlas cell, padding included, so the padding is taken off to
        // reach the pen position. The baseline lies 16 px below the top of the 20 px box, which
        // leaves the 4 px, or 0.4 units, beneath it.
        const float unitsPerPixel = 0.1f, pad = FakeTextRasterizer.Padding;
        Approx.Equal(penX, quads[0].Min.X + pad * unitsPerPixel, 0.0001f);
        Approx.Equal(baseline, quads[0].Max.Y - (pad + 16f) * unitsPerPixel, 0.0001f);
        // The second glyph starts one advance (10 px) further on.
        Approx.Equal(1f, quads[1].Min.X - quads[0].Min.X, 0.0001f);
    }

    /// <summary>
    /// The rect runs from -150 to 150 across and from 50 down to -50. Right alignment puts the
    /// box's left edge at 150 - 80 = 70, and bottom alignment puts its top at -50 + 40 = -10.
    /// </summary>
    [Theory]
    // "1234" at 40 units is a text box of 80 × 40 units in the 300 × 100 rect, as "abcd" is when rasterized
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, -150f, 50f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, -40f, 20f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 70f, -10f)]
    public void ACanvasNumberIsDrawnFromTheAtlasOnWholePixelsInItsTextBox(HorizontalAlignment h, VerticalAlignment v, float boxLeft, float boxTop)
    {
        using var scene = new UITestScene();
        scene.Text.MakesNumberGlyphs = true;
        var label = scene.Rect("label", new Vector2(300, 100)).SceneObject.AddComponent<TextLabel>();
        label.FontSize = 40f;
        label.OutlineWidth = 2f;
        label.HorizontalAlignment = h;
        label.VerticalAlignment = v;
        label.SetText("1234");

        var list = scene.Draw();
        var texture = Assert.Single(list.Runs).Texture!;
        Assert.Equal("glyphs", texture.Name);
        Assert.Equal(0, scene.Text.Rasterizations);
        // Four characters with a back and a front cell each are 8 quads, drawn as two triangles of
        // 3 vertices.
        Assert.Equal(8 * 6, list.VertexCount);
        var drawn = DrawListProbe.BoundsOf(list, texture);
        var expected = scene.ToScreen(new Vector2(boxLeft, boxTop));
        // Rounding to whole pixels can move an edge by up to half a pixel, hence the tolerance.
        Approx.Equal(expected.X, drawn.Left + FakeTextRasterizer.Padding, 0.5f);
        Approx.Equal(expected.Y, drawn.Top + FakeTextRasterizer.Padding, 0.5f);
        Assert.All(DrawListProbe.Vertices(list, texture), p => Assert.Equal(new Vector2(MathF.Round(p.Position.X), MathF.Round(p.Position.Y)), p.Position));
    }

    [Fact]
    public void ACanvasLabelWithOtherTextOrWrappingKeepsRasterizing()
    {
        using var scene = new UITestScene();
        scene.Text.MakesNumberGlyphs = true;
        var label = scene.Rect("label", new Vector2(300, 100)).SceneObject.AddComponent<TextLabel>();
        label.Text = "Level 12";
        // A canvas label gets its text when it is drawn, so each of the two states needs a frame
        // of its own to be counted.
        scene.Draw();
        label.Text = "12";
        // A plain number would qualify for the atlas; wrapping alone sends it to the rasterizer.
        label.WordWrap = true;
        scene.Draw();

        Assert.Equal(2, scene.Text.Rasterizations);
        Assert.Equal(0, scene.Text.GlyphAtlases);
    }
}
