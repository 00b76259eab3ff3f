/*
 * Checks when a Button raises OnClick, how it scales while held and how it recovers from being
 * hidden during a press. Each test takes a fresh scene from Build, sends pointer phases at canvas
 * positions measured from the centre, and then looks at the click list, the button's state or the
 * drawn vertices. The press scale moves over several frames, so the test of it has to tick the
 * engine before measuring.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class ButtonTests
{
    private static (UITestScene Scene, Button Button, List<string> Clicks) Build()
    {
        var scene = new UITestScene();
        var image = scene.Image("buy", new Vector2(200, 100));
        var button = image.SceneObject.AddComponent<Button>();
        // The caption covers the middle of the button, where the tests press, so these presses
        // must count for the button even with a child on top of it.
        scene.Rect("caption", new Vector2(150, 50), parent: image.SceneObject).SceneObject.AddComponent<TextLabel>().Text = "Buy";
        var clicks = new List<string>();
        button.OnClick.AddListener(() => clicks.Add("click"));
        return (scene, button, clicks);
    }

    public static TheoryData<string, int> Releases => new()
    {
        { "inside", 1 },
        { "inside after leaving and coming back", 1 },
        { "outside", 0 },
        { "inside but not interactable", 0 },
        { "inside but made not interactable while held", 0 },
        { "inside under a dialog opened while held", 0 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void ClicksOnlyOnAReleaseOverTheButtonWhileInteractable(string release, int expectedClicks)
    {
        var (scene, button, clicks) = Build();
        // Here _ is a real variable, not a discard: it disposes the scene when the method ends,
        // also after a failed assertion.
        using var _ = scene;
        if (release == "inside but not interactable") button.Interactable = false;

        scene.Pointer(PointerPhase.Down, new Vector2(10, 10));
        switch (release)
        {
            // No Move brings the pointer back; the position of the release does.
            case "inside after leaving and coming back": scene.Pointer(PointerPhase.Move, new Vector2(500, 10)); break;
            case "outside": scene.Pointer(PointerPhase.Move, new Vector2(500, 10)); break;
            case "inside but made not interactable while held": button.Interactable = false; break;
            case "inside under a dialog opened while held": scene.Image("dialog", new Vector2(720, 1280)); break;
        }
        scene.Pointer(PointerPhase.Up, release == "outside" ? new Vector2(500, 10) : new Vector2(-10, -10));

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void AHeldButtonShrinksBrieflyAndGrowsBackWithoutTouchingItsTransform()
    {
        var (scene, button, _) = Build();
        using var _s = scene;
        scene.Engine.Tick(1 / 60f);
        // The image has no sprite, so its vertices are the flat-colour ones that a null texture
        // selects.
        float restWidth = DrawListProbe.BoundsOf(scene.Draw(), null).Width;

        scene.Pointer(PointerPhase.Down, Vector2.Zero);
        // Ten frames are about 0.17 seconds, enough for the scale to settle at HeldScale.
        for (int i = 0; i < 10; i++) scene.Engine.Tick(1 / 60f);
        float heldWidth = DrawListProbe.BoundsOf(scene.Draw(), null).Width;
        Approx.Equal(Button.HeldScale, heldWidth / restWidth, 0.001f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        scene.Pointer(PointerPhase.Up, Vector2.Zero);
        for (int i = 0; i < 10; i++) scene.Engine.Tick(1 / 60f);
        Approx.Equal(restWidth, DrawListProbe.BoundsOf(scene.Draw(), null).Width, 0.001f);
    }

    [Fact]
    public void AButtonHiddenWhileHeldComesBackUnpressedAndDoesNotClickLater()
    {
        var (scene, button, clicks) = Build();
        using var _ = scene;
        scene.Pointer(PointerPhase.Down, Vector2.Zero);
        button.SceneObject.SetActive(false);
        scene.Pointer(PointerPhase.Up, Vector2.Zero);
        button.SceneObject.SetActive(true);

        Assert.False(button.IsHeld);
        Assert.Equal(1f, button.PressScale);
        // A release without a new press must not complete the press that hiding the button ended.
        scene.Pointer(PointerPhase.Up, Vector2.Zero);
        Assert.Empty(clicks);
    }
}
