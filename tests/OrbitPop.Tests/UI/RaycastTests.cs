/*
 * Checks which graphic a window point reaches when UI elements overlap, are skipped or are turned.
 * Each test builds its own scene, converts canvas points with ToScreen because the raycaster takes
 * window pixels, and compares the returned graphic by reference. Canvas points have their origin
 * at the centre with y up, so a 400 × 400 image at the default position spans -200 to 200 on both
 * axes.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class RaycastTests
{
    [Fact]
    public void TheLastDrawnTargetUnderThePointWins()
    {
        using var scene = new UITestScene();
        var back = scene.Image("back", new Vector2(400, 400));
        var front = scene.Image("front", new Vector2(200, 200), new Vector2(100, 0));
        var child = scene.Image("child of back", new Vector2(100, 100), new Vector2(-100, 0), back.SceneObject);

        // The point lies in both back and front (x 0..200), and front was created later, so it
        // wins.
        Assert.Same(front, UIRaycaster.Raycast(scene.ToScreen(new Vector2(100, 0))));
        // The child spans x -150..-50, clear of front, and beats the parent it is drawn over.
        Assert.Same(child, UIRaycaster.Raycast(scene.ToScreen(new Vector2(-100, 0))));
        // At y 150 the point is above front and child, which end at 100 and 50, but still within
        // back.
        Assert.Same(back, UIRaycaster.Raycast(scene.ToScreen(new Vector2(0, 150))));
        Assert.Null(UIRaycaster.Raycast(scene.ToScreen(new Vector2(300, 300))));
    }

    [Fact]
    public void AHigherSortedCanvasIsOnTopWhateverItsCreationOrder()
    {
        using var scene = new UITestScene();
        var overlay = new SceneObject("Overlay").AddComponent<Canvas>();
        overlay.SortingOrder = 10;
        var onOverlay = scene.Image("dialog", new Vector2(100, 100), parent: overlay.SceneObject);
        var onMain = scene.Image("field", new Vector2(720, 1280));
        Assert.Same(onOverlay, UIRaycaster.Raycast(scene.ToScreen(Vector2.Zero)));

        // The overlay was created after the main canvas, so creation order alone could explain the
        // first hit; lowering its order shows that SortingOrder decides.
        overlay.SortingOrder = -1;
        Assert.Same(onMain, UIRaycaster.Raycast(scene.ToScreen(Vector2.Zero)));
    }

    /// <summary>
    /// Each string must have a case in the switch of the test below. One without a case would
    /// change nothing, so top would be hit and the test would fail.
    /// </summary>
    public static TheoryData<string> WaysToLetThePointerThrough => new()
    {
        "inactive object", "inactive parent", "graphic disabled", "not a raycast target", "group lets pointers through", "scaled to nothing", "canvas disabled",
    };

    [Theory]
    [MemberData(nameof(WaysToLetThePointerThrough))]
    public void SkippedTargetsLetThePointReachWhatIsBelow(string way)
    {
        using var scene = new UITestScene();
        var below = scene.Image("below", new Vector2(300, 300));
        // The panel has no graphic of its own, so it can't be hit; it only passes its state down
        // to top.
        var panel = scene.Rect("panel", new Vector2(300, 300));
        var top = scene.Image("top", new Vector2(200, 200), parent: panel.SceneObject);
        switch (way)
        {
            case "inactive object": top.SceneObject.SetActive(false); break;
            case "inactive parent": panel.SceneObject.SetActive(false); break;
            case "graphic disabled": top.Enabled = false; break;
            case "not a raycast target": top.RaycastTarget = false; break;
            case "group lets pointers through": panel.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "scaled to nothing": panel.Transform.LocalScale = Vector3.Zero; break;
            case "canvas disabled": scene.Canvas.Enabled = false; break;
        }

        var hit = UIRaycaster.Raycast(scene.ToScreen(Vector2.Zero));
        // Disabling the canvas takes below out as well, so that case expects no hit.
        Assert.Same(way == "canvas disabled" ? null : below, hit);
    }

    [Fact]
    public void ATransparentImageStillCatchesThePointer()
    {
        using var scene = new UITestScene();
        scene.Image("below", new Vector2(300, 300));
        var blocker = scene.Image("blocker", new Vector2(720, 1280));
        blocker.Color = Color.Clear;
        Assert.Same(blocker, UIRaycaster.Raycast(scene.ToScreen(Vector2.Zero)));
    }

    [Fact]
    public void ARotatedRectIsHitOnItsTurnedShape()
    {
        using var scene = new UITestScene();
        var bar = scene.Image("bar", new Vector2(400, 40));
        // Turned by 90 degrees, the 400 × 40 bar covers x -20..20 and y -200..200. So (0, 180)
        // hits only because of the turn, and (180, 0) would hit only without it.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Same(bar, UIRaycaster.Raycast(scene.ToScreen(new Vector2(0, 180))));
        Assert.Null(UIRaycaster.Raycast(scene.ToScreen(new Vector2(180, 0))));
    }
}
