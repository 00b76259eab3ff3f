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

        var row = LevelProgressRow.Build(ui, root, 6f);
        controller.m_progress_slider = row.Slider;
        controller.m_current_level = row.CurrentLevel;
        controller.m_next_level = row.NextLevel;
        controller.m_score_number = UiFactory.Label("Score", root, UiFactory.Top, new Vector2(0f, -80f), new Vector2(500f, 90f), 64f);
        return controller;
    }
}
