/*
 * Checks how DrawSystem builds a frame: sprites first, then the added passes, all into one
 * DrawList that goes to the current renderer. Each test sets up a SpriteSceneFixture, drives it
 * with Frame or Step, and reads the result from a RecordingRenderer or from the system's own list.
 * MarkerPass names its texture, so the order of the recorded runs shows the order of the passes.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Platform.Rendering;

namespace OrbitPop.Tests.Rendering;

public class DrawSystemTests
{
    /// <summary>Appends one triangle of its own texture, so its place in the frame can be seen.</summary>
    private sealed class MarkerPass : IDrawPass
    {
        public MarkerPass(string name) => Texture = new Texture(name, 1, 1, null);

        public Texture Texture { get; }

        public void Append(DrawList list)
        {
            var v = new DrawVertex(Vector2.Zero, Vector2.Zero, Color.White);
            list.AddTriangle(Texture, v, v, v);
        }
    }

    [Fact]
    public void PassesDrawAfterTheSpritesInTheOrderAddedAndEachFrameStartsEmpty()
    {
        var scene = new SpriteSceneFixture();
        scene.AddSprite("s", SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f), "sprite"), Vector3.Zero);
        var canvas = new MarkerPass("canvas");
        var overlay = new MarkerPass("overlay");
        scene.Draw.AddPass(canvas);
        scene.Draw.AddPass(overlay);
        // Adding a pass a second time neither draws it twice nor moves it behind overlay.
        scene.Draw.AddPass(canvas);

        scene.Frame();
        scene.Frame();

        Assert.Equal(new[] { "sprite", "canvas", "overlay" }, scene.Renderer.Runs.Select(r => r.Texture!.Name));
        // A sprite quad is 6 vertices and each marker 3. Two frames were drawn, so a list that was
        // not emptied would hold 24.
        Assert.Equal(6 + 3 + 3, scene.Renderer.Vertices.Length);

        scene.Draw.RemovePass(canvas);
        scene.Frame();
        Assert.Equal(new[] { "sprite", "overlay" }, scene.Renderer.Runs.Select(r => r.Texture!.Name));
    }

    [Fact]
    public void InstallingAgainSwapsTheRendererAndKeepsThePasses()
    {
        var scene = new SpriteSceneFixture();
        var pass = new MarkerPass("canvas");
        scene.Draw.AddPass(pass);
        var window = new RecordingRenderer();

        var again = DrawSystem.Install(scene.Engine, window);
        scene.Frame();

        Assert.Same(scene.Draw, again);
        Assert.Same(again, scene.Engine.GetService<DrawSystem>());
        Assert.Equal(0, scene.Renderer.Frames);
        Assert.Equal(1, window.Frames);
        Assert.Equal("canvas", Assert.Single(window.Runs).Texture!.Name);
    }

    [Fact]
    public void DrawingABusySceneAllocatesNothingOnceWarm()
    {
        var scene = new SpriteSceneFixture();
        // The recording renderer copies its arrays each frame, which would count as allocation
        // here.
        scene.Draw.Renderer = new NullRenderer();
        var sprite = SpriteSceneFixture.WideSprite(new Vector2(0.5f, 0.5f));
        for (int i = 0; i < 400; i++)
        {
            var parent = scene.AddSprite("ball " + i, sprite, new Vector3(i % 7 - 3, i % 13 - 6, 0));
            // 7919 leaves 4 when divided by 5, so the orders run 0, 4, 3, 2, 1 and the sort has
            // real work.
            parent.SortingOrder = (i * 7919) % 5;
            scene.AddSprite("label " + i, sprite, Vector3.Zero, parent.SceneObject).SortingOrder = 6;
        }
        // Unmeasured frames let the buffers grow to their full size first.
        scene.Frame();
        scene.Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) scene.Draw.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against measuring an empty frame: 400 balls and 400 labels give 800 quads of 6
        // vertices.
        Assert.True(scene.Draw.List.VertexCount >= 800 * 6, $"only {scene.Draw.List.VertexCount} vertices drawn");
    }
}
