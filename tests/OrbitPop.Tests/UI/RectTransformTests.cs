/*
 * Checks how anchors, pivot, size delta and anchored position place a rect, and how that place
 * follows from or feeds back into the transform. Expected values are worked out by hand in canvas
 * units, on a 720 × 1280 canvas with its origin at the centre. Tests of the drawn shape compare
 * window corners, where index 0 is the bottom-left and index 2 the top-right of an unrotated rect.
 * The others read transform positions directly, which are in canvas units.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The three windows have the field's own shape, a wider one and a taller one, so the bars fall
    /// nowhere, at the sides, or above and below. Each gets the same four layouts, as the expected
    /// canvas rect must not depend on the window.
    /// </summary>
    public static IEnumerable<object[]> Layouts()
    {
        // window, anchors, pivot, size delta, anchored position, expected rect in canvas space (x, y bottom-left, w, h)
        foreach (var window in new[] { (540, 960), (1000, 800), (700, 1600) })
        {
            // Centre anchor and pivot: the left edge is 50 - 200 / 2 = -50 and the bottom is -100
            // - 100 / 2 = -150.
            yield return new object[] { window.Item1, window.Item2, new Vector4(0.5f, 0.5f, 0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200, 100), new Vector2(50, -100), new Vector4(-50, -150, 200, 100) };
            // The top-left anchor is at (-360, 640). The offset puts the rect's top-left at (-340,
            // 610), and a height of 40 puts its bottom at 570.
            yield return new object[] { window.Item1, window.Item2, new Vector4(0, 1, 0, 1), new Vector2(0, 1), new Vector2(100, 40), new Vector2(20, -30), new Vector4(-340, 570, 100, 40) };
            // With stretched anchors the size delta is added to the parent's size: 720 - 40 = 680
            // and 1280 - 40 = 1240, leaving a margin of 20 on each side.
            yield return new object[] { window.Item1, window.Item2, new Vector4(0, 0, 1, 1), new Vector2(0.5f, 0.5f), new Vector2(-40, -40), Vector2.Zero, new Vector4(-340, -620, 680, 1240) };
            // Stretched only in x, so the width is the parent's 720 while the height is the size
            // delta's 120, growing up from the bottom edge.
            yield return new object[] { window.Item1, window.Item2, new Vector4(0, 0, 1, 0), new Vector2(0.5f, 0), new Vector2(0, 120), Vector2.Zero, new Vector4(-360, -640, 720, 120) };
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void RectLandsOnTheFieldAtAnyWindowSize(int windowW, int windowH, Vector4 anchors, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Vector4 expected)
    {
        using var scene = new UITestScene(windowW, windowH);
        var rt = RectTransform.Create("panel", scene.Canvas.SceneObject);
        rt.AnchorMin = new Vector2(anchors.X, anchors.Y);
        rt.AnchorMax = new Vector2(anchors.Z, anchors.W);
        rt.Pivot = pivot;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = anchored;

        // The 720 × 1280 canvas fills the letterboxed 9:16 field; canvas y runs up, window y down.
        var field = Screen.FieldRect;
        // Window pixels per canvas unit, taken from the field's height: 960 / 1280 = 0.75 in the
        // 540 × 960 window.
        float s = field.W / 1280f;
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWindowCorners(corners);
        // Adding 360 moves the origin from the canvas centre to its left edge, and subtracting
        // from 640 does the same for the top while flipping y. For the first layout at 540 × 960
        // this gives (-50 + 360) * 0.75 = 232.5 and (640 + 150) * 0.75 = 592.5.
        Approx.Equal(field.X + (expected.X + 360f) * s, corners[0].X);
        Approx.Equal(field.Y + (640f - expected.Y) * s, corners[0].Y);
        Approx.Equal(field.X + (expected.X + expected.Z + 360f) * s, corners[2].X);
        Approx.Equal(field.Y + (640f - expected.Y - expected.W) * s, corners[2].Y);
        // Converting the corner back must give the canvas point again, which checks the inverse
        // mapping too.
        var back = scene.Canvas.ScreenToCanvas(corners[0]);
        Approx.Equal(new Vector2(expected.X, expected.Y), new Vector2(back.X, back.Y));
    }

    [Fact]
    public void StretchCoversThatShareOfTheParentWhereverTheRectWasBefore()
    {
        using var scene = new UITestScene();
        var rt = scene.Rect("bottom half", new Vector2(50, 50), new Vector2(300, 300));
        // An off-centre pivot, with the old size and position, would shift the result if Stretch
        // let any of them show through.
        rt.Pivot = new Vector2(0.2f, 0.7f);

        rt.Stretch(Vector2.Zero, new Vector2(1f, 0.5f));

        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWindowCorners(corners);
        Approx.Equal(scene.ToScreen(new Vector2(-360, -640)), corners[0]);
        Approx.Equal(scene.ToScreen(new Vector2(360, 0)), corners[2]);
    }

    [Fact]
    public void ChildrenKeepTheirAnchoredPlaceWhenTheParentResizesOrMovesItsPivot()
    {
        using var scene = new UITestScene();
        var parent = scene.Rect("parent", new Vector2(400, 200));
        var child = RectTransform.Create("badge", parent.SceneObject);
        // The badge hangs from the parent's top-right corner by its own top-right corner.
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.One;
        child.SizeDelta = new Vector2(50, 50);
        child.AnchoredPosition = new Vector2(-10, -10);
        // The parent's corner is at (200, 100), and the offset of -10 on both axes gives (190,
        // 90).
        Assert.Equal(new Vector3(190, 90, 0), child.Transform.Position);

        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector3(290, 140, 0), child.Transform.Position);

        // The parent keeps its anchored position, so its rect now starts at the canvas centre.
        parent.Pivot = Vector2.Zero;
        Assert.Equal(new Vector3(590, 290, 0), child.Transform.Position);
        Assert.Equal(new Vector2(-10, -10), child.AnchoredPosition);
    }

    [Fact]
    public void LocalPositionIsThePivotRelativeToTheParentPivotSoTweensMoveUIObjects()
    {
        using var scene = new UITestScene();
        var rt = RectTransform.Create("right edge", scene.Canvas.SceneObject);
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0.5f);
        rt.AnchoredPosition = new Vector2(-50, 0);
        // The anchor is on the right edge at x 360, so an offset of -50 puts the pivot at 310 from
        // the canvas centre.
        Assert.Equal(new Vector3(310, 0, 0), rt.Transform.LocalPosition);

        rt.Transform.LocalPosition = new Vector3(0, 300, 0);
        // Writing the local position works the anchored position out backwards: 0 - 360 = -360 in
        // x, and 300 - 0 in y.
        Assert.Equal(new Vector2(-360, 300), rt.AnchoredPosition);
    }

    [Theory]
    [InlineData(0f, 1f, 200f, 100f)]
    [InlineData(90f, 1f, 100f, 200f)]
    [InlineData(0f, 1.5f, 300f, 150f)]
    [InlineData(180f, 0.5f, 100f, 50f)]
    public void TransformRotationAndScaleTurnTheRect(float degrees, float scale, float expectedW, float expectedH)
    {
        using var scene = new UITestScene();
        var rt = scene.Rect("tile", new Vector2(200, 100));
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        rt.Transform.LocalScale = new Vector3(scale, scale, 1);

        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWindowCorners(c);
        float s = scene.Canvas.ScaleFactor;
        // Rotation changes which corner is leftmost or topmost, so the size is taken as the
        // largest minus the smallest coordinate over all four corners.
        float w = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)) - MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float h = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)) - MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        Approx.Equal(expectedW * s, w);
        Approx.Equal(expectedH * s, h);
    }

}
