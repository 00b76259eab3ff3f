/*
 * Checks that the event subscriptions a component makes are undone, newest first, when the
 * component goes away, and that one failing undo does not stop the rest. Source journals its adds
 * and removes, and Listener subscribes two handlers in Start, so a test can compare the whole
 * order. Started builds the pair, ticks once so that Start runs, then raises the event once, so
 * both counters stand at 1 when it returns.
 */
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

public class SubscriptionTests
{
    /// <summary>An event source that writes down every add and remove, so the order can be checked.</summary>
    private sealed class Source
    {
        public readonly List<string> Journal = new();
        private Action? m_changed;

        public event Action? Changed
        {
            // The entry is the handler's method name, so the expected journals rely on named
            // methods; a lambda would leave a generated name.
            add { Journal.Add("+" + value!.Method.Name); m_changed += value; }
            remove { Journal.Add("-" + value!.Method.Name); m_changed -= value; }
        }

        public void Raise() => m_changed?.Invoke();
    }

    private sealed class Listener : Component
    {
        public Source? Source;
        public int First, Second;
        public readonly List<string> Seen = new();

        public override void Start()
        {
            // The lambdas capture this local, so an undo detaches from the source it attached to
            // even if the field changes later.
            var source = Source!;
            Subscribe(() => source.Changed += OnFirst, () => source.Changed -= OnFirst);
            Subscribe(() => source.Changed += OnSecond, () => source.Changed -= OnSecond);
        }

        // Still subscribed here: the undo comes after OnDestroy.
        public override void OnDestroy() => Seen.Add("OnDestroy " + string.Join(",", Source!.Journal));

        private void OnFirst() => First++;
        private void OnSecond() => Second++;
    }

    private static (Listener listener, Source source) Started()
    {
        var engine = GameEngine.Create();
        var source = new Source();
        var listener = new SceneObject("listener").AddComponent(new Listener { Source = source });
        engine.Tick(1 / 60f);
        source.Raise();
        return (listener, source);
    }

    [Fact]
    public void DestroyingTheObjectUndoesEverySubscriptionNewestFirstAfterOnDestroy()
    {
        var (listener, source) = Started();
        listener.SceneObject.Destroy();
        // Destroy waits for the next tick, so this raise still reaches both handlers and takes the
        // counters from 1 to 2. The raise after the tick must leave them there.
        source.Raise();
        Assert.Equal((2, 2), (listener.First, listener.Second));

        GameEngine.Current.Tick(1 / 60f);
        source.Raise();

        Assert.Equal((2, 2), (listener.First, listener.Second));
        Assert.Equal(new[] { "OnDestroy +OnFirst,+OnSecond" }, listener.Seen);
        Assert.Equal(new[] { "+OnFirst", "+OnSecond", "-OnSecond", "-OnFirst" }, source.Journal);
    }

    [Fact]
    public void DestroyingOneComponentAtOnceUndoesItsSubscriptions()
    {
        var (listener, source) = Started();
        listener.SceneObject.DestroyComponentImmediate(listener);
        source.Raise();
        Assert.Equal((1, 1), (listener.First, listener.Second));
        Assert.Equal(new[] { "+OnFirst", "+OnSecond", "-OnSecond", "-OnFirst" }, source.Journal);
    }

    [Fact]
    public void ADestroyedComponentCannotSubscribeBecauseNothingWouldUndoIt()
    {
        var (listener, source) = Started();
        listener.SceneObject.DestroyComponentImmediate(listener);
        Assert.Throws<InvalidOperationException>(() => listener.Subscribe(() => source.Changed += Nothing, () => source.Changed -= Nothing));
        // Two adds and two removes make 4; a fifth entry would show that the subscribe action ran
        // before the exception.
        Assert.Equal(4, source.Journal.Count);
    }

    [Fact]
    public void AFailingUndoDoesNotKeepTheOthersSubscribedAndUndoingTwiceDoesNothingMore()
    {
        var undone = new List<int>();
        var subscriptions = new Subscriptions();
        subscriptions.Add(() => { }, () => undone.Add(1));
        subscriptions.Add(() => { }, () => throw new InvalidOperationException("gone"));
        subscriptions.Add(() => { }, () => undone.Add(3));
        Assert.Equal(3, subscriptions.Count);

        // The undos run as 3, the failing one, then 1. The failure is held back until all have
        // run, and the list is emptied anyway, so the second call repeats nothing.
        var error = Assert.Throws<AggregateException>(subscriptions.UndoAll);
        Assert.Equal("gone", Assert.Single(error.InnerExceptions).Message);
        subscriptions.UndoAll();

        Assert.Equal(new[] { 3, 1 }, undone);
        Assert.Equal(0, subscriptions.Count);
    }

    private static void Nothing() { }
}
