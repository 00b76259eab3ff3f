namespace OrbitPop.Engine.UI;

/// <summary>Fill tweens of an image (a bar, a countdown ring), owned by its object and dying with it.</summary>
public static class ImageTweens
{
    /// <summary>Moves the shown share to <paramref name="end"/> (kept within [0, 1]).</summary>
    public static Tweener<float> DOFillAmount(this Image image, float end, float duration) =>
        Tween.To(() => image.FillAmount, f => image.FillAmount = f, Math.Clamp(end, 0f, 1f), duration).SetOwner(image.SceneObject);
}
