using OrbitPop.Engine.UI;

namespace OrbitPop.Engine;

/// <summary>
/// Every piece of process-wide state (the current engine, the clock, the random generator, the
/// application's settings, the game's singletons and modules) registers here how to put itself back;
/// <see cref="Reset"/> runs them all, in the order registered, so the process is as it started.
/// Types register from their static constructor, which runs before their state can first change,
/// so nothing that has changed can be missed. Tests call it before and after each case.
/// </summary>
public static class ProcessState
{
    private static readonly object s_lock = new();
    private static readonly List<Action> s_resets = new();

    static ProcessState()
    {
        OnReset(GameEngine.ForgetCurrent);
        OnReset(Time.Reset);
        OnReset(Camera.ResetMain);
        OnReset(GameRandom.Unseed);
        OnReset(Application.ResetSettings);
        OnReset(Screen.ResetWindowSize);
        OnReset(ShakeTweener.ResetSeeds);
        OnReset(LabelRaster.ResetWarning);
        OnReset(AudioSource.ResetWarning);
    }

    /// <summary>Adds how to put one piece of process-wide state back.</summary>
    public static void OnReset(Action reset)
    {
        lock (s_lock) s_resets.Add(reset);
    }

    /// <summary>Puts all process-wide state back as a fresh process has it.</summary>
    public static void Reset()
    {
        Action[] resets;
        lock (s_lock) resets = s_resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
