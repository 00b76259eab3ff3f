using System;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The TextTip template: a canvas label that the upgrade panel raises above a bought upgrade.</summary>
public static class TextTipTemplate
{
    public const float FontSize = 44f;
    public static readonly System.Numerics.Vector2 Size = new(320f, 80f);

    public static SceneObject TextTip()
    {
        var root = new SceneObject("TextTip");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        // Clear until its first frame: it is drawn once where it is made, before it moves to its start.
        // The tip's fade keeps only the red, green and blue.
        root.AddComponent(new TextLabel { FontSize = FontSize, Bold = true, OutlineWidth = 5f, Shadow = true, Color = new Color(1f, 0.95f, 0.4f, 0f) });
        return root;
    }
}
