/*
 * Builds a static HUD once and then changes just two parts of it, so that each frame brings a new
 * score text and a new bar length. Build creates the canvas, puts this component on the canvas's
 * own object and hands it the score label and the progress image; Update then drives both from a
 * frame counter.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Bench;

/// <summary>
/// A HUD on the canvas as the game's looks: a top plate, level and score texts, the coin counter
/// and a progress bar; the score and the bar change every frame.
/// </summary>
internal sealed class BenchHud : Component
{
    /// <summary>
    /// Formatted once, so changing the score allocates no number string in the measured frames. The
    /// values run from 12345 to 12786, all five digits long, and neighbours always differ.
    /// </summary>
    private static readonly string[] s_scores = Enumerable.Range(0, 64).Select(i => (12345 + i * 7).ToString()).ToArray();
    /// <summary>
    /// Both references stay null until Build assigns them, so Update must not run before Build has
    /// finished.
    /// </summary>
    private TextLabel m_score = null!;
    private Image m_progress = null!;
    private int m_frame;

    public static void Build(BakedArt art)
    {
        var canvas = new SceneObject("HUD").AddComponent<Canvas>();
        var root = canvas.SceneObject;
        Sliced(art, ArtNames.PanelDark, root, new Vector2(700, 130), new Vector2(0, 565));
        var hud = root.AddComponent<BenchHud>();
        Text(root, "Level 12", 30, new Vector2(-220, 590));
        hud.m_score = Text(root, s_scores[0], 44, new Vector2(0, 590));
        Picture(art, ArtNames.CoinIcon, root, new Vector2(48, 48), new Vector2(190, 590));
        Text(root, "8.2K", 30, new Vector2(270, 590));
        Sliced(art, ArtNames.BarBack, root, new Vector2(560, 30), new Vector2(0, 530));
        hud.m_progress = Sliced(art, ArtNames.BarFill, root, new Vector2(550, 22), new Vector2(0, 530));
        // Replaces the Sliced type that the helper has just set; the fill amount written in Update
        // then sets how much of the bar shows.
        hud.m_progress.Type = ImageType.Filled;
        hud.m_progress.FillMethod = FillMethod.Horizontal;
        Picture(art, ArtNames.Buttons[1], root, new Vector2(90, 78), new Vector2(-300, -560));
        Picture(art, ArtNames.Icons[3], root, new Vector2(48, 48), new Vector2(-300, -556));
    }

    public override void Update(float dt)
    {
        m_frame++;
        m_score.Text = s_scores[m_frame % s_scores.Length];
        // The remainder is taken first, in integers, and then divided as a float: frame 250 gives
        // 50 / 200 = 0.25. The bar climbs in steps of 0.005 to 0.995 and drops back to 0 without
        // reaching 1.
        m_progress.FillAmount = m_frame % 200 / 200f;
    }

    private static TextLabel Text(SceneObject root, string text, float size, Vector2 at)
    {
        var rect = RectTransform.Create("text", root);
        rect.SizeDelta = new Vector2(240, 60);
        rect.AnchoredPosition = at;
        var label = rect.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.OutlineWidth = 2f;
        return label;
    }

    private static Image Picture(BakedArt art, string sprite, SceneObject root, Vector2 size, Vector2 at)
    {
        var rect = RectTransform.Create(sprite, root);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = art.Get(sprite);
        return image;
    }

    /// <summary>
    /// Builds on Picture, then adds the borders baked with the art, packed in the order left,
    /// bottom, right, top.
    /// </summary>
    private static Image Sliced(BakedArt art, string sprite, SceneObject root, Vector2 size, Vector2 at)
    {
        var image = Picture(art, sprite, root, size, at);
        var b = art.Border(sprite);
        image.Type = ImageType.Sliced;
        image.Border = new Vector4(b.Left, b.Bottom, b.Right, b.Top);
        return image;
    }
}
