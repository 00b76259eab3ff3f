using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>Tweens of a rect (a panel sliding in), owned by its object and dying with it.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the anchored position to <paramref name="end"/> canvas units.</summary>
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rt, Vector2 end, float duration) =>
        Tween.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, end, duration).SetOwner(rt.SceneObject);
}
