/*
 * Tests how Sequence lays tweens, pauses and callbacks along one timeline and plays it forwards,
 * backwards and in loops. Each test builds a sequence on the transform of m_obj, moves time on
 * with Run, and compares the transform with values worked out from the timeline. Sequences start
 * playing by themselves, so a test that wants to wait calls Pause before the first frame.
 * Positions and scales carry on from step to step, which is why the order of the Run calls
 * matters.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

public class SequenceTests
{
    /// <summary>
    /// 1/16 is exact in a float, so the quarter and half seconds used below fall on whole frames.
    /// </summary>
    private const float Step = 0.0625f;
    private readonly GameEngine m_engine = GameEngine.Create();
    private readonly SceneObject m_obj = new("tile");

    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) m_engine.Tick(Step);
    }

    /// <summary>
    /// Four steps of 0.25 s make a loop of one second: 1 to 1.1, to 1, to 0.9 and back to 1. The
    /// end equals the start, so the scale does not jump when the loop begins again.
    /// </summary>
    private Sequence Pulse() => new Sequence()
        .Append(m_obj.Transform.DOScale(new Vector3(1.1f, 1.1f, 1), 0.25f).SetEase(Ease.Linear))
        .Append(m_obj.Transform.DOScale(new Vector3(1, 1, 1), 0.25f).SetEase(Ease.Linear))
        .Append(m_obj.Transform.DOScale(new Vector3(0.9f, 0.9f, 1), 0.25f).SetEase(Ease.Linear))
        .Append(m_obj.Transform.DOScale(new Vector3(1, 1, 1), 0.25f).SetEase(Ease.InOutSine))
        .SetLoops(-1, LoopType.Restart)
        .SetAutoKill(false);

    [Fact]
    public void APulseHandsEachStepOverToTheNextAndLoopsFromTheStart()
    {
        var pulse = Pulse();
        pulse.Pause();
        Run(0.5f);
        Assert.Equal(Vector3.One, m_obj.Transform.LocalScale);

        pulse.Restart();
        var seen = new List<float>();
        // Ten samples 0.125 s apart cover 1.25 s, so the last two repeat the first two and prove
        // the loop.
        for (int i = 0; i < 10; i++)
        {
            Run(0.125f);
            seen.Add(MathF.Round(m_obj.Transform.LocalScale.X, 3));
        }
        // The seventh sample lies at 0.875 s, halfway through the sine step. The curve gives 0.5
        // there, so the scale is 0.95.
        float sine = MathF.Round(1f - 0.1f * Easing.Evaluate(Ease.InOutSine, 0.5f), 3);
        Assert.Equal(new[] { 1.05f, 1.1f, 1.05f, 1f, 0.95f, 0.9f, sine, 1f, 1.05f, 1.1f }, seen);
        Assert.Equal(1f, m_obj.Transform.LocalScale.Z);
    }

    [Fact]
    public void RestartingAPausedPulseBeginsFromTheFirstStepsStartValue()
    {
        var pulse = Pulse();
        // Stops halfway through the third step, at a scale of 0.95.
        Run(0.625f);
        pulse.Pause();
        // Set by hand during the pause; the frames that follow must not overwrite it.
        m_obj.Transform.LocalScale = Vector3.One;
        Run(0.25f);
        Assert.Equal(Vector3.One, m_obj.Transform.LocalScale);

        pulse.Restart();
        // Checked before any frame runs: Restart must not bring back the 0.95 at which the pulse
        // was paused.
        Assert.Equal(1f, m_obj.Transform.LocalScale.X, 5);
        Run(0.25f);
        Assert.Equal(1.1f, m_obj.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void JoinedTweensRunTogetherAndTheSpinTurnsAFullCircleEachTime()
    {
        // FastBeyond360 keeps the full turn; by the shortest way, 360 degrees would be no movement
        // at all.
        var card = new Sequence()
            .Append(m_obj.Transform.DOLocalRotate(new Vector3(0, 360, 0), 1f, RotateMode.FastBeyond360).SetEase(Ease.OutQuint))
            .Join(m_obj.Transform.DOScale(Vector3.One, 1f).SetEase(Ease.OutQuint))
            .SetAutoKill(false);
        card.Pause();
        // The second round proves that a completed sequence kept by SetAutoKill(false) can be
        // played again.
        for (int show = 0; show < 2; show++)
        {
            m_obj.Transform.LocalEulerAngles = Vector3.Zero;
            // The scale was 1 when the tween was built, yet the checks expect growth from 0, so
            // start values must be read when playing begins.
            m_obj.Transform.LocalScale = Vector3.Zero;
            card.Restart();
            Run(0.5f);
            // OutQuint at 0.5 is 0.96875, so the card has turned 348.75 degrees by half time.
            float eased = Easing.Evaluate(Ease.OutQuint, 0.5f);
            Assert.Equal(360f * eased, m_obj.Transform.LocalEulerAngles.Y, 3);
            Assert.Equal(eased, m_obj.Transform.LocalScale.X, 5);
            Run(0.5f);
            // The angle stays at 360 and is not wrapped to 0.
            Assert.Equal(new Vector3(0, 360, 0), m_obj.Transform.LocalEulerAngles);
            Assert.Equal(Vector3.One, m_obj.Transform.LocalScale);
            Assert.True(card.IsComplete);
        }
        // Join starts the scale together with the rotation, so two tweens of 1 s still last 1 s.
        Assert.Equal(1f, card.Duration);
    }

    [Fact]
    public void IntervalsShiftWhatFollowsAndCallbacksFireOnceWhenPassed()
    {
        var log = new List<string>();
        var seq = new Sequence()
            .Append(m_obj.Transform.DOLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("after interval in frame " + OrbitPop.Engine.Time.FrameCount))
            .Append(m_obj.Transform.DOLocalMoveY(1f, 0.25f).SetEase(Ease.Linear))
            .InsertCallback(0.125f, () => log.Add("early in frame " + OrbitPop.Engine.Time.FrameCount))
            .OnComplete(() => log.Add("complete"));
        // 0.5 + 0.25 + 0.25. Callbacks take no time, and the inserted one shifts nothing.
        Assert.Equal(1f, seq.Duration);
        Run(0.625f);
        Assert.Equal(new Vector3(1f, 0, 0), m_obj.Transform.LocalPosition);
        Run(0.25f);
        // At 0.875 s the second move, which began at 0.75 s, is halfway.
        Assert.Equal(0.5f, m_obj.Transform.LocalPosition.Y, 5);
        Run(0.5f);
        // With 16 frames a second, 0.125 s is frame 2 and 0.75 s is frame 12. The last Run goes
        // past the end, and still each entry appears once.
        Assert.Equal(new[] { "early in frame 2", "after interval in frame 12", "complete" }, log);
        Assert.Equal(new Vector3(1, 1, 0), m_obj.Transform.LocalPosition);
        // Without SetAutoKill(false), a sequence is no longer active once it completes.
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void PlayingBackwardsUndoesTheStepsInReverseOrder()
    {
        var seq = new Sequence()
            .Append(m_obj.Transform.DOLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(m_obj.Transform.DOLocalMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .SetAutoKill(false);
        Run(1f);
        // Works only because the sequence was kept after reaching its end at 1 s.
        seq.PlayBackwards();
        Run(0.25f);
        // Back at 0.75 s on the timeline: the Y step is half undone and the X step is untouched.
        Assert.Equal(new Vector3(1f, 0.5f, 0), m_obj.Transform.LocalPosition);
        Run(0.5f);
        Assert.Equal(new Vector3(0.5f, 0, 0), m_obj.Transform.LocalPosition);
        // Only 0.25 s are left to undo; the surplus time must not carry X below 0.
        Run(0.5f);
        Assert.Equal(Vector3.Zero, m_obj.Transform.LocalPosition);
        Assert.False(seq.IsPlaying);
    }

    [Fact]
    public void AYoyoSequenceReportsEachCycleAndEndsWhereItBegan()
    {
        int cycles = 0, completed = 0;
        new Sequence()
            .Append(m_obj.Transform.DOLocalMoveX(1f, 0.25f).SetEase(Ease.Linear))
            .Append(m_obj.Transform.DOLocalMoveY(1f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => cycles++)
            .OnComplete(() => completed++);
        Run(0.625f);
        // The second cycle began at 0.5 s and runs backwards, so 0.125 s into it Y is half undone.
        Assert.Equal(new Vector3(1f, 0.5f, 0), m_obj.Transform.LocalPosition);
        Run(0.5f);
        Assert.Equal(Vector3.Zero, m_obj.Transform.LocalPosition);
        // Each direction counts as a cycle, but completion is reported once, after the last.
        Assert.Equal((2, 1), (cycles, completed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillingTheSequenceOrDestroyingAStepsOwnerEndsEveryStep(bool destroy_owner)
    {
        var other = new SceneObject("other");
        var seq = new Sequence()
            .Append(m_obj.Transform.DOLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .Join(other.Transform.DOLocalMoveX(1f, 1f).SetEase(Ease.Linear));
        Run(0.25f);
        // Only the joined step belongs to this object; the tile lives on, yet its tween has to
        // stop as well.
        if (destroy_owner) other.Destroy();
        else seq.Kill();
        Run(1f);
        // Where the tile stood at 0.25 s. Not even the first frame after the end may move it.
        Assert.Equal(0.25f, m_obj.Transform.LocalPosition.X);
        Assert.False(seq.IsActive);
        // Counts the tween system's entries, so a step left behind by its sequence would show up
        // here.
        Assert.Equal(0, TweenSystem.Current.Count);
    }

    [Fact]
    public void OnlyAFreshFiniteTweenCanJoinASequence()
    {
        var first = new Sequence();
        var shared = m_obj.Transform.DOLocalMoveX(1f, 1f);
        first.Append(shared);
        // The tween already belongs to the first sequence, and two timelines cannot both drive it.
        Assert.Throws<ArgumentException>(() => new Sequence().Append(shared));
        // An endless tween has no length, so a step appended after it could never begin.
        Assert.Throws<ArgumentException>(() => first.Append(m_obj.Transform.DOScale(2f, 1f).SetLoops(-1)));
        var played = m_obj.Transform.DOLocalMoveY(1f, 1f);
        // One frame on its own is enough to make the tween count as already played.
        Run(Step);
        Assert.Throws<ArgumentException>(() => first.Append(played));
    }
}
