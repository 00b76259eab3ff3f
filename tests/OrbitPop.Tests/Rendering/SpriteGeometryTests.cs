/*
 * Checks where the corners of a sprite land in window pixels and which texture coordinates and
 * tint they carry. The Placements table varies one centred default case by pivot, transform, flip,
 * camera or window size, and a single theory runs every row through a SpriteSceneFixture frame.
 * Two further tests cover a parent's transform and a region of an atlas. The corners come from
 * RecordingRenderer.TexturedQuads, which turns the six vertices of a quad back into four named
 * corners.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Rendering;

public class SpriteGeometryTests
{
    /// <summary>One placement of the 2 × 1 test sprite and where its top-left and bottom-right corners must land.</summary>
    public sealed record Placement(
        string Case, int WindowWidth, int WindowHeight, Vector2 Pivot, Vector3 Position, Vector3 Euler, Vector3 Scale,
        bool FlipX, Vector3 CameraAt, Vector2 TopLeft, Vector2 BottomRight, Vector2 TopLeftUV)
    {
        /// <summary>
        /// The text of an argument appears in the test's name, so a failing row shows up by its
        /// case.
        /// </summary>
        public override string ToString() => Case;
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Supplies the defaults, so a row states its expected corners and then changes only the inputs
    /// it is about by means of with.
    /// </summary>
    private static Placement At(string name, Vector2 topLeft, Vector2 bottomRight) =>
        new(name, 540, 960, Centre, Vector3.Zero, Vector3.Zero, Vector3.One, false, Vector3.Zero, topLeft, bottomRight, Vector2.Zero);

    // 540 × 960 shows 7.2 × 12.8 units: 75 px a unit, world origin at pixel (270, 480), y downwards.
    public static TheoryData<Placement> Placements => new()
    {
        At("centred at the origin", new(195, 442.5f), new(345, 517.5f)),
        At("moved by (1, 2)", new(270, 292.5f), new(420, 367.5f)) with { Position = new(1, 2, 0) },
        At("pivot at the bottom-left corner", new(270, 405), new(420, 480)) with { Pivot = Vector2.Zero },
        At("turned 90 degrees anticlockwise", new(232.5f, 555), new(307.5f, 405)) with { Euler = new(0, 0, 90) },
        At("card spin of 60 degrees halves the width", new(232.5f, 442.5f), new(307.5f, 517.5f)) with { Euler = new(0, 60, 0) },
        At("scaled by (2, 3)", new(120, 367.5f), new(420, 592.5f)) with { Scale = new(2, 3, 1) },
        At("flipped about a centred pivot", new(195, 442.5f), new(345, 517.5f)) with { FlipX = true, TopLeftUV = new(1, 0) },
        At("flipped about a bottom-left pivot", new(120, 405), new(270, 480)) with { FlipX = true, Pivot = Vector2.Zero, TopLeftUV = new(1, 0) },
        At("camera raised by 2 units", new(195, 592.5f), new(345, 667.5f)) with { CameraAt = new(0, 2, 0) },
        At("wide window letterboxed at the sides", new(465, 442.5f), new(615, 517.5f)) with { WindowWidth = 1080 },
        At("tall window letterboxed above and below", new(195, 562.5f), new(345, 637.5f)) with { WindowHeight = 1200 },
        At("window twice the size", new(390, 885), new(690, 1035)) with { WindowWidth = 1080, WindowHeight = 1920 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void SpriteCornersLandInWindowPixels(Placement p)
    {
        // Bars shift the result: a 1080 × 960 window has 270 px on each side, so the left edge
        // moves from 195 to 465. A 1200 px high window has 120 px above, which moves the top from
        // 442.5 to 562.5.
        var scene = new SpriteSceneFixture(p.WindowWidth, p.WindowHeight);
        // Raising the camera lowers the picture: 2 units are 150 px, so the top goes from 442.5 to
        // 592.5.
        scene.Camera.Transform.LocalPosition = p.CameraAt;
        var sprite = scene.AddSprite("s", SpriteSceneFixture.WideSprite(p.Pivot), p.Position);
        sprite.Transform.LocalEulerAngles = p.Euler;
        sprite.Transform.LocalScale = p.Scale;
        sprite.FlipX = p.FlipX;

        scene.Frame();

        var quad = Assert.Single(scene.Renderer.TexturedQuads());
        // The named corner belongs to the sprite, not to the screen. Turned by 90 degrees, the
        // local corner (-1, 0.5) becomes (-0.5, -1), which is pixel (232.5, 555), at the lower
        // left.
        AssertNear(p.TopLeft, quad.TopLeft.Position);
        AssertNear(p.BottomRight, quad.BottomRight.Position);
        AssertNear(p.TopLeftUV, quad.TopLeft.UV);
        // Opposite corners have complementary coordinates: (0, 0) pairs with (1, 1), and flipped
        // (1, 0) pairs with (0, 1).
        AssertNear(Vector2.One - p.TopLeftUV, quad.BottomRight.UV);
    }

    [Fact]
    public void ChildFollowsItsParentsTurnAndPosition()
    {
        var scene = new SpriteSceneFixture();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The parent's turn carries the local offset (1, 0) to (0, 1); adding the parent's
        // position (1, 0) gives (1, 1).
        scene.AddSprite("child", SpriteSceneFixture.WideSprite(new(0.5f, 0.5f)), new Vector3(1, 0, 0), parent);

        scene.Frame();

        // The child sits at world (1, 1) turned 90 degrees: its top-left corner is at world (0.5, 0).
        var quad = Assert.Single(scene.Renderer.TexturedQuads());
        AssertNear(new Vector2(307.5f, 480), quad.TopLeft.Position);
        // The corner at world (1.5, 2): 270 + 1.5 × 75 = 382.5 and 480 - 2 × 75 = 330.
        AssertNear(new Vector2(382.5f, 330), quad.BottomRight.Position);
    }

    [Fact]
    public void RegionOfAnAtlasGivesItsOwnTextureCoordinatesAndTint()
    {
        var scene = new SpriteSceneFixture();
        var atlas = new Texture("atlas", 400, 200, null);
        var sprite = new Sprite("part", atlas, new RectInt(100, 50, 200, 100), new Vector2(0.5f, 0.5f));
        var renderer = scene.AddSprite("s", sprite, Vector3.Zero);
        renderer.Color = new Color(1f, 0.5f, 0f, 0.25f);

        scene.Frame();

        var quad = Assert.Single(scene.Renderer.TexturedQuads());
        // The region's edges divided by the texture size: 100 / 400 and 50 / 200, then 300 / 400
        // and 150 / 200 for the far corner.
        AssertNear(new Vector2(0.25f, 0.25f), quad.TopLeft.UV);
        AssertNear(new Vector2(0.75f, 0.75f), quad.BottomRight.UV);
        // The tint reaches the vertices as set, without being multiplied by its alpha.
        Assert.Equal(renderer.Color, quad.BottomLeft.Color);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Used for pixels and for texture coordinates alike; the margin covers float error from
        // the rotations.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
