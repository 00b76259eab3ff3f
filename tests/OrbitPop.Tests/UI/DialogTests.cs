/*
 * Checks how open dialogs take over pointer input and the back action. Fixture sets up a scene
 * with a full-screen field that logs its pointer events, a dialog layer above it, and dialogs
 * whose middle button records the dialog's name when clicked. A test builds its dialogs first and
 * then opens them with SetActive or a transition, because the order of opening decides which one
 * is on top and which one back closes first. Pointer calls and back presses then leave their
 * traces in the field's log, the click list and the dialogs' active state.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class DialogTests
{
    /// <summary>Writes down every pointer event it gets, as "down", "drag", "up" or "cancel".</summary>
    private sealed class PointerLog : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerDown(PointerEventData e) => Events.Add("down");

        public void OnDrag(PointerEventData e) => Events.Add("drag");

        /// <summary>
        /// A press that was taken away also arrives here, so the flag is what tells it from a real
        /// release.
        /// </summary>
        public void OnPointerUp(PointerEventData e) => Events.Add(e.Canceled ? "cancel" : "up");
    }

    private sealed class Fixture : IDisposable
    {
        public readonly UITestScene Scene = new();
        public readonly PointerLog Field;
        /// <summary>
        /// Initializers run from top to bottom, so the scene exists by the time the layer is
        /// created. Create is not handed a scene, so keep this order.
        /// </summary>
        public readonly DialogLayer Layer = DialogLayer.Create("Dialogs");
        public readonly List<string> Clicks = new();

        public Fixture()
        {
            Field = Scene.Image("field", new Vector2(720, 1280)).SceneObject.AddComponent<PointerLog>();
        }

        /// <summary>A dialog with one button "name ok" in its middle.</summary>
        public SceneObject Dialog(string name)
        {
            // The dialog is not opened here; each test does that itself, so it can open dialogs in
            // another order than it built them.
            var root = Layer.AddDialog(name);
            var ok = RectTransform.Create(name + " ok", root.SceneObject);
            ok.SizeDelta = new Vector2(200, 100);
            ok.SceneObject.AddComponent<Image>();
            ok.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Clicks.Add(name));
            return root.SceneObject;
        }

        public UIInputSystem Input => Scene.Engine.RequireService<UIInputSystem>();

        public void Back()
        {
            // The back press is only queued here, and the tick delivers it.
            Scene.Input.PushBack();
            Scene.Engine.Tick(1 / 60f);
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void AnOpenDialogBlocksTheWholeScreenBelowItButNotItsOwnControls()
    {
        using var f = new Fixture();
        var dialog = f.Dialog("rating");
        dialog.SetActive(true);

        // This point lies on the dialog but outside its 200 × 100 button, so neither the button
        // nor the field below may react. The press at the centre then hits the button.
        f.Scene.Pointer(PointerPhase.Down, new Vector2(300, 500));
        f.Scene.Pointer(PointerPhase.Up, new Vector2(300, 500));
        f.Scene.Pointer(PointerPhase.Down, Vector2.Zero);
        f.Scene.Pointer(PointerPhase.Up, Vector2.Zero);
        Assert.Empty(f.Field.Events);
        Assert.Equal(new[] { "rating" }, f.Clicks);

        dialog.SetActive(false);
        f.Scene.Pointer(PointerPhase.Down, new Vector2(300, 500));
        Assert.Equal(new[] { "down" }, f.Field.Events);
    }

    [Fact]
    public void ADialogOpeningOverAHeldPressEndsItAndTheFingerIsHeardNoMore()
    {
        using var f = new Fixture();
        var dialog = f.Dialog("language");
        f.Scene.Pointer(PointerPhase.Down, new Vector2(100, 0));
        f.Scene.Pointer(PointerPhase.Move, new Vector2(120, 0));

        dialog.SetActive(true);
        // The cancel must arrive within SetActive itself, as no tick or pointer event comes in
        // between.
        Assert.Equal(new[] { "down", "drag", "cancel" }, f.Field.Events);

        // The same finger goes on moving and lifts. Its press has already ended, so the log must
        // stay as it was.
        f.Scene.Pointer(PointerPhase.Move, new Vector2(140, 0));
        f.Scene.Pointer(PointerPhase.Up, new Vector2(140, 0));
        Assert.Equal(new[] { "down", "drag", "cancel" }, f.Field.Events);
    }

    [Fact]
    public void AButtonHeldWhenADialogOpensDoesNotClickOnRelease()
    {
        using var f = new Fixture();
        var under = f.Dialog("share");
        under.SetActive(true);
        f.Scene.Pointer(PointerPhase.Down, Vector2.Zero);
        var button = under.GetComponentInChildren<Button>()!;
        Assert.True(button.IsHeld);

        f.Dialog("network").SetActive(true);
        Assert.False(button.IsHeld);
        // The release falls on the new dialog's own button, which never got the press, so the
        // empty click list covers both buttons.
        f.Scene.Pointer(PointerPhase.Up, Vector2.Zero);
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void BackClosesTheDialogOpenedLastThenTheNextAndThenGoesToTheGame()
    {
        using var f = new Fixture();
        var language = f.Dialog("language");
        var rating = f.Dialog("rating");
        int gameBacks = 0;
        f.Input.OnBack.AddListener(() => gameBacks++);
        // Opening in the reverse of the build order shows that the order of opening decides.
        rating.SetActive(true);
        language.SetActive(true);
        f.Scene.Engine.Tick(1 / 60f);

        // Opened last, the language dialog is drawn and hit above the rating one although it was built first.
        f.Scene.Pointer(PointerPhase.Down, Vector2.Zero);
        f.Scene.Pointer(PointerPhase.Up, Vector2.Zero);
        Assert.Equal(new[] { "language" }, f.Clicks);

        f.Back();
        Assert.False(language.ActiveSelf);
        Assert.True(rating.ActiveSelf);
        f.Back();
        Assert.False(rating.ActiveSelf);
        Assert.Equal(0, gameBacks);
        // With no dialog left open, the third back press reaches the listener on the input system.
        f.Back();
        Assert.Equal(1, gameBacks);
    }

    [Fact]
    public void BackRunsTheDialogsOwnCloseHandlerAndPassesOverADialogAlreadyFadingOut()
    {
        using var f = new Fixture();
        var first = f.Dialog("first");
        var closes = new List<string>();
        first.GetComponent<Dialog>()!.OnBackPressed = () =>
        {
            closes.Add("first close");
            // The handler closes the dialog itself, so the test can see from both the list and the
            // active state that it ran.
            first.SetActive(false);
        };
        var fading = f.Dialog("fading");
        // The transition has to outlast the single 1/60 second tick in Back, so that the dialog is
        // still active and closing when the second back press comes.
        fading.AddComponent(new PanelTransition { Build = o => o.Transform.DOScale(1f, 1f) });
        first.SetActive(true);
        fading.GetComponent<PanelTransition>()!.Show();
        f.Scene.Engine.Tick(0.5f);

        f.Back();
        Assert.True(fading.ActiveSelf);
        Assert.True(fading.GetComponent<Dialog>()!.IsClosing);
        Assert.Empty(closes);

        // The fading dialog is still on top but already closing, so this press goes to the one
        // below.
        f.Back();
        Assert.Equal(new[] { "first close" }, closes);
        Assert.False(first.ActiveSelf);
    }
}
