using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using State = global::Game.State;

namespace OrbitPop.Tests.Interface;

/// <summary>The revive panel as the main scene lays it out, a dialog, driven through the pointer and Back.</summary>
public class RevivePanelDialogTests
{
    private sealed class Fixture : ReviveFixture
    {
        public Fixture() : base(scene => RevivePanelLayout.Build(scene.Ui, DialogLayer.Create("Dialogs")))
        {
            Ads.Loaded();
            Scene.Step();
        }

        public State GameState => Scene.Game.m_state;

        public void PlayLevel(int level)
        {
            Scene.Data.m_current_level = level;
            Scene.BeginLevel();
        }

        /// <summary>Loses the game and runs the frame that opens the panel; the analytics and signals start afresh.</summary>
        public void Lose()
        {
            Scene.LoseToWaitRevive();
            Scene.Sdk.Clear();
            Scene.Signals.Clear();
            Scene.Step();
        }

        /// <summary>A tap by a second finger, so a finger still held from play stays down.</summary>
        public void Click(SceneObject target) => Scene.Click(target, pointer: 7);

        public void Back()
        {
            Scene.Input.PushBack();
            Scene.Step();
        }
    }

    [Fact]
    public void OpeningThePanelEndsAHeldPressSoTheCannonNoLongerFollowsThatFingerAfterTheRevive()
    {
        using var f = new Fixture();
        f.PlayLevel(3);
        f.Scene.Touch(PointerPhase.Down, 1f);
        f.Scene.Step(5);
        f.Scene.Touch(PointerPhase.Move, 2f);
        f.Scene.Step(5);
        Cannon cannon = f.Scene.Game.m_cannon;
        Assert.Equal((Cannon.State.Fire, true), (cannon.m_state, cannon.m_follow_finger));

        f.Lose();
        Assert.True(f.Panel.IsReviveOffered);
        Assert.Equal((Cannon.State.Ready, false), (cannon.m_state, cannon.m_follow_finger));
        Assert.Equal(0, f.Scene.InputSurface.m_current_point_id);

        f.Click(f.Panel.m_revive_btn!);
        Assert.False(f.Panel.IsShown);
        f.Ads.Shown();
        f.Ads.Rewarded();
        f.Ads.Closed();
        f.Scene.Step(2);
        Assert.Equal(State.Game, f.GameState);

        // The finger that was down when the game was lost is still down, and moves: the cannon stays.
        float x = cannon.m_GO!.Transform.Position.X;
        f.Scene.Touch(PointerPhase.Move, -2f);
        f.Scene.Step(30);
        Assert.Equal((Cannon.State.Ready, false), (cannon.m_state, cannon.m_follow_finger));
        Assert.Equal(x, cannon.m_GO.Transform.Position.X);
    }

    /// <summary>Loses at <paramref name="level"/>, waits for the skip control and ends the game by it or by Back.</summary>
    private static (string[] Events, string[] Signals) SkipAt(int level, bool byBack)
    {
        using var f = new Fixture();
        f.PlayLevel(level);
        f.Lose();
        if (f.Panel.IsReviveOffered)
        {
            // During the countdown only the revive is offered and Back leaves the panel as it is.
            f.Scene.Step(30);
            f.Back();
            Assert.True(f.Panel.IsReviveOffered);
            Assert.Equal(State.WaitRevive, f.GameState);
            // The ring empties in one second, as before: the skip control shows between frames 55 and 65.
            f.Scene.Step(24);
            Assert.False(f.Panel.IsSkipOffered);
            f.Scene.Step(10);
            Assert.True(f.Panel.IsSkipOffered);
        }
        Assert.True(f.Panel.IsSkipOffered);
        // The countdown ring goes with the revive control: none is left empty when only the skip is offered.
        Assert.Equal(f.Panel.IsReviveOffered, f.Panel.m_progress!.SceneObject.ActiveInHierarchy);
        f.Scene.Sdk.Clear();
        f.Scene.Signals.Clear();

        if (byBack) f.Back();
        else f.Click(f.Panel.m_skip_btn!);
        Assert.False(f.Panel.IsShown);
        f.Scene.Step(3);
        Assert.Equal(State.Ready, f.GameState);
        Assert.DoesNotContain(f.Ads.Calls, c => c.StartsWith("show"));
        return (f.Scene.Sdk.EventIds().ToArray(), f.Scene.SignalNames().ToArray());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void BackOnThePanelDoesWhatTheSkipControlDoesOnceItIsOffered(int level)
    {
        var byClick = SkipAt(level, byBack: false);
        var byBack = SkipAt(level, byBack: true);

        Assert.Equal(byClick.Events, byBack.Events);
        Assert.Equal(byClick.Signals, byBack.Signals);
        Assert.Equal("ga_page_gameend_view", byBack.Events[0]);
        Assert.Equal(new[] { "GAME_OVER", "GAME_RESTART" }, byBack.Signals.Where(s => s is "GAME_OVER" or "GAME_RESTART"));
    }
}
