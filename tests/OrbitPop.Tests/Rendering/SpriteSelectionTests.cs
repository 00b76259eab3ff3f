using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Rendering;

public class SpriteSelectionTests
{
    [Fact]
    public void SpritesDrawBySortingOrderAndThenByCreation()
    {
        var scene = new SpriteSceneFixture();
        var centre = new Vector2(0.5f, 0.5f);
        var front = scene.AddSprite("front", SpriteSceneFixture.WideSprite(centre, "front"), Vector3.Zero);
        var back = scene.AddSprite("back", SpriteSceneFixture.WideSprite(centre, "back"), Vector3.Zero);
        var frontLater = scene.AddSprite("front later", SpriteSceneFixture.WideSprite(centre, "front later"), Vector3.Zero);
        var floor = scene.AddSprite("floor", SpriteSceneFixture.WideSprite(centre, "floor"), Vector3.Zero, parent: front.SceneObject);
        front.SortingOrder = 1;
        frontLater.SortingOrder = 1;
        // Hierarchy order is not creation order: the older sprite now hangs under the younger one.
        front.SceneObject.SetParent(frontLater.SceneObject);
        back.SortingOrder = 0;
        floor.SortingOrder = -5;

        scene.Frame();

        Assert.Equal(new[] { "floor", "back", "front", "front later" }, scene.Renderer.TexturedQuads().Select(q => q.Texture.Name));
    }

    [Fact]
    public void OnlyLiveVisibleSpritesInsideTheFieldAreDrawn()
    {
        var scene = new SpriteSceneFixture();
        var sprite = SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f));
        scene.AddSprite("shown", sprite, Vector3.Zero);
        scene.AddSprite("hidden object", sprite, Vector3.Zero).SceneObject.SetActive(false);
        scene.AddSprite("disabled renderer", sprite, Vector3.Zero).Enabled = false;
        var hiddenParent = new SceneObject("hidden parent");
        scene.AddSprite("under a hidden parent", sprite, Vector3.Zero, hiddenParent);
        hiddenParent.SetActive(false);
        scene.AddSprite("no sprite", sprite, Vector3.Zero).Sprite = null;
        scene.AddSprite("transparent", sprite, Vector3.Zero).Color = Color.White.WithAlpha(0f);
        scene.AddSprite("beyond the right wall", sprite, new Vector3(4.7f, 0, 0));
        scene.AddSprite("below the field", sprite, new Vector3(0, -7f, 0));
        scene.AddSprite("destroyed", sprite, Vector3.Zero).SceneObject.Destroy();

        scene.Frame();

        var quad = Assert.Single(scene.Renderer.TexturedQuads());
        Assert.Equal(new Vector2(195, 442.5f), quad.TopLeft.Position);
    }

    [Fact]
    public void SpriteOverlappingTheFieldEdgeIsKept()
    {
        var scene = new SpriteSceneFixture();
        scene.AddSprite("half out", SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f)), new Vector3(4.5f, 0, 0));

        scene.Frame();

        Assert.Single(scene.Renderer.TexturedQuads());
    }

    [Fact]
    public void AnOpaqueCameraBackgroundClearsTheFieldInsteadOfDrawingAQuad()
    {
        var scene = new SpriteSceneFixture();
        scene.Camera.BackgroundColor = new Color(0.1f, 0.2f, 0.3f);
        scene.AddSprite("s", SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f)), Vector3.Zero);

        scene.Frame();

        Assert.Equal(scene.Camera.BackgroundColor, scene.Renderer.FieldBackground);
        Assert.All(scene.Renderer.Runs, r => Assert.NotNull(r.Texture));

        scene.Camera.BackgroundColor = Color.Clear;
        scene.Frame();
        Assert.Null(scene.Renderer.FieldBackground);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void ACameraAskingForAFillOrWithATranslucentBackgroundPaintsTheFieldBehindTheSprites(bool asksForFill, float alpha)
    {
        var scene = new SpriteSceneFixture(1080, 960);
        scene.Camera.BackgroundColor = new Color(0.1f, 0.2f, 0.3f, alpha);
        scene.Camera.FillsBackground = asksForFill;
        scene.AddSprite("s", SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f)), Vector3.Zero);

        scene.Frame();

        var fill = scene.Renderer.Runs[0];
        Assert.Null(fill.Texture);
        Assert.Equal(6, fill.Count);
        var corners = scene.Renderer.Vertices.Take(6).Select(v => v.Position).ToArray();
        Assert.Equal(new Vector2(270, 0), corners.MinBy(c => c.X + c.Y));
        Assert.Equal(new Vector2(810, 960), corners.MaxBy(c => c.X + c.Y));
        Assert.All(scene.Renderer.Vertices.Take(6), v => Assert.Equal(scene.Camera.BackgroundColor, v.Color));
        Assert.NotNull(scene.Renderer.Runs[1].Texture);
        Assert.Null(scene.Renderer.FieldBackground);
    }

    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, 0.99f, false)]
    [InlineData(false, 1f, false)]
    public void OnlyAnOpaqueSpriteDrawnWithoutTranslucencyMakesAnOpaqueRun(bool opaqueSprite, float alpha, bool opaqueRun)
    {
        var scene = new SpriteSceneFixture();
        var texture = new Texture("page", 400, 100, null);
        var background = new Sprite("background", texture, new RectInt(0, 0, 200, 100), new Vector2(0.5f, 0.5f)) { Opaque = opaqueSprite };
        var ball = new Sprite("ball", texture, new RectInt(200, 0, 200, 100), new Vector2(0.5f, 0.5f));
        scene.AddSprite("background", background, Vector3.Zero).Color = Color.White.WithAlpha(alpha);
        scene.AddSprite("ball", ball, Vector3.Zero).SortingOrder = 1;

        scene.Frame();

        // Same texture: the runs part only where the blending changes.
        var runs = scene.Renderer.Runs;
        Assert.Equal(opaqueRun ? new[] { true, false } : new[] { false }, runs.Select(r => r.Opaque));
        Assert.Equal(12, runs.Sum(r => r.Count));
    }

    [Fact]
    public void WithoutACameraNoSpriteIsDrawn()
    {
        var scene = new SpriteSceneFixture();
        scene.AddSprite("s", SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f)), Vector3.Zero);
        scene.Camera.Enabled = false;

        scene.Frame();

        Assert.Equal(1, scene.Renderer.Frames);
        Assert.Empty(scene.Renderer.Vertices);
    }
}
