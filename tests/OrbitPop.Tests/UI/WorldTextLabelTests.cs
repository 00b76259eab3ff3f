/*
 * Checks a text label in the world, which shows its text as a sprite on a SpriteRenderer. The
 * tests cover when the sprite is kept, replaced or dropped, and how font size, texture density and
 * alignment shape it. Setting a property updates the sprite at once, so most tests read it without
 * running a frame; only the replacement of an evicted texture needs ticks. The scene supplies the
 * engine and the fake rasterizer, whose counters and last request are compared.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class WorldTextLabelTests
{
    [Fact]
    public void TheSpriteChangesOnlyWhenTheTextDoes()
    {
        using var scene = new UITestScene();
        var label = new SceneObject("score").AddComponent<WorldTextLabel>();
        label.FontSize = 13;
        label.Text = "12";
        var first = label.Renderer.Sprite;
        Assert.NotNull(first);

        for (int i = 0; i < 10; i++) scene.Engine.Tick(1 / 60f);
        label.Text = "12";
        Assert.Same(first, label.Renderer.Sprite);
        // Neither ten frames nor setting an equal text may rasterize again.
        Assert.Equal(1, scene.Text.Rasterizations);

        label.Text = "11";
        Assert.NotSame(first, label.Renderer.Sprite);
        Assert.Equal(2, scene.Text.Rasterizations);

        label.Text = "";
        // Empty text leaves no sprite at all, rather than an empty one.
        Assert.Null(label.Renderer.Sprite);
    }

    [Fact]
    public void ALabelGoingBackToATextItShowedBeforeShowsTheSameSpriteAndAllocatesNothing()
    {
        using var scene = new UITestScene();
        var label = new SceneObject("score").AddComponent<WorldTextLabel>();
        label.Text = "12";
        var twelve = label.Renderer.Sprite;
        label.Text = "11";
        label.Text = "12";
        Assert.Same(twelve, label.Renderer.Sprite);

        // Both texts have been shown by now, so their sprites exist and the loop measures only the
        // switching. The counter covers the current thread alone, so work on other threads doesn't
        // disturb it, and the string literals allocate nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) label.Text = i % 2 == 0 ? "11" : "12";
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ALabelKeepsAskingForItsTextSoAnEvictedTextureIsReplaced()
    {
        using var scene = new UITestScene();
        var label = new SceneObject("score").AddComponent<WorldTextLabel>();
        label.Text = "7";
        var before = label.Renderer.Sprite!.Texture;

        // The text stays the same, so only a label that asks again during its frames can notice
        // that its texture is gone.
        scene.Text.Evict();
        scene.Engine.Tick(1 / 60f);
        scene.Engine.Tick(1 / 60f);

        Assert.NotSame(before, label.Renderer.Sprite!.Texture);
        Assert.Equal("7", scene.Text.Last.Text);
    }

    /// <summary>
    /// Font size 16 is 1.6 world units high, which is 160 pixels at 100 pixels per unit and 80
    /// pixels at 50.
    /// </summary>
    [Theory]
    // font size, pixels per unit: em height is a tenth of the font size in world units at any texture density
    [InlineData(16f, 100f)]
    [InlineData(10f, 100f)]
    [InlineData(16f, 50f)]
    public void TheTextIsScaledToItsWorldHeight(float fontSize, float pixelsPerUnit)
    {
        using var scene = new UITestScene();
        var label = new SceneObject("score").AddComponent<WorldTextLabel>();
        label.PixelsPerUnit = pixelsPerUnit;
        label.FontSize = fontSize;
        label.OutlineWidth = 0.05f;
        label.Text = "8";

        var sprite = label.Renderer.Sprite!;
        // The sprite includes padding above and below the text, converted here to world units so
        // that it can be taken off the height.
        float padding = 2f * FakeTextRasterizer.Padding / pixelsPerUnit;
        // The tolerance is about one pixel at 100 pixels per unit, leaving room for a texture of
        // whole pixels.
        Approx.Equal(fontSize * 0.1f, sprite.Size.Y - padding, 0.011f);
        Assert.Equal(fontSize * 0.1f * pixelsPerUnit, scene.Text.Last.SizePx, 0.001f);
        Assert.Equal(0.05f * pixelsPerUnit, scene.Text.Last.Style.OutlinePx, 0.001f);
    }

    /// <summary>
    /// Pivots are shares of the whole texture, so a box edge lies 2 pixels of padding in from the
    /// border: 2 / 24 at the left and bottom, 22 / 24 at the right and top.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Bottom, 2f / 24f, 2f / 24f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Top, 22f / 24f, 22f / 24f)]
    public void AlignmentPicksThePivotOnTheTextBox(HorizontalAlignment h, VerticalAlignment v, float pivotX, float pivotY)
    {
        using var scene = new UITestScene();
        var label = new SceneObject("score").AddComponent<WorldTextLabel>();
        // "ab" at 20 px: a 20 × 20 text box in a 24 × 24 texture.
        label.FontSize = 20f;
        label.PixelsPerUnit = 10f;
        label.Text = "ab";
        // Set after the text, so the sprite already shown has to be given the new pivot.
        label.HorizontalAlignment = h;
        label.VerticalAlignment = v;

        Approx.Equal(new Vector2(pivotX, pivotY), label.Renderer.Sprite!.Pivot, 0.0001f);
    }

    [Fact]
    public void ColourIsTheRenderersTintAndAnExistingRendererIsUsed()
    {
        using var scene = new UITestScene();
        var obj = new SceneObject("score");
        // Added before the label, which must take over this renderer instead of adding a second
        // one.
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 5;
        var label = obj.AddComponent<WorldTextLabel>();
        label.Color = Color.FromBytes(255, 0, 0);

        Assert.Same(renderer, label.Renderer);
        Assert.Equal(Color.FromBytes(255, 0, 0), renderer.Color);
        Assert.Single(obj.Components.OfType<SpriteRenderer>());
    }
}
