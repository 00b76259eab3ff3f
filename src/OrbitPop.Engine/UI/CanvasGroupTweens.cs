namespace OrbitPop.Engine.UI;

/// <summary>Tweens of a canvas group, owned by its object and dying with it.</summary>
public static class CanvasGroupTweens
{
    /// <summary>Fades the whole group's opacity to <paramref name="end"/>.</summary>
    public static Tweener<float> DOFade(this CanvasGroup g, float end, float duration) =>
        Tween.To(() => g.Alpha, a => g.Alpha = a, end, duration).SetOwner(g.SceneObject);
}
