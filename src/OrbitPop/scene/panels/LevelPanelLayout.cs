using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The level-clear banner: a ribbon with the clear text in the upper third, the rainbow behind it
/// (a world effect, so its point rides on the game camera), the continue hint above the raised
/// upgrade tiles, and a clear full-screen image that holds touches back while the field is held.
/// </summary>
public static class LevelPanelLayout
{
    /// <summary>Where the rainbow rises from, in world units above the camera's centre (above the ribbon).</summary>
    public const float RainbowHeight = 3.3f;

    public static LevelPanelController Build(UiFactory ui, SceneObject canvas, Camera camera,
        RatingPanelController? rating, InviteController? invite)
    {
        var holder = UiFactory.Fill("LevelPanel", canvas).SceneObject;
        // Clear, but it takes every touch while enabled: the banner's hold.
        var blocker = holder.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });

        var effectPoint = new SceneObject("RainbowPoint", camera.SceneObject);
        effectPoint.Transform.LocalPosition = new Vector3(0f, RainbowHeight, 0f);

        var banner = ui.Image("LevelBanner", holder, ArtNames.Ribbon, UiFactory.Top, new Vector2(0f, -300f), new Vector2(660f, 140f)).SceneObject;
        var text = UiFactory.Label("LevelClear", banner, UiFactory.Center, new Vector2(0f, 8f), new Vector2(470f, 96f), 54f);
        text.ShrinkToFit = true;

        var hint = UiFactory.Rect("ContinueHint", holder, UiFactory.Center, new Vector2(0f, 190f), new Vector2(600f, 90f)).SceneObject;
        // Narrower than the screen, so the pulse's 8 % growth stays on it.
        UiFactory.Label("TapToContinue", hint, UiFactory.Center, Vector2.Zero, new Vector2(560f, 90f), 48f, "id_tap_to_continue").ShrinkToFit = true;
        hint.AddComponent(new TweenAnimation
        {
            AutoPlay = true,
            Build = o => o.Transform.DOScale(new Vector3(1.08f, 1.08f, 1f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        });

        return holder.AddComponent(new LevelPanelController
        {
            m_rating_dialog = rating,
            m_invite_dialog = invite,
            m_effect_point = effectPoint,
            m_block_image = blocker,
            m_lv_bk = banner,
            m_lv_tip = text,
            m_continue_tip = hint,
        });
    }
}
