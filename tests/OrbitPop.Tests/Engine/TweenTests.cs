/*
 * Checks tweens from start to end: timing, loops, pausing, killing, owners, routines, shakes,
 * sequences and reuse. Run turns seconds into whole engine ticks, and a test then compares the
 * target's value with the one worked out from the elapsed time. Linear easing is used where a
 * value partway matters, since it makes progress equal to time. xUnit makes a new instance for
 * each case, so the engine and the target object start fresh.
 */
using System.Collections;
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// One sixteenth is exact in binary, so sums such as 0.25 and 0.5 carry no rounding error and
    /// many results can be compared exactly.
    /// </summary>
    private const float Step = 0.0625f;
    private readonly GameEngine m_engine = GameEngine.Create();
    private readonly SceneObject m_obj = new("target");

    private void Run(float seconds)
    {
        // Rounds to the nearest whole number of ticks: 0.8125 s gives 13. A time that is not a
        // multiple of the step is run only approximately.
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) m_engine.Tick(Step);
    }

    [Fact]
    public void MoveReachesItsTargetCompletesOnceAndDies()
    {
        int completed = 0;
        var tween = m_obj.Transform.DOMove(new Vector3(2, 4, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        Run(0.5f);
        Assert.Equal(new Vector3(1, 2, 0), m_obj.Transform.Position);
        Run(0.5f);
        Assert.Equal(new Vector3(2, 4, 0), m_obj.Transform.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        Run(1f);
        Assert.Equal(1, completed);
        Assert.Equal(0, TweenSystem.Current.Count);
    }

    [Fact]
    public void APausedTweenStartsFromWhereItsTargetIsWhenFirstPlayed()
    {
        var rise = m_obj.Transform.DOLocalMoveY(1.15f, 0.8f).SetEase(Ease.InOutExpo).SetAutoKill(false);
        rise.Pause();
        // Moved after the tween was made but before it first plays. The start must be read at that
        // first play, giving 0.3 and not the 0 of creation time.
        m_obj.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        Run(0.25f);
        Assert.Equal(0.3f, m_obj.Transform.LocalPosition.Y);

        rise.PlayForward();
        // 13 ticks are the first to pass the duration of 0.8 s; 12 would stop at 0.75. Auto-kill
        // is off, so the finished tween can still be played backwards.
        Run(0.8125f);
        Assert.Equal(1.15f, m_obj.Transform.LocalPosition.Y, 5);
        Assert.Equal(0.3f, ((Tweener<float>)rise).StartValue);

        rise.PlayBackwards();
        Run(0.8125f);
        Assert.Equal(0.3f, m_obj.Transform.LocalPosition.Y, 5);
        Assert.True(rise.IsActive);
    }

    [Fact]
    public void PlayingTowardsTheEndItIsAlreadyAtChangesNothing()
    {
        int completed = 0;
        var rise = m_obj.Transform.DOLocalMoveY(1f, 0.5f).SetAutoKill(false).OnComplete(() => completed++);
        rise.Pause();
        rise.PlayBackwards();
        Run(0.25f);
        Assert.False(rise.IsPlaying);
        Assert.Equal(0f, m_obj.Transform.LocalPosition.Y);

        rise.PlayForward();
        Run(0.5f);
        // The tween already stands at its end, so this must neither start it nor call OnComplete a
        // second time.
        rise.PlayForward();
        Run(0.25f);
        Assert.False(rise.IsPlaying);
        Assert.Equal(1f, m_obj.Transform.LocalPosition.Y);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void DelayHoldsTheStartAndRestartWaitsForItAgain()
    {
        m_obj.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var tween = m_obj.Transform.DOLocalMoveX(1.5f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).SetAutoKill(false);
        Run(0.25f);
        Assert.Equal(0.5f, m_obj.Transform.LocalPosition.X);
        Run(0.25f);
        Assert.Equal(1f, m_obj.Transform.LocalPosition.X, 5);

        // Restart puts the start value back at once, without a tick. The delay then counts again:
        // 0.25 s of waiting, then 0.5 s of movement.
        tween.Restart();
        Assert.Equal(0.5f, m_obj.Transform.LocalPosition.X);
        Run(0.25f);
        Assert.Equal(0.5f, m_obj.Transform.LocalPosition.X);
        Run(0.5f);
        Assert.Equal(1.5f, m_obj.Transform.LocalPosition.X, 5);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    public void FiniteLoopsReportEachCycleAndEndAccordingToTheirType(LoopType type, int loops, float end)
    {
        float value = 0f;
        int cycles = 0, completed = 0;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => cycles++).OnComplete(() => completed++);
        // The extra half second shows that nothing is reported after the end. An even number of
        // Yoyo cycles finishes back at the start, so two loops end at 0 and three at 1.
        Run(0.5f * loops + 0.5f);
        Assert.Equal(end, value);
        Assert.Equal(loops, cycles);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 0.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 0.25f, 0.75f, 0.75f)]
    public void LoopTypesDecideTheDirectionOfEachCycle(LoopType type, float first, float second, float third)
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, type);
        // Cycles last 0.5 s, and the checks fall at 0.125, 0.625 and 1.375 s. The second is 0.125
        // s into cycle two, so Restart gives 0.25 and Yoyo, running back, 0.75. The third is 0.375
        // s into cycle three, forward in both types.
        Run(0.125f);
        Assert.Equal(first, value);
        Run(0.5f);
        Assert.Equal(second, value);
        Run(0.75f);
        Assert.Equal(third, value);
    }

    [Fact]
    public void EndlessLoopsNeverCompleteAndHoldARoutineUntilKilled()
    {
        float value = 0f;
        int completed = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        bool resumed = false;
        IEnumerator Wait()
        {
            yield return tween;
            resumed = true;
        }
        m_obj.AddComponent<Holder>().StartRoutine(Wait());
        Run(5f);
        Assert.False(resumed);
        Assert.False(tween.IsComplete);
        // An endless tween has no end to jump to, so Complete leaves it playing. Only Kill lets
        // the waiting routine go on, and it does so without calling OnComplete.
        tween.Complete();
        Assert.True(tween.IsPlaying);
        tween.Kill();
        Run(Step);
        Assert.True(resumed);
        Assert.Equal(0, completed);
    }

    [Theory]
    [InlineData(false, 0.25f, 0)]
    [InlineData(true, 1f, 1)]
    public void KillStopsWhereItIsOrCompletesFirst(bool complete, float expected, int completions)
    {
        float value = 0f;
        int completed = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        Run(0.25f);
        // With true the value jumps to the end and OnComplete runs before the tween dies; with
        // false it stays at 0.25.
        tween.Kill(complete);
        Run(1f);
        Assert.Equal(expected, value);
        Assert.Equal(completions, completed);
        // A killed tween must not come back through Restart, so the value stays as it was.
        tween.Restart();
        Run(0.25f);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void DestroyingTheOwnerKillsItsTweensWithoutCompletion()
    {
        int completed = 0;
        m_obj.Transform.DOMoveX(4f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        Run(0.25f);
        m_obj.Destroy();
        Run(1f);
        Assert.Equal(1f, m_obj.Transform.Position.X);
        Assert.Equal(0, completed);
        Assert.Equal(0, TweenSystem.Current.Count);
    }

    [Fact]
    public void ARoutineResumesInTheFrameAfterItsTweenCompletes()
    {
        var done_at = new List<int>();
        var tween = m_obj.Transform.DOScale(2f, 0.25f);
        IEnumerator Wait()
        {
            yield return tween;
            done_at.Add(OrbitPop.Engine.Time.FrameCount);
        }
        m_obj.AddComponent<Holder>().StartRoutine(Wait());
        Run(0.5f);
        // The tween takes 0.25 / 0.0625 = 4 ticks, and the routine goes on in the fifth.
        Assert.Equal(new[] { 5 }, done_at);
        Assert.Equal(new Vector3(2f), m_obj.Transform.LocalScale);
    }

    /// <summary>
    /// Fast takes the shortest turn and does not wrap the result: 350 to 10 is a turn of +20,
    /// passing 360 and ending at 370, and 0 to 360 is no turn at all. FastBeyond360 runs straight
    /// between the numbers, so 350 to 10 goes down through 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 360f, RotateMode.Fast, 0f, 0f)]
    [InlineData(0f, 360f, RotateMode.FastBeyond360, 180f, 360f)]
    [InlineData(350f, 10f, RotateMode.Fast, 360f, 370f)]
    [InlineData(350f, 10f, RotateMode.FastBeyond360, 180f, 10f)]
    public void RotationGoesTheShortWayOnlyInFastMode(float from, float to, RotateMode mode, float middle, float end)
    {
        m_obj.Transform.LocalEulerAngles = new Vector3(0, from, 0);
        m_obj.Transform.DOLocalRotate(new Vector3(0, to, 0), 1f, mode).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(middle, m_obj.Transform.LocalEulerAngles.Y, 3);
        Run(0.5f);
        Assert.Equal(end, m_obj.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void ColourTweensReachTheirTargetAndFadeKeepsTheColour()
    {
        var renderer = m_obj.AddComponent<SpriteRenderer>();
        renderer.DOColor(new Color(1, 0, 0, 1), 0.5f);
        Run(0.5f);
        Assert.Equal(new Color(1, 0, 0, 1), renderer.Color);
        renderer.DOFade(0f, 0.25f);
        Run(0.25f);
        Assert.Equal(new Color(1, 0, 0, 0), renderer.Color);
    }

    [Fact]
    public void AZeroLengthTweenEndsInItsFirstStep()
    {
        int completed = 0;
        // Elapsed time divided by a zero duration gives no usable progress, so the first step has
        // to land on the end by itself.
        m_obj.Transform.DOLocalMoveX(3f, 0f).OnComplete(() => completed++);
        Run(Step);
        Assert.Equal(3f, m_obj.Transform.LocalPosition.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void AShakePlaysOnTopOfRelativeMovementAndLeavesNoOffset()
    {
        m_obj.AddComponent<Drifter>();
        var shake = m_obj.Transform.DOShakePosition(0.5f, 0.3f, vibrato: 8).SetAutoKill(false);
        Run(0.25f);
        var drifted = new Vector3(0.25f, 0, 0);
        // Taking away the drift of one unit per second leaves only the shake, which must be
        // present but no longer than its strength of 0.3.
        var offset = m_obj.Transform.LocalPosition - drifted;
        Assert.NotEqual(0f, offset.Length(), 3);
        Assert.InRange(offset.Length(), 0f, 0.3f);

        // Restart must take its current offset off at once, or that offset would stay in the
        // position and the drift would go on from a wrong place.
        shake.Restart();
        Assert.Equal(drifted.X, m_obj.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, m_obj.Transform.LocalPosition.Y, 4);
        // The shake ends after 0.5 s while the drift goes on, so 0.25 + 0.75 = 1 is all that may
        // be left.
        Run(0.75f);
        Assert.Equal(1f, m_obj.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, m_obj.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerStep()
    {
        var values = new float[100];
        for (int i = 0; i < values.Length; i++)
        {
            // A for loop shares one variable among its lambdas. Without this copy they would all
            // use index 100 after the loop, outside the array.
            int k = i;
            Tween.To(() => values[k], v => values[k] = v, 1f, 0.3f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
        }
        var pulse = new Sequence()
            .Append(m_obj.Transform.DOScale(1.1f, 0.25f))
            .Append(m_obj.Transform.DOScale(1f, 0.25f))
            .AppendCallback(() => { })
            .SetLoops(-1);
        m_obj.AddComponent<SpriteRenderer>().DOColor(Color.Black, 0.2f).SetLoops(-1, LoopType.Yoyo);
        var system = TweenSystem.Current;
        // Warms up before measuring: 10 steps are 0.625 s, so the pulse has gone through its 0.5 s
        // round and its callback once. The system is stepped directly to keep other engine work
        // out of the count.
        for (int i = 0; i < 10; i++) system.Step(Step);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) system.Step(Step);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(pulse.IsPlaying);
    }

    [Theory]
    [InlineData("completed")]
    [InlineData("killed")]
    [InlineData("owner recycled")]
    public void AReusedTweenPlaysAgainAsAFreshOneWould(string death)
    {
        var pool = new ObjectPool(() => new SceneObject("mover"), idleCount: 1, trimInterval: 60f, restarts: true);
        var obj = pool.Get();
        int completed = 0;
        // Delay and movement take 0.75 s, or 12 ticks. Running 1 s therefore completes it, while
        // 0.5 s stops it halfway through the movement.
        var move = obj.Transform.DOMove(new Vector3(2, 0, 0), 0.5f).SetEase(Ease.InOutCirc).SetDelay(0.25f).OnComplete(() => completed++);
        switch (death)
        {
            case "completed":
                Run(1f);
                break;
            case "killed":
                Run(0.5f);
                move.Kill();
                break;
            default:
                Run(0.5f);
                // Recycling the owner must end its tween, and the pool then hands out the same
                // object, so the old tween's target is in use again.
                pool.Recycle(obj);
                Run(Step);
                Assert.Same(obj, pool.Get());
                break;
        }
        Assert.False(move.IsActive);
        // This is 1 after a completed run and 0 otherwise, so the check at the end counts only the
        // second run.
        int completions = completed;

        // Both from the same place, one reused towards a new end and one made for it.
        obj.Transform.Position = new Vector3(1, 1, 0);
        var twin = new SceneObject("twin");
        twin.Transform.Position = obj.Transform.Position;
        var fresh = twin.Transform.DOMove(new Vector3(3, -1, 0), 0.5f).SetEase(Ease.InOutCirc).SetDelay(0.25f);
        // Only a new end value is passed. The ease, delay and callback must survive the reuse,
        // which the fresh twin and the completion count show.
        Assert.Same(move, move.Reuse(new Vector3(3, -1, 0)));
        // 12 ticks finish the movement, and two more show that both tweens stay dead and still.
        for (int i = 0; i < 14; i++)
        {
            m_engine.Tick(Step);
            Assert.Equal(twin.Transform.Position, obj.Transform.Position);
            Assert.Equal((fresh.IsActive, fresh.IsComplete, fresh.Elapsed), (move.IsActive, move.IsComplete, move.Elapsed));
        }
        Assert.False(move.IsActive);
        Assert.Equal(new Vector3(3, -1, 0), obj.Transform.Position);
        Assert.Equal(completions + 1, completed);
        Assert.Equal(0, TweenSystem.Current.Count);
    }

    [Fact]
    public void ATweenReusedBeforeTheSystemLetGoOfItMovesOncePerFrame()
    {
        var move = m_obj.Transform.DOLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        Run(0.25f);
        // Killed between two steps, it is still on the system's list when it comes back.
        move.Kill();
        move.Reuse(1.25f);
        Run(Step);
        // The reused tween starts at 0.25 with one unit to go, so one tick adds 0.0625. If the
        // system held it twice, it would move two steps, to 0.375.
        Assert.Equal(0.3125f, m_obj.Transform.LocalPosition.X, 5);
        Assert.Equal(1, TweenSystem.Current.Count);
    }

    [Fact]
    public void ASequenceAndTheTweensInsideOneAreNotReused()
    {
        var inner = m_obj.Transform.DOScale(2f, 0.25f);
        var sequence = new Sequence().Append(inner);
        Run(0.5f);
        Assert.Throws<InvalidOperationException>(() => sequence.Reuse());
        Assert.Throws<InvalidOperationException>(() => inner.Reuse());
    }

    private sealed class Holder : Component { }

    /// <summary>Moves its object right by one unit per second, relative to wherever it is.</summary>
    private sealed class Drifter : Component
    {
        public override void Update(float dt) => Transform.Translate(new Vector3(dt, 0, 0));
    }
}
