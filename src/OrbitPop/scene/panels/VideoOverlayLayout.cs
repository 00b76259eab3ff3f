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
        controller.m_video_btn.OnClick.AddListener(controller.OnClickVideo);
        ui.Image("RingBack", screen, ArtNames.RingBack, UiFactory.Center, Vector2.Zero, new Vector2(220f, 220f));
        controller.m_progress = ui.Image("Ring", screen, ArtNames.Ring, UiFactory.Center, Vector2.Zero, new Vector2(220f, 220f));
        controller.m_progress.Type = ImageType.Filled;
        controller.m_progress.FillOrigin = FillOrigin.Top;
        ui.Image("Play", screen, ArtNames.Icons[1], UiFactory.Center, Vector2.Zero, new Vector2(110f, 110f));

        controller.m_countdown = UiFactory.Label("Countdown", root, UiFactory.Center, new Vector2(0f, -110f), new Vector2(640f, 80f), 52f, "id_ad_countdown");
        var hint = UiFactory.Label("WatchHint", root, UiFactory.Center, new Vector2(0f, -200f), new Vector2(620f, 110f), 34f, "id_ad_watch_to_end");
        hint.WordWrap = true;
        hint.ShrinkToFit = true;
        controller.m_countdown.ShrinkToFit = true;
        controller.m_watch_hint = hint.SceneObject;

        controller.m_close_btn = WithIcon(ui, PanelParts.TextButton(ui, "Close", root, ArtNames.Buttons[5], UiFactory.TopRight,
            new Vector2(-24f, -24f), new Vector2(230f, 88f), "id_ad_close", 32f, controller.Close), ArtNames.Icons[0]);
        controller.m_reward_btn = WithIcon(ui, PanelParts.TextButton(ui, "Reward", root, ArtNames.Buttons[0], UiFactory.Center,
            new Vector2(0f, -330f), new Vector2(340f, 120f), "id_ok", 48f, controller.Close), ArtNames.Icons[8]);
        return controller;
    }

    /// <summary>Puts an icon at the button's left and keeps its caption to the right of it.</summary>
    private static Button WithIcon(UiFactory ui, Button button, string icon)
    {
        var rect = button.GetComponent<RectTransform>()!;
        Vector2 size = rect.SizeDelta;
        float iconSize = size.Y * 0.5f, iconLeft = size.Y * 0.3f, textLeft = iconLeft + iconSize + 8f;
        ui.Image("Icon", button.SceneObject, icon, new Vector2(0f, 0.5f), new Vector2(iconLeft, 0f), new Vector2(iconSize, iconSize));
        var caption = button.SceneObject.Children[0].GetComponent<RectTransform>()!;
        caption.GetComponent<TextLabel>()!.ShrinkToFit = true;
        caption.AnchorMin = caption.AnchorMax = caption.Pivot = new Vector2(0f, 0.5f);
        caption.AnchoredPosition = new Vector2(textLeft, 4f);
        caption.SizeDelta = new Vector2(size.X - textLeft - 16f, size.Y - 20f);
        return button;
    }
}
