/*
 * Tests a panel that plays one tween forwards to show and backwards to hide, and is deactivated
 * once hidden. The fixture's tween is a linear one-second fade, so the group's alpha tells how far
 * the transition has come. Time moves only through Run, and the listeners write to one list, so
 * the tests can check the order of the shown and hidden events.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class PanelTransitionTests
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so steps add up without rounding error: 0.25 s
    /// is 4 ticks.
    /// </summary>
    private const float Step = 0.0625f;

    private sealed class Fixture : IDisposable
    {
        public readonly UITestScene Scene = new();
        public readonly PanelTransition Panel;
        public readonly CanvasGroup Group;
        public readonly List<string> Events = new();

        public Fixture()
        {
            var rt = Scene.Rect("panel", new Vector2(400, 400));
            Scene.Image("back", new Vector2(400, 400), parent: rt.SceneObject);
            Group = rt.SceneObject.AddComponent<CanvasGroup>();
            // Build sets the starting alpha itself and returns the showing tween; hiding needs
            // none of its own. It looks up the CanvasGroup on the object, which therefore has to
            // be added first.
            Panel = rt.SceneObject.AddComponent(new PanelTransition
            {
                Build = o =>
                {
                    var group = o.GetComponent<CanvasGroup>()!;
                    group.Alpha = 0f;
                    return group.DOFade(1f, 1f).SetEase(Ease.Linear);
                },
            });
            Panel.OnShown.AddListener(() => Events.Add("shown"));
            Panel.OnHidden.AddListener(() => Events.Add("hidden"));
            rt.SceneObject.SetActive(false);
        }

        public void Run(float seconds)
        {
            // Times are rounded to the nearest tick, so use multiples of Step.
            for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) Scene.Engine.Tick(Step);
        }

        public bool Active => Panel.SceneObject.ActiveSelf;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void ShowFadesInForwardsAndHidePlaysItBackThenDeactivates()
    {
        using var f = new Fixture();
        f.Panel.Show();
        Assert.True(f.Active);
        f.Run(0.5f);
        Approx.Equal(0.5f, f.Group.Alpha);
        f.Run(0.5f);
        Approx.Equal(1f, f.Group.Alpha);
        Assert.Equal(new[] { "shown" }, f.Events);

        f.Panel.Hide();
        f.Run(0.5f);
        Approx.Equal(0.5f, f.Group.Alpha);
        // The panel must stay active while it fades out, or the fade could not be seen.
        Assert.True(f.Active);
        f.Run(0.5f);
        Assert.False(f.Active);
        Assert.Equal(new[] { "shown", "hidden" }, f.Events);

        f.Panel.Show();
        f.Run(1f);
        Approx.Equal(1f, f.Group.Alpha);
        Assert.Equal(new[] { "shown", "hidden", "shown" }, f.Events);
    }

    /// <summary>
    /// 0.75 s of showing and 0.25 s of hiding leave the alpha at 0.5, and another 0.5 s brings it
    /// to 1. A hide that started from the full alpha would be at 0.75 instead. No "hidden" is
    /// raised, as the hide never reached its end.
    /// </summary>
    [Fact]
    public void AHideMidWayThroughShowingTurnsRoundFromWhereThePanelIs()
    {
        using var f = new Fixture();
        f.Panel.Show();
        f.Run(0.75f);
        f.Panel.Hide();
        f.Run(0.25f);
        Approx.Equal(0.5f, f.Group.Alpha);
        f.Panel.Show();
        f.Run(0.5f);
        Approx.Equal(1f, f.Group.Alpha);
        Assert.True(f.Active);
        Assert.Equal(new[] { "shown" }, f.Events);
    }

    [Fact]
    public void HidingAPanelThatNeverShowedDeactivatesItAtOnce()
    {
        using var f = new Fixture();
        // Activated directly, not through Show, so there is no tween to play back and the result
        // is checked without a tick.
        f.Panel.SceneObject.SetActive(true);
        f.Panel.Hide();
        Assert.False(f.Active);
        Assert.Equal(new[] { "hidden" }, f.Events);
    }

    [Fact]
    public void AHidingPanelLetsPressesThroughAndAShownOneCatchesThem()
    {
        using var f = new Fixture();
        var below = f.Scene.Image("field", new Vector2(720, 1280));
        // Moved to the back so the panel lies over it; created last, it would otherwise be on top
        // and take the hit itself.
        below.SceneObject.SetAsFirstSibling();
        f.Panel.Show();
        f.Run(1f);
        Assert.Equal("back", UIRaycaster.Raycast(f.Scene.ToScreen(Vector2.Zero))?.SceneObject.Name);

        f.Panel.Hide();
        // A quarter of the way through, the panel is still active and largely visible, yet the ray
        // already passes it.
        f.Run(0.25f);
        Assert.Equal("field", UIRaycaster.Raycast(f.Scene.ToScreen(Vector2.Zero))?.SceneObject.Name);
    }
}
