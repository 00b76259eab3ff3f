using OrbitPop.Engine;

/// <summary>One move of the bot between games: tap a control, tap the field, press Back, or wait.</summary>
public readonly record struct AutoplayMove(AutoplayMove.Kind What, SceneObject? Control = null)
{
    public enum Kind { Wait, Tap, Field, Back, CloseWatched }

    public static AutoplayMove Wait => new(Kind.Wait);
    public static AutoplayMove Field => new(Kind.Field);
    public static AutoplayMove Back => new(Kind.Back);

    public static AutoplayMove Tap(SceneObject control) => new(Kind.Tap, control);

    /// <summary>The control that closes a video watched to its end, with the reward.</summary>
    public static AutoplayMove Watched(SceneObject control) => new(Kind.CloseWatched, control);
}
