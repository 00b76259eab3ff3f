/*
 * Checks that a slider keeps its value within its range and sizes its fill to match. The share is
 * (value - min) / (max - min), so 15 in 10..20 fills half of the 400-unit bar; NaN falls back to
 * the minimum, and an empty range gives a share of 0.
 */
using System.Numerics;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class SliderTests
{
    [Theory]
    // min, max, value set, value kept, fill's share of the bar
    [InlineData(0f, 1f, 0.25f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 1.5f, 1f, 1f)]
    [InlineData(0f, 1f, -0.5f, 0f, 0f)]
    [InlineData(0f, 1f, float.NaN, 0f, 0f)]
    [InlineData(10f, 20f, 15f, 15f, 0.5f)]
    [InlineData(5f, 5f, 5f, 5f, 0f)]
    public void TheFillSpansTheValuesShareOfTheBar(float min, float max, float value, float kept, float share)
    {
        using var scene = new UITestScene();
        var bar = scene.Rect("progress", new Vector2(400, 30));
        var fill = RectTransform.Create("fill", bar.SceneObject);
        // The fill starts with both x anchors at 0.3, so the slider must set both of them for the
        // fill to begin at the bar's left edge.
        fill.AnchorMin = new Vector2(0.3f, 0f);
        fill.AnchorMax = new Vector2(0.3f, 1f);
        fill.SizeDelta = Vector2.Zero;
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill;

        slider.Value = value;

        Assert.Equal(kept, slider.Value);
        Assert.Equal(new Vector2(400f * share, 30f), fill.Rect.Size);
        Span<Vector2> corners = stackalloc Vector2[4];
        fill.GetWindowCorners(corners);
        // The fill's bottom-left corner stays on the bar's for each share, even when its width is
        // 0.
        Approx.Equal(scene.ToScreen(new Vector2(-200, -15)), corners[0]);
    }
}
