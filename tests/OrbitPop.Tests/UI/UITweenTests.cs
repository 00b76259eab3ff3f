/*
 * Checks that UI tweens move their value over time, belong to the object they animate and end with
 * it. Start creates a tween by kind and returns it with a function that reads the animated value
 * as one number, arranged to run from 1 to 0 in one second. The theories can therefore share one
 * set of expected numbers for all kinds. Time passes only through Engine.Tick, so progress is
 * exact.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class UITweenTests
{
    /// <summary>
    /// One sixteenth of a second, which a float holds exactly: 8 steps make 0.5 and 16 make 1 with
    /// no rounding error.
    /// </summary>
    private const float Step = 0.0625f;

    /// <summary>Each owned UI tween: how to start it on a fresh object, and the value it moves, read back as a number.</summary>
    public static TheoryData<string> Kinds => new() { "group fade", "graphic colour", "graphic fade", "image fill", "anchored position" };

    private static (Tween Tween, Func<float> Value) Start(string kind, RectTransform rt)
    {
        switch (kind)
        {
            case "group fade":
            {
                var group = rt.SceneObject.AddComponent<CanvasGroup>();
                return (group.DOFade(0f, 1f).SetEase(Ease.Linear), () => group.Alpha);
            }
            case "graphic colour":
            {
                var image = rt.SceneObject.AddComponent<Image>();
                // Only red differs between white and the target colour, so it alone shows the
                // progress.
                return (image.DOColor(new Color(0f, 1f, 1f), 1f).SetEase(Ease.Linear), () => image.Color.R);
            }
            case "graphic fade":
            {
                var label = rt.SceneObject.AddComponent<TextLabel>();
                label.Color = new Color(0.2f, 0.4f, 0.6f);
                // Yields NaN if the fade alters red, green or blue, which makes the caller's
                // comparison fail.
                return (label.DOFade(0f, 1f).SetEase(Ease.Linear), () => label.Color with { A = 1f } == new Color(0.2f, 0.4f, 0.6f) ? label.Color.A : float.NaN);
            }
            case "image fill":
            {
                var image = rt.SceneObject.AddComponent<Image>();
                // The target is below the valid range. Halfway must read 0.5, as a target held to
                // 0 gives; heading for -3 would give -1 there.
                return (image.DOFillAmount(-3f, 1f).SetEase(Ease.Linear), () => image.FillAmount);
            }
            // Handles "anchored position". The x offset goes from 1 to 0, while y moves as well
            // but isn't read.
            default:
                rt.AnchoredPosition = new Vector2(1f, 0f);
                return (rt.DOAnchorPos(new Vector2(0f, 5f), 1f).SetEase(Ease.Linear), () => rt.AnchoredPosition.X);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ATweenMovesItsValueFromOneToZeroAndIsOwnedByItsObject(string kind)
    {
        using var scene = new UITestScene();
        var rt = scene.Rect("panel", new Vector2(100, 100));
        var (tween, value) = Start(kind, rt);

        Assert.Same(rt.SceneObject, tween.Owner);
        for (int i = 0; i < 8; i++) scene.Engine.Tick(Step);
        Approx.Equal(0.5f, value());
        for (int i = 0; i < 8; i++) scene.Engine.Tick(Step);
        Approx.Equal(0f, value());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ATweenDiesWithItsObjectAndLeavesTheValueWhereItWas(string kind)
    {
        using var scene = new UITestScene();
        var rt = scene.Rect("panel", new Vector2(100, 100));
        var (tween, value) = Start(kind, rt);
        for (int i = 0; i < 4; i++) scene.Engine.Tick(Step);
        // A quarter of the way through, so the value is neither the start nor the end, and both a
        // jump and a reset would show.
        float before = value();

        rt.SceneObject.Destroy();
        for (int i = 0; i < 8; i++) scene.Engine.Tick(Step);

        Assert.False(tween.IsActive);
        // An exact comparison: after the object is destroyed, no further frame may write to the
        // value. The function still reads it from the destroyed object's component.
        Assert.Equal(before, value());
        Assert.Equal(0, TweenSystem.Current.Count);
    }

    [Fact]
    public void ADestroyedParentEndsTheTweensOfItsChildren()
    {
        using var scene = new UITestScene();
        var panel = scene.Rect("panel", new Vector2(300, 300));
        var bar = scene.Image("bar", new Vector2(200, 20), parent: panel.SceneObject);
        // The tween belongs to the bar, while only the panel above it is destroyed.
        var fill = bar.DOFillAmount(0f, 1f);
        scene.Engine.Tick(Step);

        panel.SceneObject.Destroy();
        scene.Engine.Tick(Step);

        Assert.False(fill.IsActive);
    }
}
