/*
 * Tests how pointer phases become down, drag and up calls on scene objects. A press picks its
 * target by what lies under the pointer, and that target then receives the pointer's drags and its
 * release. Recorder components note what arrives, while UITestScene.Pointer feeds in phases at
 * canvas positions, with pointer id -1 unless a test gives another. Each test plays a gesture to
 * its end and then compares the recorded calls.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Implements all three handler interfaces, so it can be the target of a whole gesture. The
    /// event data is read only after the gesture, so each entry must still hold the values of its
    /// own call.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public readonly List<string> Calls = new();
        public readonly List<PointerEventData> Events = new();
        public void OnPointerDown(PointerEventData e) => Record("down", e);
        public void OnDrag(PointerEventData e) => Record("drag", e);
        public void OnPointerUp(PointerEventData e) => Record("up", e);

        private void Record(string what, PointerEventData e)
        {
            // Gives entries such as "field down -1": object name, kind of call, pointer id.
            Calls.Add($"{Name} {what} {e.PointerId}");
            Events.Add(e);
        }

        public string Name => SceneObject.Name;
    }

    /// <summary>
    /// The first move ends over the button and the second far outside the 720-unit canvas; neither
    /// changes who gets the calls.
    /// </summary>
    [Fact]
    public void DragAndReleaseGoToTheObjectThatTookTheDownWhereverThePointerGoes()
    {
        using var scene = new UITestScene();
        var field = scene.Image("field", new Vector2(720, 1280)).SceneObject.AddComponent<Recorder>();
        var button = scene.Image("button", new Vector2(100, 100), new Vector2(0, 400)).SceneObject.AddComponent<Recorder>();

        scene.Pointer(PointerPhase.Down, new Vector2(0, -200));
        scene.Pointer(PointerPhase.Move, new Vector2(0, 400));
        scene.Pointer(PointerPhase.Move, new Vector2(2000, 400));
        scene.Pointer(PointerPhase.Up, new Vector2(0, 400));

        Assert.Equal(new[] { "field down -1", "field drag -1", "field drag -1", "field up -1" }, field.Calls);
        Assert.Empty(button.Calls);
    }

    [Fact]
    public void EventsCarryTheDeltaSinceThePointersLastEventAndWhereItWentDown()
    {
        using var scene = new UITestScene();
        var field = scene.Image("field", new Vector2(720, 1280)).SceneObject.AddComponent<Recorder>();
        // The events are in screen coordinates, so the canvas points are converted before the
        // deltas are worked out.
        Vector2 a = scene.ToScreen(new Vector2(0, 0)), b = scene.ToScreen(new Vector2(100, 50)), c = scene.ToScreen(new Vector2(-20, 50));

        scene.Pointer(PointerPhase.Down, new Vector2(0, 0));
        scene.Pointer(PointerPhase.Move, new Vector2(0, 0));
        scene.Pointer(PointerPhase.Move, new Vector2(100, 50));
        scene.Pointer(PointerPhase.Up, new Vector2(-20, 50));

        // The move that went nowhere is not a drag.
        Assert.Equal(new[] { "field down -1", "field drag -1", "field up -1" }, field.Calls);
        Assert.Equal(Vector2.Zero, field.Events[0].Delta);
        Assert.Equal(b - a, field.Events[1].Delta);
        // The release jumps from b to c with no move in between, so it has to carry that last
        // stretch itself.
        Assert.Equal(c - b, field.Events[2].Delta);
        Assert.All(field.Events, e => Assert.Equal(a, e.PressPosition));
    }

    [Fact]
    public void AHitWithoutHandlersOfItsOwnGoesToTheNearestParentWithOne()
    {
        using var scene = new UITestScene();
        var tile = scene.Image("tile", new Vector2(300, 300));
        var recorder = tile.SceneObject.AddComponent<Recorder>();
        var icon = scene.Image("icon", new Vector2(100, 100), parent: tile.SceneObject);

        scene.Pointer(PointerPhase.Down, Vector2.Zero);
        scene.Pointer(PointerPhase.Up, Vector2.Zero);

        Assert.Equal(new[] { "tile down -1", "tile up -1" }, recorder.Calls);
        // The handler sits on the tile, but the event still names the icon as the object that was
        // hit.
        Assert.Same(icon.SceneObject, recorder.Events[0].PointerOver);
    }

    [Fact]
    public void ABlockingImageWithoutHandlersSwallowsTheTouch()
    {
        using var scene = new UITestScene();
        var field = scene.Image("field", new Vector2(720, 1280)).SceneObject.AddComponent<Recorder>();
        // Created after the field, so it lies on top and takes the hit; with no handler on it or
        // above it, the press goes nowhere and does not fall through to the field.
        var block = scene.Image("block", new Vector2(720, 1280));

        scene.Pointer(PointerPhase.Down, Vector2.Zero);
        scene.Pointer(PointerPhase.Up, Vector2.Zero);
        // A disabled image is no longer hit, so of the two presses only the next one reaches the
        // field.
        block.Enabled = false;
        scene.Pointer(PointerPhase.Down, Vector2.Zero);

        Assert.Equal(new[] { "field down -1" }, field.Calls);
    }

    [Fact]
    public void PointersAreRoutedApartAndASecondFingerIsIgnoredWithoutMultiTouch()
    {
        using var scene = new UITestScene();
        var left = scene.Image("left", new Vector2(300, 300), new Vector2(-200, 0)).SceneObject.AddComponent<Recorder>();
        var right = scene.Image("right", new Vector2(300, 300), new Vector2(200, 0)).SceneObject.AddComponent<Recorder>();

        scene.Pointer(PointerPhase.Down, new Vector2(-200, 0), pointerId: 1);
        scene.Pointer(PointerPhase.Down, new Vector2(200, 0), pointerId: 2);
        // Pointer 1 is let go over the right image, yet its release belongs to the left one, where
        // it went down.
        scene.Pointer(PointerPhase.Up, new Vector2(200, 0), pointerId: 1);
        scene.Pointer(PointerPhase.Up, new Vector2(200, 0), pointerId: 2);
        Assert.Equal(new[] { "left down 1", "left up 1" }, left.Calls);
        Assert.Equal(new[] { "right down 2", "right up 2" }, right.Calls);

        scene.Engine.RequireService<UIInputSystem>().MultiTouchEnabled = false;
        scene.Pointer(PointerPhase.Down, new Vector2(-200, 0), pointerId: 3);
        // Pressed while pointer 3 is held, so pointer 4 is left out from its down to its up. The
        // right image stays at its two earlier calls.
        scene.Pointer(PointerPhase.Down, new Vector2(200, 0), pointerId: 4);
        scene.Pointer(PointerPhase.Move, new Vector2(210, 0), pointerId: 4);
        scene.Pointer(PointerPhase.Up, new Vector2(200, 0), pointerId: 4);
        scene.Pointer(PointerPhase.Up, new Vector2(-200, 0), pointerId: 3);
        Assert.Equal(new[] { "left down 1", "left up 1", "left down 3", "left up 3" }, left.Calls);
        Assert.Equal(2, right.Calls.Count);
    }

    [Fact]
    public void ADownWhileThatPointerIsStillHeldReleasesTheOldTargetFirst()
    {
        using var scene = new UITestScene();
        var left = scene.Image("left", new Vector2(300, 300), new Vector2(-200, 0)).SceneObject.AddComponent<Recorder>();
        var right = scene.Image("right", new Vector2(300, 300), new Vector2(200, 0)).SceneObject.AddComponent<Recorder>();

        scene.Pointer(PointerPhase.Down, new Vector2(-200, 0));
        // The same pointer goes down again with no up sent. The left image still gets one, so it
        // is not left thinking it is held.
        scene.Pointer(PointerPhase.Down, new Vector2(200, 0));

        Assert.Equal(new[] { "left down -1", "left up -1" }, left.Calls);
        Assert.Equal(new[] { "right down -1" }, right.Calls);
    }

    [Fact]
    public void AHandlerHiddenDuringThePressMissesItsReleaseAndMovesWithoutAPressGoNowhere()
    {
        using var scene = new UITestScene();
        var field = scene.Image("field", new Vector2(720, 1280)).SceneObject.AddComponent<Recorder>();

        // No press is open yet, so this move and the release after it have no target.
        scene.Pointer(PointerPhase.Move, Vector2.Zero);
        scene.Pointer(PointerPhase.Up, Vector2.Zero);
        scene.Pointer(PointerPhase.Down, Vector2.Zero);
        // Hidden in mid-press, the field gets neither the drag nor the release. The release still
        // ends the press, so the move after the field is shown again is no drag either.
        field.SceneObject.SetActive(false);
        scene.Pointer(PointerPhase.Move, new Vector2(10, 0));
        scene.Pointer(PointerPhase.Up, new Vector2(10, 0));
        field.SceneObject.SetActive(true);
        scene.Pointer(PointerPhase.Move, new Vector2(20, 0));

        Assert.Equal(new[] { "field down -1" }, field.Calls);
    }

    [Fact]
    public void TheWorldPositionHelperGoesThroughTheCamera()
    {
        using var scene = new UITestScene();
        // Nothing is set on the camera, so the expected position rests on its default size and
        // place.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var field = scene.Image("field", new Vector2(720, 1280)).SceneObject.AddComponent<Recorder>();

        // The canvas and a camera of half-height 6.4 frame the same field: 100 canvas units per world unit.
        scene.Pointer(PointerPhase.Down, new Vector2(180, -320));

        // At 100 canvas units to a world unit, (180, -320) becomes (1.8, -3.2).
        Approx.Equal(new Vector2(1.8f, -3.2f), field.Events[0].GetWorldPosition(camera), 0.001f);
    }
}
