/*
 * Feeds PointerTracker samples of the pointers held down and compares the events it hands over
 * with the expected phases, ids and positions. A sample is BeginSample, one Pressed call per held
 * pointer, then EndSample; a pointer missing after being in the previous sample is what gives an
 * Up. Events gather in the tracker, up to MaxPending, until Drain moves them into the caller's
 * list.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Platform.Window;

namespace OrbitPop.Tests.Window;

public class PointerTrackerTests
{
    /// <summary>
    /// Samples written as text: each sample lists the pressed pointers as "id@x,y" separated by
    /// spaces ("" = nothing pressed); events as "Down -1@10,20".
    /// </summary>
    public static TheoryData<string, string[], string[]> Sequences => new()
    {
        { "mouse press, drag and release", new[] { "-1@10,20", "-1@10,20", "-1@30,40", "" },
            new[] { "Down -1@10,20", "Move -1@30,40", "Up -1@30,40" } },
        { "a click seen in one sample only", new[] { "", "-1@5,5", "" },
            new[] { "Down -1@5,5", "Up -1@5,5" } },
        { "two touches with their own ids, the first lifted first", new[] { "0@1,1", "0@1,1 3@9,9", "3@8,9", "" },
            new[] { "Down 0@1,1", "Down 3@9,9", "Move 3@8,9", "Up 0@1,1", "Up 3@8,9" } },
        { "mouse and touch at once", new[] { "-1@0,0 2@5,5", "-1@1,0", "" },
            new[] { "Down -1@0,0", "Down 2@5,5", "Move -1@1,0", "Up 2@5,5", "Up -1@1,0" } },
        { "nothing pressed", new[] { "", "" }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void SamplesBecomeDownMoveAndUpEvents(string name, string[] samples, string[] expected)
    {
        var tracker = new PointerTracker();
        foreach (var sample in samples)
        {
            tracker.BeginSample();
            // RemoveEmptyEntries turns the "" sample into no Pressed call, so BeginSample and
            // EndSample alone must bring out the Up events.
            foreach (var pointer in sample.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (id, position) = ParsePointer(pointer);
                tracker.Pressed(id, position);
            }
            tracker.EndSample();
        }
        var events = new List<PointerEvent>();
        tracker.Drain(events);

        // Comparing inside Assert.True lets the failure message carry the row's name and the whole
        // list of events.
        Assert.True(expected.SequenceEqual(events.Select(Format)), $"{name}: got {string.Join(", ", events.Select(Format))}");
    }

    [Fact]
    public void DrainHandsOverEachEventOnce()
    {
        var tracker = new PointerTracker();
        tracker.BeginSample();
        tracker.Pressed(-1, new Vector2(1, 2));
        tracker.EndSample();
        var first = new List<PointerEvent>();
        var second = new List<PointerEvent>();

        tracker.Drain(first);
        tracker.Drain(second);

        Assert.Single(first);
        Assert.Empty(second);
    }

    [Fact]
    public void UndrainedEventsKeepOnlyTheNewest()
    {
        var tracker = new PointerTracker();
        // The bound is inclusive, so MaxPending + 1 events arise: a Down at x = 0, then a Move for
        // each x from 1 to MaxPending. That is one too many, so the Down must be dropped and the
        // Move to x = 1 becomes the oldest one left.
        for (int i = 0; i <= PointerTracker.MaxPending; i++)
        {
            tracker.BeginSample();
            tracker.Pressed(-1, new Vector2(i, 0));
            tracker.EndSample();
        }
        var events = new List<PointerEvent>();

        tracker.Drain(events);

        Assert.Equal(PointerTracker.MaxPending, events.Count);
        Assert.Equal(new PointerEvent(PointerPhase.Move, -1, new Vector2(1, 0)), events[0]);
        Assert.Equal(new Vector2(PointerTracker.MaxPending, 0), events[^1].ScreenPosition);
    }

    private static (int Id, Vector2 Position) ParsePointer(string text)
    {
        // Splitting at both separators gives id, x and y in that order: "-1@10,20" becomes "-1",
        // "10" and "20".
        var parts = text.Split('@', ',');
        return (int.Parse(parts[0]), new Vector2(float.Parse(parts[1]), float.Parse(parts[2])));
    }

    private static string Format(PointerEvent e) => $"{e.Phase} {e.PointerId}@{e.ScreenPosition.X},{e.ScreenPosition.Y}";
}
