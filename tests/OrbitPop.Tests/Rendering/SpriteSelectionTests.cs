/*
 * Checks which sprites reach the frame, in what order, and how they are grouped into runs. Each
 * test builds a SpriteSceneFixture, changes renderers, scene objects or the camera, ticks a frame
 * and reads the recorded runs or quads. Textures carry the names of their sprites where order
 * matters, so the recorded names give the draw order. The later tests cover the camera background,
 * opaque runs, meshes and a scene with no enabled camera.
 */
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
        // A child of front that must still draw before its parent, because the sorting order
        // outranks the hierarchy.
        var floor = scene.AddSprite("floor", SpriteSceneFixture.WideSprite(centre, "floor"), Vector3.Zero, parent: front.SceneObject);
        front.SortingOrder = 1;
        frontLater.SortingOrder = 1;
        // Hierarchy order is not creation order: the older sprite now hangs under the younger one.
        front.SceneObject.SetParent(frontLater.SceneObject);
        back.SortingOrder = 0;
        floor.SortingOrder = -5;

        scene.Frame();

        // front and front later share order 1, so the older one comes first although it is now the
        // child of the other.
        Assert.Equal(new[] { "floor", "back", "front", "front later" }, scene.Renderer.TexturedQuads().Select(q => q.Texture.Name));
    }

    [Fact]
    public void TheDrawOrderFollowsChangesBetweenFramesOfOtherwiseSteadyScenes()
    {
        var scene = new SpriteSceneFixture();
        var centre = new Vector2(0.5f, 0.5f);
        var a = scene.AddSprite("a", SpriteSceneFixture.WideSprite(centre, "a"), Vector3.Zero);
        var b = scene.AddSprite("b", SpriteSceneFixture.WideSprite(centre, "b"), Vector3.Zero);
        var c = scene.AddSprite("c", SpriteSceneFixture.WideSprite(centre, "c"), Vector3.Zero);
        // Every call ticks a new frame, so each assertion below sees the changes made since the
        // one before it.
        string[] Drawn()
        {
            scene.Frame();
            return scene.Renderer.TexturedQuads().Select(q => q.Texture.Name).ToArray();
        }

        Assert.Equal(new[] { "a", "b", "c" }, Drawn());
        // Nothing changed since the last frame, so this covers the steady case; the later steps
        // must each break out of it.
        Assert.Equal(new[] { "a", "b", "c" }, Drawn());
        a.SortingOrder = 2;
        Assert.Equal(new[] { "b", "c", "a" }, Drawn());
        // Same walk, same orders as before the change: the order goes back too.
        a.SortingOrder = 0;
        Assert.Equal(new[] { "a", "b", "c" }, Drawn());
        b.SceneObject.SetActive(false);
        Assert.Equal(new[] { "a", "c" }, Drawn());
        // Created last but drawn first, since -1 is below the 0 of the others.
        scene.AddSprite("d", SpriteSceneFixture.WideSprite(centre, "d"), Vector3.Zero).SortingOrder = -1;
        Assert.Equal(new[] { "d", "a", "c" }, Drawn());
        b.SceneObject.SetActive(true);
        c.Enabled = false;
        // Once active again, b returns to its place by creation, behind a.
        Assert.Equal(new[] { "d", "a", "b" }, Drawn());
        // Swapping two renderers in the walk keeps the count but must be seen as a change.
        c.Enabled = true;
        a.SceneObject.SetAsLastSibling();
        c.SortingOrder = -2;
        // Being the last sibling does not move a behind b: at equal order only the age of the
        // sprites counts.
        Assert.Equal(new[] { "c", "d", "a", "b" }, Drawn());
        c.SortingOrder = 0;
        // Back at order 0, c falls behind a and b, which are older, while d stays in front with
        // -1.
        Assert.Equal(new[] { "d", "a", "b", "c" }, Drawn());
    }

    [Fact]
    public void OnlyLiveVisibleSpritesInsideTheFieldAreDrawn()
    {
        var scene = new SpriteSceneFixture();
        var sprite = SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f));
        // The only sprite that passes all the tests for drawing; each one below fails for a single
        // reason.
        scene.AddSprite("shown", sprite, Vector3.Zero);
        scene.AddSprite("hidden object", sprite, Vector3.Zero).SceneObject.SetActive(false);
        scene.AddSprite("disabled renderer", sprite, Vector3.Zero).Enabled = false;
        var hiddenParent = new SceneObject("hidden parent");
        scene.AddSprite("under a hidden parent", sprite, Vector3.Zero, hiddenParent);
        // The child itself stays active, so it is the parent's state that hides it.
        hiddenParent.SetActive(false);
        scene.AddSprite("no sprite", sprite, Vector3.Zero).Sprite = null;
        scene.AddSprite("transparent", sprite, Vector3.Zero).Color = Color.White.WithAlpha(0f);
        // The sprite is 2 units wide, so its left edge is at 3.7, just past the field's edge at
        // 3.6.
        scene.AddSprite("beyond the right wall", sprite, new Vector3(4.7f, 0, 0));
        // Its top edge is at -6.5, just below the field's lower edge at -6.4.
        scene.AddSprite("below the field", sprite, new Vector3(0, -7f, 0));
        scene.AddSprite("destroyed", sprite, Vector3.Zero).SceneObject.Destroy();

        scene.Frame();

        var quad = Assert.Single(scene.Renderer.TexturedQuads());
        // The corner of a sprite centred at the origin, which tells the survivor from the two
        // placed outside the field.
        Assert.Equal(new Vector2(195, 442.5f), quad.TopLeft.Position);
    }

    [Fact]
    public void SpriteOverlappingTheFieldEdgeIsKept()
    {
        var scene = new SpriteSceneFixture();
        // The left edge is at 3.5, so a strip of 0.1 units, or 7.5 px, is still inside the field.
        // Testing the centre alone would drop the sprite.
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
        // A background quad would show up as a run without a texture.
        Assert.All(scene.Renderer.Runs, r => Assert.NotNull(r.Texture));

        scene.Camera.BackgroundColor = Color.Clear;
        scene.Frame();
        // With a clear background the value must go back to null and not linger from the frame
        // before.
        Assert.Null(scene.Renderer.FieldBackground);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void ACameraAskingForAFillOrWithATranslucentBackgroundPaintsTheFieldBehindTheSprites(bool asksForFill, float alpha)
    {
        // The wide window puts the field at x 270 to 810, so a fill of the whole window would be
        // told apart from a fill of the field.
        var scene = new SpriteSceneFixture(1080, 960);
        scene.Camera.BackgroundColor = new Color(0.1f, 0.2f, 0.3f, alpha);
        scene.Camera.FillsBackground = asksForFill;
        scene.AddSprite("s", SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f)), Vector3.Zero);

        scene.Frame();

        var fill = scene.Renderer.Runs[0];
        Assert.Null(fill.Texture);
        Assert.Equal(6, fill.Count);
        var corners = scene.Renderer.Vertices.Take(6).Select(v => v.Position).ToArray();
        // The smallest and largest x + y pick the top-left and bottom-right corners, whatever
        // order the six vertices come in.
        Assert.Equal(new Vector2(270, 0), corners.MinBy(c => c.X + c.Y));
        Assert.Equal(new Vector2(810, 960), corners.MaxBy(c => c.X + c.Y));
        Assert.All(scene.Renderer.Vertices.Take(6), v => Assert.Equal(scene.Camera.BackgroundColor, v.Color));
        Assert.NotNull(scene.Renderer.Runs[1].Texture);
        // The quad takes the place of the clear colour; the two are not used together.
        Assert.Null(scene.Renderer.FieldBackground);
    }

    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, 0.99f, false)]
    [InlineData(false, 1f, false)]
    public void OnlyAnOpaqueSpriteDrawnWithoutTranslucencyMakesAnOpaqueRun(bool opaqueSprite, float alpha, bool opaqueRun)
    {
        var scene = new SpriteSceneFixture();
        // One texture for both sprites, so a change of texture cannot be what splits the runs.
        var texture = new Texture("page", 400, 100, null);
        var background = new Sprite("background", texture, new RectInt(0, 0, 200, 100), new Vector2(0.5f, 0.5f)) { Opaque = opaqueSprite };
        var ball = new Sprite("ball", texture, new RectInt(200, 0, 200, 100), new Vector2(0.5f, 0.5f));
        scene.AddSprite("background", background, Vector3.Zero).Color = Color.White.WithAlpha(alpha);
        scene.AddSprite("ball", ball, Vector3.Zero).SortingOrder = 1;

        scene.Frame();

        // Same texture: the runs part only where the blending changes.
        var runs = scene.Renderer.Runs;
        // An opaque background gives two runs, opaque then blended. Otherwise both sprites blend
        // and share one run, and an alpha of 0.99 is already enough for that.
        Assert.Equal(opaqueRun ? new[] { true, false } : new[] { false }, runs.Select(r => r.Opaque));
        // Two quads of 6 vertices, however they are divided into runs.
        Assert.Equal(12, runs.Sum(r => r.Count));
    }

    [Theory]
    [InlineData(false, 345f, 420f, 0f)]
    [InlineData(true, 270f, 345f, 0.5f)]
    public void AMeshIsDrawnInsteadOfTheSpriteQuadByQuadAtItsObjectAndInItsOrder(bool flip, float left, float right, float leftU)
    {
        var scene = new SpriteSceneFixture();
        var texture = new Texture("glyphs", 100, 100, null);
        var mesh = new QuadMesh();
        mesh.Reset(texture);
        // One unit square up and right of the object's origin. At x = 1 it covers pixels 345 to
        // 420; flipped, it mirrors about that origin to 270 to 345 and its left edge gets U 0.5.
        mesh.Add(new QuadMesh.Quad(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0), new Vector2(0.5f, 0.5f)));
        // Wholly outside the field: left out on its own.
        mesh.Add(new QuadMesh.Quad(new Vector2(10, 0), new Vector2(11, 1), new Vector2(0.5f, 0), new Vector2(1, 0.5f)));
        // The texture name "unused" must not turn up in the runs, since the mesh replaces this
        // sprite.
        var label = scene.AddSprite("label", SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f), "unused"), new Vector3(1, 0, 0));
        label.Mesh = mesh;
        label.FlipX = flip;
        label.SortingOrder = 1;
        // Created after the label but drawn before it, because the label has order 1. The mesh
        // quad is therefore at index 1 below.
        scene.AddSprite("ball", SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f), "ball"), Vector3.Zero);

        scene.Frame();

        Assert.Equal(new[] { "ball", "glyphs" }, scene.Renderer.Runs.Select(r => r.Texture!.Name));
        var quad = scene.Renderer.TexturedQuads()[1];
        // 75 px a unit, the world origin at pixel (270, 480): the object at x = 1 is pixel 345.
        Assert.Equal(new Vector2(left, 405), quad.TopLeft.Position);
        Assert.Equal(new Vector2(right, 480), quad.BottomRight.Position);
        Assert.Equal(new Vector2(leftU, 0), quad.TopLeft.UV);
        // The ball and one mesh quad: the far quad is outside the field with or without the flip.
        Assert.Equal(2, scene.Renderer.TexturedQuads().Count);

        mesh.Reset(texture);
        scene.Frame();
        // An emptied mesh draws nothing; the renderer does not fall back to its sprite.
        Assert.Equal("ball", Assert.Single(scene.Renderer.Runs).Texture!.Name);
    }

    [Fact]
    public void WithoutACameraNoSpriteIsDrawn()
    {
        var scene = new SpriteSceneFixture();
        scene.AddSprite("s", SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f)), Vector3.Zero);
        scene.Camera.Enabled = false;

        scene.Frame();

        // The frame is still presented, only with an empty list.
        Assert.Equal(1, scene.Renderer.Frames);
        Assert.Empty(scene.Renderer.Vertices);
    }
}
