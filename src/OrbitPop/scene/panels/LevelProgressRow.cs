using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

/// <summary>The level's progress bar between rings with the current and the next level, as the HUD and the revive panel show it.</summary>
public sealed record LevelProgressRow(Slider Slider, TextLabel CurrentLevel, TextLabel NextLevel)
{
    /// <summary>Builds the row hanging from the top of <paramref name="parent"/>, <paramref name="top"/> below its top edge.</summary>
    public static LevelProgressRow Build(UiFactory ui, SceneObject parent, float top, float barWidth = 400f)
    {
        var bar = ui.Image("ProgressBack", parent, ArtNames.BarBack, UiFactory.Top, new Vector2(0f, -top - 22f), new Vector2(barWidth, 36f)).SceneObject;
        var fill = UiFactory.Fill("ProgressFill", bar);
        ui.Dress(fill.SceneObject, ArtNames.BarFill);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill;
        float x = barWidth * 0.5f + 50f;
        return new LevelProgressRow(slider,
            Badge(ui, parent, "CurrentLevel", -x, top, ArtNames.Buttons[0]),
            Badge(ui, parent, "NextLevel", x, top, ArtNames.Buttons[4]));
    }

    private static TextLabel Badge(UiFactory ui, SceneObject parent, string name, float x, float top, string sprite)
    {
        var badge = ui.Image(name + "Badge", parent, sprite, UiFactory.Top, new Vector2(x, -top), new Vector2(84f, 80f)).SceneObject;
        return UiFactory.Label(name, badge, UiFactory.Center, new Vector2(0f, 2f), new Vector2(84f, 70f), 38f);
    }
}
