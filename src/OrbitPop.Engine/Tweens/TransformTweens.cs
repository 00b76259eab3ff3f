using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>Tweens of a transform; each is owned by the transform's object and dies with it.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, end, duration).SetOwner(t.SceneObject);

    public static Tweener<float> DOMoveX(this Transform t, float end, float duration) =>
        Tween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration).SetOwner(t.SceneObject);

    public static Tweener<float> DOMoveY(this Transform t, float end, float duration) =>
        Tween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration).SetOwner(t.SceneObject);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetOwner(t.SceneObject);

    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration).SetOwner(t.SceneObject);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        Tween.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration).SetOwner(t.SceneObject);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetOwner(t.SceneObject);

    /// <summary>Scales all three axes to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Turns the local Euler angles (degrees) to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Fast) =>
        new Tweener<Vector3>(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, end, duration, TweenLerp.Vectors,
            mode == RotateMode.Fast ? ShortWayRound : null).SetOwner(t.SceneObject);

    /// <summary>
    /// Shakes the local position in the plane by up to <paramref name="strength"/> units,
    /// <paramref name="vibrato"/> times, fading out. It adds the change of its offset each step, so
    /// it plays on top of relative movement (Translate, other shakes) and leaves no offset behind
    /// when it ends or restarts; a tween that sets the same axis outright overrides it meanwhile.
    /// </summary>
    public static ShakeTweener DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true) =>
        new ShakeTweener(t, duration, strength, vibrato, fadeOut).SetOwner(t.SceneObject);

    /// <summary>Kills the tweens owned by this transform's object; returns how many.</summary>
    public static int DOKill(this Transform t, bool complete = false) => TweenSystem.Current.KillOwnedBy(t.SceneObject, complete);

    private static Vector3 ShortWayRound(Vector3 start, Vector3 end) =>
        new(start.X + DeltaAngle(start.X, end.X), start.Y + DeltaAngle(start.Y, end.Y), start.Z + DeltaAngle(start.Z, end.Z));

    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
