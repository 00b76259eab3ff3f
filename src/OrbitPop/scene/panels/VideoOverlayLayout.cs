using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Platform.Ads;

/// <summary>
/// The simulated rewarded video: a modal dialog on its own layer above every other, whose dark
/// blocker takes every pointer (and ends a held one) and whose Back is its close control; a
/// "screen" (a tap on it is the video's click) with a ring that fills as the video plays, the
/// countdown and hint under it, a close control in the top corner and the reward control that
/// appears when the countdown ends.
/// </summary>
public static class VideoOverlayLayout
{
    /// <summary>Above the game's canvases and its dialogs: a video covers everything.</summary>
    public const int SortingOrder = 1000;

    private static readonly Color Backdrop = new(0.02f, 0.02f, 0.06f, 0.96f);

    public static VideoOverlayController Build(UiFactory ui, SimulatedAdNetwork network)
    {
        var layer = DialogLayer.Create("VideoOverlay", SortingOrder).SceneObject;
        var controller = layer.AddComponent(new VideoOverlayController { m_network = network });
        var root = layer.GetComponent<DialogLayer>()!.AddDialog("VideoRoot", Backdrop).SceneObject;
        root.GetComponent<Dialog>()!.OnBackPressed = controller.Close;
        controller.m_root = root;

        var screenImage = ui.Image("Screen", root, ArtNames.PanelDark, UiFactory.Center, new Vector2(0f, 170f), new Vector2(640f, 400f));
        screenImage.RaycastTarget = true;
        var screen = screenImage.SceneObject;
        controller.m_video_btn = screen.AddComponent<Button>();
        ui.Image("RingBack", screen, ArtNames.RingBack, UiFactory.Center, Vector2.Zero, new Vector2(220f, 220f));
        controller.m_progress = ui.Image("Ring", screen, ArtNames.Ring, UiFactory.Center, Vector2.Zero, new Vector2(220f, 220f));
        controller.m_progress.Type = ImageType.Filled;
        controller.m_progress.FillOrigin = FillOrigin.Top;
        ui.Image("Play", screen, ArtNames.Icons[1], UiFactory.Center, Vector2.Zero, new Vector2(110f, 110f));

        controller.m_countdown = UiFactory.Label("Countdown", root, UiFactory.Center, new Vector2(0f, -110f), new Vector2(640f, 80f), 52f);
        var hint = UiFactory.Label("WatchHint", root, UiFactory.Center, new Vector2(0f, -200f), new Vector2(620f, 110f), 34f, "id_ad_watch_to_end");
        hint.WordWrap = true;
        controller.m_watch_hint = hint.SceneObject;

        controller.m_close_btn = TextButton(ui, root, "Close", ArtNames.Buttons[5], ArtNames.Icons[0], "id_ad_close",
            UiFactory.TopRight, new Vector2(-24f, -24f), new Vector2(230f, 88f), 32f);
        controller.m_reward_btn = TextButton(ui, root, "Reward", ArtNames.Buttons[0], ArtNames.Icons[8], "id_ok",
            UiFactory.Center, new Vector2(0f, -330f), new Vector2(340f, 120f), 48f);
        return controller;
    }

    /// <summary>A button of a sprite with an icon at its left and a localised caption beside it.</summary>
    private static Button TextButton(UiFactory ui, SceneObject parent, string name, string sprite, string icon, string textId,
        Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var image = ui.Image(name, parent, sprite, anchor, position, size);
        image.RaycastTarget = true;
        float iconSize = size.Y * 0.5f, iconLeft = size.Y * 0.3f;
        ui.Image(name + "Icon", image.SceneObject, icon, new Vector2(0f, 0.5f), new Vector2(iconLeft, 0f), new Vector2(iconSize, iconSize));
        float textLeft = iconLeft + iconSize + 8f;
        UiFactory.Label(name + "Text", image.SceneObject, new Vector2(0f, 0.5f), new Vector2(textLeft, 0f),
            new Vector2(size.X - textLeft - 16f, size.Y - 16f), fontSize, textId);
        return image.SceneObject.AddComponent<Button>();
    }
}
