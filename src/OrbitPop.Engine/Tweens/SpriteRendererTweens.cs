namespace OrbitPop.Engine;

/// <summary>Colour tweens of a sprite renderer, owned by its object.</summary>
public static class SpriteRendererTweens
{
    /// <summary>Tints the renderer to <paramref name="end"/>.</summary>
    public static Tweener<Color> DOColor(this SpriteRenderer r, Color end, float duration) =>
        Tween.To(() => r.Color, c => r.Color = c, end, duration).SetOwner(r.SceneObject);

    /// <summary>Fades the renderer's alpha to <paramref name="end"/>, keeping its colour.</summary>
    public static Tweener<float> DOFade(this SpriteRenderer r, float end, float duration) =>
        Tween.To(() => r.Color.A, a => r.Color = r.Color.WithAlpha(a), end, duration).SetOwner(r.SceneObject);
}
