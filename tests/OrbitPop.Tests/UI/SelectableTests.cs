/*
 * Checks how a control reacts to presses and how its Interactable state shows in what is drawn.
 * Input goes through scene.Pointer, which queues an event and runs a frame, so its effect can be
 * read right after the call. Looks are read from the draw list, where flat images are found under
 * a null texture and the caption under the texture the rasterizer made for it.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class SelectableTests
{
    /// <summary>A control that acts as the pointer goes down, as radio buttons and check boxes do.</summary>
    private sealed class PressCounter : Selectable
    {
        public int Presses;

        protected override void Pressed(PointerEventData e) => Presses++;
    }

    [Fact]
    public void APressActingControlActsOnTheDownAndStillShrinksWhileHeld()
    {
        using var scene = new UITestScene();
        var image = scene.Image("star", new Vector2(100, 100));
        var star = image.SceneObject.AddComponent<PressCounter>();
        scene.Engine.Tick(1 / 60f);
        float restWidth = DrawListProbe.BoundsOf(scene.Draw(), null).Width;

        scene.Pointer(PointerPhase.Down, Vector2.Zero);
        Assert.Equal(1, star.Presses);
        // Ten frames, a sixth of a second, let the shrinking finish before the width is measured.
        for (int i = 0; i < 10; i++) scene.Engine.Tick(1 / 60f);
        // Dividing by the width at rest cancels the canvas scale, leaving only the control's own
        // scale.
        Approx.Equal(Selectable.HeldScale, DrawListProbe.BoundsOf(scene.Draw(), null).Width / restWidth, 0.001f);

        // Released well outside the image: the press was already counted on the down, and the up
        // must not add another.
        scene.Pointer(PointerPhase.Up, new Vector2(500, 0));
        Assert.Equal(1, star.Presses);
        star.Interactable = false;
        scene.Pointer(PointerPhase.Down, Vector2.Zero);
        Assert.Equal(1, star.Presses);
    }

    [Fact]
    public void ADisabledButtonAndItsCaptionAreDrawnDimmedUntilItIsInteractableAgain()
    {
        using var scene = new UITestScene();
        var image = scene.Image("buy", new Vector2(200, 100));
        image.Color = new Color(1f, 0.5f, 0.25f);
        var button = image.SceneObject.AddComponent<Button>();
        scene.Rect("caption", new Vector2(150, 50), parent: image.SceneObject).SceneObject.AddComponent<TextLabel>().Text = "Buy";
        // A sibling rather than a child of the button, so it must keep its colour while the button
        // is dimmed.
        var aside = scene.Image("aside", new Vector2(50, 50), new Vector2(300, 0));

        button.Interactable = false;
        var list = scene.Draw();
        var caption = CaptionTexture(scene);
        var tint = Selectable.DefaultDisabledTint;
        // The tint multiplies the graphic's own colour instead of replacing it. Index 0 is the
        // button's image and index 1 is aside, in creation order.
        Assert.Equal(new Color(1f, 0.5f, 0.25f) * tint, ColourOf(list, null, 0));
        Assert.Equal(Color.White * tint, ColourOf(list, caption, 0));
        Assert.Equal(Color.White, ColourOf(list, null, 1));

        button.Interactable = true;
        // Draw clears and refills the same list object, so the dimmed colours had to be checked
        // before this call.
        list = scene.Draw();
        Assert.Equal(new Color(1f, 0.5f, 0.25f), ColourOf(list, null, 0));
        Assert.Equal(Color.White, ColourOf(list, caption, 0));
    }

    /// <summary>
    /// Finds the caption's texture by repeating the last request, which relies on the fake
    /// returning the same texture for the same text, size and style. Call it after a draw, while
    /// the caption is the last text rasterized.
    /// </summary>
    private static Texture? CaptionTexture(UITestScene scene)
    {
        var (text, size, style) = scene.Text.Last;
        return scene.Text.Rasterize(text, size, style).Texture;
    }

    /// <summary>The colour of the <paramref name="index"/>-th quad drawn with <paramref name="texture"/>.</summary>
    private static Color ColourOf(DrawList list, Texture? texture, int index) =>
        DrawListProbe.Vertices(list, texture).ElementAt(index * 6).Color;
}
