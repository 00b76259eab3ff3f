/*
 * Drives WindowLifecycle through minimise, restore and end steps and checks what reaches the
 * engine, using a component that records its pause, resume and quit callbacks in order. The
 * stories pin down that ending pauses before it quits unless the game is already paused, that
 * repeating a step adds no callback, and that steps after the end are ignored.
 */
using OrbitPop.Engine;
using OrbitPop.Platform.Window;

namespace OrbitPop.Tests.Window;

public class WindowLifecycleTests
{
    private sealed class AppEvents : Component
    {
        public readonly List<string> Calls = new();
        public override void OnApplicationPause(bool pause) => Calls.Add(pause ? "pause" : "resume");
        public override void OnApplicationQuit() => Calls.Add("quit");
    }

    /// <summary>Window changes, then the end: "min" minimises, "restore" restores, "end" closes.</summary>
    public static TheoryData<string[], string[]> Stories => new()
    {
        { new[] { "end" }, new[] { "pause", "quit" } },
        { new[] { "min", "restore", "end" }, new[] { "pause", "resume", "pause", "quit" } },
        { new[] { "min", "end" }, new[] { "pause", "quit" } },
        { new[] { "min", "min", "restore", "restore" }, new[] { "pause", "resume" } },
        { new[] { "end", "min", "restore", "end" }, new[] { "pause", "quit" } },
    };

    [Theory]
    [MemberData(nameof(Stories))]
    public void WindowChangesReachTheEngineAsPauseResumeAndQuit(string[] story, string[] expected)
    {
        Log.ConsoleEnabled = false;
        var engine = GameEngine.Create();
        var events = new SceneObject("app").AddComponent<AppEvents>();
        var lifecycle = new WindowLifecycle(engine);

        foreach (var step in story)
        {
            // Whatever is not "end" lands here, so "restore" is passed on as false.
            if (step == "end") lifecycle.End("test");
            else lifecycle.SetMinimised(step == "min");
        }

        Assert.Equal(expected, events.Calls);
        // The story without "end" covers the other side: pausing alone must not ask the engine to
        // quit.
        Assert.Equal(story.Contains("end"), engine.QuitRequested);
    }

    [Fact]
    public void FramesAreSuspendedOnlyWhileMinimisedAndRunning()
    {
        Log.ConsoleEnabled = false;
        var lifecycle = new WindowLifecycle(GameEngine.Create());

        lifecycle.SetMinimised(true);
        Assert.True(lifecycle.Suspended);
        lifecycle.SetMinimised(false);
        Assert.False(lifecycle.Suspended);
        // Ending while minimised tells Suspended apart from a plain minimised flag: it must turn
        // false although the window was not restored.
        lifecycle.SetMinimised(true);
        lifecycle.End("test");
        Assert.False(lifecycle.Suspended);
    }
}
