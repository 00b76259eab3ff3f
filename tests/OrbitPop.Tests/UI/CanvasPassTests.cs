/*
 * Checks the UI drawing pass through the draw list it produces: the order of canvases and
 * graphics, the alpha handed down by canvas groups, and the absence of allocations once frames
 * have become steady. The order test recognises graphics by the names of their textures, which
 * Textured supplies, while the alpha test reads vertices directly. The allocation test repeats one
 * complete frame through Frame, with input, update and drawing, and compares the thread's
 * allocation counter before and after.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class CanvasPassTests
{
    /// <summary>
    /// The texture of its own, named like the image, keeps each image in a separate run that can be
    /// told apart by name. Plain images would all show up with a null texture.
    /// </summary>
    private static Image Textured(UITestScene scene, string name, SceneObject? parent = null)
    {
        var image = scene.Image(name, new Vector2(100, 100), parent: parent);
        image.Sprite = new Sprite(name, new Texture(name, 8, 8, null), new RectInt(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        return image;
    }

    [Fact]
    public void CanvasesDrawBySortingOrderAndEachInHierarchyOrder()
    {
        using var scene = new UITestScene();
        var overlay = new SceneObject("Overlay").AddComponent<Canvas>();
        overlay.SortingOrder = 1;
        // The dialog is made before the other images but expected last, so creation order cannot
        // pass for sorting order.
        Textured(scene, "dialog", overlay.SceneObject);
        var panel = Textured(scene, "panel");
        Textured(scene, "panel child", panel.SceneObject);
        Textured(scene, "hud");
        var hidden = Textured(scene, "hidden");
        hidden.SceneObject.SetActive(false);
        var disabled = Textured(scene, "disabled");
        disabled.Enabled = false;

        var names = DrawListProbe.RunTextures(scene.Draw()).Select(t => t!.Name);

        Assert.Equal(new[] { "panel", "panel child", "hud", "dialog" }, names);
    }

    [Fact]
    public void CanvasGroupsMultiplyTheirAlphaIntoEveryGraphicBelowThem()
    {
        using var scene = new UITestScene();
        var panel = scene.Rect("panel", new Vector2(400, 400));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = scene.Rect("inner", new Vector2(300, 300), parent: panel.SceneObject);
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = scene.Image("image", new Vector2(100, 100), parent: inner.SceneObject);
        image.Color = new Color(1f, 0.5f, 0f, 0.8f);

        var vertex = scene.Draw().Vertices[0];
        // The alpha is 0.8 × 0.5 × 0.5 = 0.2, and the colour channels stay as they were. Halving a
        // float is exact, so no tolerance is needed.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.2f), vertex.Color);

        // One zero in the chain makes the product zero whatever the inner group holds, and then no
        // vertices are emitted at all.
        panel.SceneObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Equal(0, scene.Draw().VertexCount);
    }

    [Fact]
    public void ASteadyFrameOfTheUIAllocatesNothing()
    {
        using var scene = new UITestScene();
        var panel = scene.Rect("panel", new Vector2(600, 900));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var ring = Textured(scene, "ring", panel.SceneObject);
        ring.Type = ImageType.Filled;
        // An amount between 0 and 1 makes the ring build a partial shape in every frame.
        ring.FillAmount = 0.6f;
        var frame = Textured(scene, "frame", panel.SceneObject);
        frame.Type = ImageType.Sliced;
        frame.Border = new Vector4(2, 2, 2, 2);
        frame.SceneObject.AddComponent<Button>();
        var label = scene.Rect("caption", new Vector2(200, 60), parent: frame.SceneObject).SceneObject.AddComponent<TextLabel>();
        label.Text = "Upgrade";
        var bar = scene.Rect("bar", new Vector2(300, 20), parent: panel.SceneObject).SceneObject.AddComponent<Slider>();
        bar.FillRect = Textured(scene, "fill", bar.SceneObject).SceneObject.GetComponent<RectTransform>();
        bar.Value = 0.4f;
        new SceneObject("ball number").AddComponent<WorldTextLabel>().Text = "42";
        var input = scene.Engine.RequireService<UIInputSystem>();

        // The first frames may fill caches, grow buffers and rasterize the labels, so they run
        // before the counter is read.
        for (int i = 0; i < 5; i++) Frame(scene, input);
        // This counter covers the current thread alone, so tests running on other threads do not
        // disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame(scene, input);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // A frame with a press and a release on the button: input routing, updates and drawing.
    private static void Frame(UITestScene scene, UIInputSystem input)
    {
        // All three events are queued before the tick, so a single frame handles a whole press.
        // The move of 5 units stays on the button, which reaches 50 units from the centre.
        scene.Input.Push(new PointerEvent(PointerPhase.Down, -1, scene.ToScreen(Vector2.Zero)));
        scene.Input.Push(new PointerEvent(PointerPhase.Move, -1, scene.ToScreen(new Vector2(5, 0))));
        scene.Input.Push(new PointerEvent(PointerPhase.Up, -1, scene.ToScreen(new Vector2(5, 0))));
        scene.Engine.Tick(1 / 60f);
        scene.Draw();
    }
}
