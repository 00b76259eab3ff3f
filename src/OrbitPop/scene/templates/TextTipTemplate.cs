using System;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The TextTip template: a canvas label that the upgrade panel raises above a bought upgrade.</summary>
public static class TextTipTemplate
{
    public const float FontSize = 44f;

    public static SceneObject TextTip()
    {
        var root = new SceneObject("TextTip");
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(320f, 80f);
        root.AddComponent(new TextLabel { FontSize = FontSize, Bold = true, OutlineWidth = 3f, Color = new Color(1f, 0.95f, 0.4f, 1f) });
        return root;
    }
}
