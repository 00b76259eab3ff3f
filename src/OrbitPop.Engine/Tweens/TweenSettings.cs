namespace OrbitPop.Engine;

/// <summary>Chainable settings of a tween; each returns the tween itself with its own type.</summary>
public static class TweenSettings
{
    /// <summary>The easing curve of each cycle (tweens default to OutQuad, sequences to Linear).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Number of cycles (any negative number: without end; 0 counts as 1) and how each new cycle begins.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Seconds to wait before the first cycle.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ApplyDelay(MathF.Max(0f, seconds));
        return tween;
    }

    /// <summary>Whether the tween dies as it completes (true by default); false keeps it for replays.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>The object whose destruction kills the tween.</summary>
    public static T SetOwner<T>(this T tween, SceneObject? owner) where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    /// <summary>Runs when the last cycle ends (playing forwards), or on Complete.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnComplete(action);
        return tween;
    }

    /// <summary>Runs when playing backwards reaches the start (a panel hidden by its showing tween played back).</summary>
    public static T OnRewind<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnRewind(action);
        return tween;
    }

    /// <summary>Runs each time a cycle ends, in either direction.</summary>
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnStepComplete(action);
        return tween;
    }
}
