/*
 * Checks the geometry and texture coordinates that Image emits for filled, sliced and
 * aspect-preserving drawing, and the size that SetNativeSize works out. Each test places an image
 * in a fresh scene, draws it, and reads the triangles back through DrawListProbe. Expected
 * positions are written in canvas units from the centre with y upwards, and ToScreen or the canvas
 * scale turns them into window pixels before comparing. Areas and boxes are compared with a
 * tolerance because the positions go through float arithmetic.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class ImageDrawingTests
{
    // A 200 × 200 ring image at the canvas centre; 0.75 window pixels per canvas unit in the default window.
    private static (UITestScene Scene, Image Image) Ring(float amount, FillOrigin origin, bool clockwise)
    {
        var scene = new UITestScene();
        var image = scene.Image("ring", new Vector2(200, 200));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        return (scene, image);
    }

    /// <summary>
    /// A quarter clockwise from the top fills the top-right square, x and y from 0 to 100, and
    /// anticlockwise the top-left one. An eighth ends exactly at the top-right corner: the triangle
    /// (0, 0), (0, 100), (100, 100) has half the quarter's area but the same box.
    /// </summary>
    [Theory]
    // amount, origin, clockwise, share of the rect covered, covered box in canvas units (left, bottom, right, top)
    [InlineData(0.25f, FillOrigin.Top, true, 0.25f, 0f, 0f, 100f, 100f)]
    [InlineData(0.25f, FillOrigin.Top, false, 0.25f, -100f, 0f, 0f, 100f)]
    [InlineData(0.25f, FillOrigin.Bottom, true, 0.25f, -100f, -100f, 0f, 0f)]
    [InlineData(0.25f, FillOrigin.Right, false, 0.25f, 0f, 0f, 100f, 100f)]
    [InlineData(0.125f, FillOrigin.Top, true, 0.125f, 0f, 0f, 100f, 100f)]
    [InlineData(0.5f, FillOrigin.Left, true, 0.5f, -100f, 0f, 100f, 100f)]
    [InlineData(1f, FillOrigin.Bottom, true, 1f, -100f, -100f, 100f, 100f)]
    [InlineData(1f, FillOrigin.Top, false, 1f, -100f, -100f, 100f, 100f)]
    public void RadialFillCoversItsShareFromTheOriginInItsDirection(float amount, FillOrigin origin, bool clockwise, float share, float left, float bottom, float right, float top)
    {
        var (scene, _) = Ring(amount, origin, clockwise);
        using var _s = scene;
        var list = scene.Draw();

        // The side is 200 × 0.75 = 150 pixels, so a quarter fill covers 0.25 × 22500 = 5625 square
        // pixels. Area adds up each triangle separately, so overlapping triangles would push the
        // sum too high.
        Approx.Equal(share * 150f * 150f, DrawListProbe.Area(list), 0.5f);
        AssertBox(scene, DrawListProbe.BoundsOf(list, null), left, bottom, right, top);
    }

    [Fact]
    public void AnEmptyRadialFillDrawsNothing()
    {
        var (scene, _) = Ring(0f, FillOrigin.Top, true);
        using var _s = scene;
        // An amount of 0 must give no vertices at all, not triangles without area.
        Assert.Equal(0, scene.Draw().VertexCount);
    }

    [Fact]
    public void RadialFillTexturesEachPointWhereItLiesInTheSprite()
    {
        var (scene, image) = Ring(0.3f, FillOrigin.Top, true);
        using var _s = scene;
        // The sprite is the right half of a 64 × 32 texture.
        image.Sprite = new Sprite("ring", new Texture("atlas", 64, 32, null), new RectInt(32, 0, 32, 32), new Vector2(0.5f, 0.5f));
        var centre = scene.ToScreen(Vector2.Zero);
        var topMiddle = scene.ToScreen(new Vector2(0, 100));

        var vertices = DrawListProbe.Vertices(scene.Draw(), image.Sprite.Texture).ToList();
        // First throws when no vertex lies at the point, so the test also requires the fill to
        // have vertices at the centre and at the middle of the top edge.
        var atCentre = vertices.First(v => Vector2.Distance(v.Position, centre) < 0.01f);
        var atTop = vertices.First(v => Vector2.Distance(v.Position, topMiddle) < 0.01f);
        // The sprite spans u from 0.5 to 1 and v from 0 to 1, so its centre is at (0.75, 0.5). The
        // top edge has v = 0, as v grows downwards.
        Assert.Equal(new Vector2(0.75f, 0.5f), atCentre.UV);
        Approx.Equal(new Vector2(0.75f, 0f), atTop.UV, 0.0001f);
    }

    /// <summary>
    /// An amount of 0.3 covers 60 of the 200 units: from the left that is -100 to -40, from the
    /// right 40 to 100. The sprite spans u from 0.5 to 1, so the same share of it is 0.15, giving
    /// 0.5 to 0.65 or 0.85 to 1. The figures in the zero row are not compared.
    /// </summary>
    [Theory]
    [InlineData(0.3f, FillOrigin.Left, -100f, -40f, 0.5f, 0.65f)]
    [InlineData(0.3f, FillOrigin.Right, 40f, 100f, 0.85f, 1f)]
    [InlineData(0f, FillOrigin.Left, 0f, 0f, 0f, 0f)]
    public void HorizontalFillCropsTheBarAndItsTexture(float amount, FillOrigin origin, float left, float right, float u0, float u1)
    {
        using var scene = new UITestScene();
        var bar = scene.Image("bar", new Vector2(200, 40));
        bar.Sprite = new Sprite("bar", new Texture("atlas", 64, 32, null), new RectInt(32, 0, 32, 32), new Vector2(0.5f, 0.5f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = origin;
        bar.FillAmount = amount;

        var vertices = DrawListProbe.Vertices(scene.Draw(), bar.Sprite.Texture).ToList();
        // Min and Max throw on an empty list, so the case that draws nothing has to leave before
        // them.
        if (amount == 0f)
        {
            Assert.Empty(vertices);
            return;
        }
        Approx.Equal(scene.ToScreen(new Vector2(left, 0)).X, vertices.Min(v => v.Position.X));
        Approx.Equal(scene.ToScreen(new Vector2(right, 0)).X, vertices.Max(v => v.Position.X));
        Approx.Equal(u0, vertices.Min(v => v.UV.X), 0.0001f);
        Approx.Equal(u1, vertices.Max(v => v.UV.X), 0.0001f);
    }

    /// <summary>
    /// At width 200 the grid has 3 × 3 cells of two triangles, 18 in all. At width 12 the two
    /// borders of 10 shrink to 6 each and the middle column vanishes, leaving 2 × 3 cells and 12
    /// triangles.
    /// </summary>
    [Theory]
    // rect width, width of the left column in canvas units (the border, or half the rect when both borders do not fit), triangles
    [InlineData(200f, 10f, 18)]
    [InlineData(12f, 6f, 12)]
    public void SlicedImagesKeepTheirCornersAndStretchTheMiddle(float width, float leftColumn, int triangleCount)
    {
        using var scene = new UITestScene();
        var panel = scene.Image("panel", new Vector2(width, 100));
        panel.Sprite = new Sprite("panel", new Texture("panel", 30, 30, null), new RectInt(0, 0, 30, 30), new Vector2(0.5f, 0.5f));
        panel.Type = ImageType.Sliced;
        panel.Border = new Vector4(10, 10, 10, 10);

        var triangles = DrawListProbe.Triangles(scene.Draw());
        Assert.Equal(triangleCount, triangles.Count);
        // The bottom-left corner samples exactly the texture's bottom-left 10 × 10 pixels.
        var corner = triangles.Take(2).SelectMany(t => new[] { t.A, t.B, t.C }).ToList();
        // The corner is taken from the first two triangles, so the checks below depend on the
        // bottom-left cell being emitted first.
        float s = scene.Canvas.ScaleFactor;
        Approx.Equal(leftColumn * s, corner.Max(v => v.Position.X) - corner.Min(v => v.Position.X));
        Approx.Equal(10f * s, corner.Max(v => v.Position.Y) - corner.Min(v => v.Position.Y));
        // With v growing downwards, the bottom 10 of 30 rows run from 2/3 to 1. The u range stays
        // 0 to 1/3 even when the column is squeezed to 6 units: the corner is compressed, not
        // cropped.
        Approx.Equal(new Vector2(0f, 2f / 3f), new Vector2(corner.Min(v => v.UV.X), corner.Min(v => v.UV.Y)), 0.0001f);
        Approx.Equal(new Vector2(1f / 3f, 1f), new Vector2(corner.Max(v => v.UV.X), corner.Max(v => v.UV.Y)), 0.0001f);
    }

    /// <summary>
    /// The 100 × 50 sprite grows by 2 to 200 × 100 and leaves 100 units of height free. The pivot
    /// shares them out: 0.5 centres the sprite, 0 sets it at the bottom of the rect and 1 at the
    /// top.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -100f, -50f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 200f, 100f)]
    [InlineData(0.5f, 1f, -100f, -100f, 100f, 0f)]
    public void PreserveAspectFitsTheSpriteAndPlacesItByThePivot(float pivotX, float pivotY, float left, float bottom, float right, float top)
    {
        using var scene = new UITestScene();
        var icon = scene.Image("icon", new Vector2(200, 200));
        icon.SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(pivotX, pivotY);
        // The expected boxes are measured from the pivot, so the pivot point has to sit at the
        // canvas centre after the pivot was changed.
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.Sprite = new Sprite("wide", new Texture("wide", 100, 50, null), new RectInt(0, 0, 100, 50), new Vector2(0.5f, 0.5f));
        icon.PreserveAspect = true;

        AssertBox(scene, DrawListProbe.BoundsOf(scene.Draw(), icon.Sprite.Texture), left, bottom, right, top);
    }

    [Fact]
    public void NativeSizeIsOneCanvasUnitPerSpritePixelAtAHundredPixelsPerUnit()
    {
        using var scene = new UITestScene();
        var icon = scene.Image("icon", new Vector2(10, 10));
        icon.Sprite = new Sprite("coin", new Texture("coin", 256, 256, null), new RectInt(0, 0, 96, 64), new Vector2(0.5f, 0.5f), pixelsPerUnit: 200f);
        icon.SetNativeSize();
        // The size comes from the sprite's 96 × 64 rect, not the 256 pixel texture: 96 / 200 × 100
        // = 48 and 64 / 200 × 100 = 32.
        Assert.Equal(new Vector2(48, 32), icon.SceneObject.GetComponent<RectTransform>()!.SizeDelta);
    }

    /// <summary>The drawn box matches a box given in canvas units.</summary>
    private static void AssertBox(UITestScene scene, DrawListProbe.Bounds box, float left, float bottom, float right, float top)
    {
        // Window y grows downwards and canvas y upwards, so the canvas top belongs with the box's
        // smallest y. Two opposite corners are enough to fix the whole box.
        Approx.Equal(scene.ToScreen(new Vector2(left, top)), new Vector2(box.Left, box.Top));
        Approx.Equal(scene.ToScreen(new Vector2(right, bottom)), new Vector2(box.Right, box.Bottom));
    }
}
