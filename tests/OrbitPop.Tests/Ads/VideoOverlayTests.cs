/*
 * Plays simulated rewarded videos over a running game scene and checks what the player sees and
 * what the game receives. Each test builds a Fixture, in which one ad network feeds both the scene
 * and the overlay, starts a video with Watch, then steps frames and clicks overlay buttons.
 * Results are read from the overlay's objects, the game state, the saved data and the calls
 * reported to the scene's SDK. Nothing moves unless the scene is stepped, so frame counts are part
 * of each test's meaning.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Platform.Ads;
using OrbitPop.Tests.Game;
using State = global::Game.State;

namespace OrbitPop.Tests.Ads;

/// <summary>The simulated video's overlay over the gameplay scene, driven through the pointer as a player would.</summary>
public class VideoOverlayTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly SimulatedAdNetwork Network;
        public readonly GameScene Scene;
        public readonly VideoOverlayController Overlay;

        /// <summary>
        /// The network must exist first because scene and overlay share it. The constructor then
        /// steps up to 600 frames until a video is ready, so a test can call Watch straight away;
        /// this wait also has to succeed in Fail mode.
        /// </summary>
        public Fixture(AdFillMode mode = AdFillMode.Fill)
        {
            Network = new SimulatedAdNetwork(mode);
            Scene = new GameScene(ads: Network);
            Overlay = VideoOverlayLayout.Build(new UiFactory(GameScene.Art), Network);
            Assert.True(Scene.StepUntil(() => RewardController.IsReady(RewardController.s_reward), 600));
        }

        public bool Showing => Overlay.m_root!.ActiveInHierarchy;

        /// <summary>
        /// Asserts that the show was accepted, so a refused one fails here and not later as a
        /// missing overlay. Step the scene afterwards before looking at the overlay.
        /// </summary>
        public void Watch(string name) =>
            Assert.True(RewardController.Show(new RewardController.Param { m_name = name }, RewardController.s_reward));

        /// <summary>A press and release at the centre of <paramref name="target"/>, one frame each.</summary>
        public void Click(SceneObject target) => Scene.Click(target);

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void AWatchedVideoCountsDownBlocksTheFieldAndClosesWithItsReward()
    {
        using var f = new Fixture();
        f.Watch(RewardPlacements.SpeedFree);
        f.Scene.Step();
        Assert.True(f.Showing);
        Assert.Equal("Reward in 5 s", f.Overlay.m_countdown!.Text);
        Assert.False(f.Overlay.m_reward_btn!.SceneObject.ActiveSelf);

        // A tap on the field (beside the video's screen) would start a game; under the video it reaches nothing.
        f.Scene.Touch(PointerPhase.Down, -3.45f);
        f.Scene.Step();
        f.Scene.Touch(PointerPhase.Up, -3.45f);
        // With the two single steps before it this makes 90 frames since Watch, enough for the
        // text to go from 5 s to 4 s.
        f.Scene.Step(88);
        Assert.Equal(State.Ready, f.Scene.Game.m_state);
        Assert.Equal("Reward in 4 s", f.Overlay.m_countdown.Text);
        // The signal carries no language, so the data is changed before it is sent. The count
        // stays at 4 while the words change.
        f.Scene.Data.m_current_language = 15;
        UIModule.Instance().EmitSignal(new UIHeader.LanguageChangeSignal(), false);
        f.Scene.Step();
        Assert.Equal("Belohnung in 4 s", f.Overlay.m_countdown.Text);
        f.Click(f.Overlay.m_video_btn!.SceneObject);
        Assert.Equal(new[] { "freeupdate" }, f.Scene.Sdk.CallsNamed("reportAdClick").Select(c => c.Arg<string>(0)));

        Assert.True(f.Scene.StepUntil(() => f.Overlay.m_reward_btn.SceneObject.ActiveSelf, 300));
        Assert.False(f.Overlay.m_countdown.SceneObject.ActiveSelf);
        Assert.True(f.Showing);
        // The speed level is still 1 long after the countdown has ended: the reward is granted
        // when the video closes, not when the reward button appears.
        f.Scene.Step(120);
        Assert.Equal(1, f.Scene.Data.m_speed_level);
        f.Click(f.Overlay.m_reward_btn.SceneObject);
        Assert.False(f.Showing);
        Assert.False(f.Network.IsShowing);
        Assert.Equal(2, f.Scene.Data.m_speed_level);
        Assert.Equal(new[] { "freeupdate" }, f.Scene.Sdk.CallsNamed("reportAdRewarded").Select(c => c.Arg<string>(0)));
    }

    [Fact]
    public void AReviveWaitsBehindTheVideoUntilItClosesWithTheReward()
    {
        using var f = new Fixture();
        f.Scene.BeginLevel();
        f.Scene.LoseToWaitRevive();
        f.Watch(RewardPlacements.Revive);
        Assert.True(f.Scene.StepUntil(() => f.Overlay.m_reward_btn!.SceneObject.ActiveSelf, 400));
        f.Scene.Step(600);
        Assert.Equal(State.WaitRevive, f.Scene.Game.m_state);

        // The close button earns the reward too once the countdown is over. Before this click the
        // game had stayed in WaitRevive for 600 more frames.
        f.Click(f.Overlay.m_close_btn!.SceneObject);
        Assert.Equal(State.Game, f.Scene.Game.m_state);
        Assert.Equal(new[] { "secondchance" }, f.Scene.Sdk.CallsNamed("reportAdRewarded").Select(c => c.Arg<string>(0)));
    }

    /// <summary>
    /// Both ways out, the close button and the back key, are tried 120 frames in, while the
    /// countdown is still running. The game must then go to Over with no reward reported.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingBeforeTheCountdownEndsForfeitsTheReward(bool byBack)
    {
        using var f = new Fixture();
        f.Scene.BeginLevel();
        f.Scene.LoseToWaitRevive();
        f.Watch(RewardPlacements.Revive);
        f.Scene.Step(120);
        if (byBack)
        {
            f.Scene.Input.PushBack();
            // A pushed back key is only input until a frame is stepped; Click steps its own
            // frames, so the other branch needs no step.
            f.Scene.Step();
        }
        else f.Click(f.Overlay.m_close_btn!.SceneObject);
        Assert.False(f.Showing);
        f.Scene.Step(400);
        Assert.Equal(State.Over, f.Scene.Game.m_state);
        Assert.Empty(f.Scene.Sdk.CallsNamed("reportAdRewarded"));
    }

    [Fact]
    public void AVideoThatFailsToPlayNeverOpensTheOverlayAndEndsTheWaitingGame()
    {
        // In this mode a video loads and its show is accepted, but playing fails, so the waiting
        // revive has to be ended by the failure alone.
        using var f = new Fixture(AdFillMode.Fail);
        f.Scene.BeginLevel();
        f.Scene.LoseToWaitRevive();
        f.Watch(RewardPlacements.Revive);
        f.Scene.Step(2);
        Assert.False(f.Showing);
        Assert.Equal(State.Over, f.Scene.Game.m_state);
    }
}
