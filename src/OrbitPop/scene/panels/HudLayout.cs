using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>
/// The in-game HUD along the top: the current level and the next one in rings at either end of the
/// level's progress bar, and the score under it.
/// </summary>
public static class HudLayout
{
    public static ProgressController Build(UiFactory ui, SceneObject canvas)
    {
        var hud = UiFactory.Fill("HUD", canvas).SceneObject;
        var controller = hud.AddComponent<ProgressController>();
        var root = UiFactory.Rect("HudRoot", hud, UiFactory.Top, new Vector2(0f, -110f), new Vector2(560f, 200f)).SceneObject;
        controller.m_root = root;

        var bar = ui.Image("ProgressBack", root, ArtNames.BarBack, UiFactory.Top, new Vector2(0f, -28f), new Vector2(400f, 36f)).SceneObject;
        var fill = UiFactory.Fill("ProgressFill", bar);
        ui.Dress(fill.SceneObject, ArtNames.BarFill);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill;
        controller.m_progress_slider = slider;

        controller.m_current_level = LevelBadge(ui, root, "CurrentLevel", -250f, ArtNames.Buttons[0]);
        controller.m_next_level = LevelBadge(ui, root, "NextLevel", 250f, ArtNames.Buttons[4]);
        controller.m_score_number = UiFactory.Label("Score", root, UiFactory.Top, new Vector2(0f, -80f), new Vector2(500f, 90f), 64f);
        return controller;
    }

    private static TextLabel LevelBadge(UiFactory ui, SceneObject root, string name, float x, string sprite)
    {
        var badge = ui.Image(name + "Badge", root, sprite, UiFactory.Top, new Vector2(x, -6f), new Vector2(84f, 80f)).SceneObject;
        return UiFactory.Label(name, badge, UiFactory.Center, new Vector2(0f, 2f), new Vector2(84f, 70f), 38f);
    }
}
