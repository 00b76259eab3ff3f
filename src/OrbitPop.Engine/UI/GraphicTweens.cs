namespace OrbitPop.Engine.UI;

/// <summary>Colour tweens of an image or a label, owned by its object and dying with it.</summary>
public static class GraphicTweens
{
    /// <summary>Tints the graphic to <paramref name="end"/>.</summary>
    public static Tweener<Color> DOColor(this Graphic g, Color end, float duration) =>
        Tween.To(() => g.Color, c => g.Color = c, end, duration).SetOwner(g.SceneObject);

    /// <summary>Fades the graphic's alpha to <paramref name="end"/>, keeping its colour.</summary>
    public static Tweener<float> DOFade(this Graphic g, float end, float duration) =>
        Tween.To(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), end, duration).SetOwner(g.SceneObject);
}
