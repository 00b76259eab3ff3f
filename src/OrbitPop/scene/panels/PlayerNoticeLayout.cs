using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>The strip for messages about the program itself, last on the canvas so it draws over every panel.</summary>
public static class PlayerNoticeLayout
{
    public static PlayerNoticeBanner Build(SceneObject canvas)
    {
        var root = UiFactory.Fill("PlayerNotice", canvas).SceneObject;
        var strip = UiFactory.Rect("Strip", root, UiFactory.Top, new Vector2(0f, -24f), new Vector2(680f, 72f)).SceneObject;
        strip.AddComponent(new Image { Color = new Color(0.12f, 0.05f, 0.08f, 0.88f), RaycastTarget = false });
        var label = UiFactory.Label("Text", strip, UiFactory.Center, Vector2.Zero, new Vector2(640f, 60f), 28f);
        label.Color = new Color(1f, 0.86f, 0.55f);
        // Notices carry file paths: they wrap and shrink rather than run off the strip.
        label.WordWrap = true;
        label.ShrinkToFit = true;
        label.MinFontSize = 16f;
        var banner = new PlayerNoticeBanner { m_strip = strip, m_label = label };
        return root.AddComponent(banner);
    }
}
