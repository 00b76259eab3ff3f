using System;
using OrbitPop.Engine;
using OrbitPop.Platform.Diagnostics;

namespace OrbitPop.Replay;

/// <summary>Runs a recording's frames without a window, as fast as they go, and says how the replay ended.</summary>
public static class ReplayHost
{
    /// <summary>Exit code of a replay that stopped where the game went another way than recorded.</summary>
    public const int DivergedExitCode = 3;

    public static int RunHeadless(GameEngine engine, ReplayPlayer player, FrameStatsRecorder? stats)
    {
        while (player.NextFrame(out float dt))
        {
            stats?.BeginFrame();
            engine.Tick(dt);
            stats?.EndFrame();
        }
        if (player.Divergence != null) return Outcome(player);
        // A recording cut short ends as a closed game would.
        engine.SetPaused(true);
        engine.Quit();
        return Outcome(player);
    }

    /// <summary>One line on how the replay went; the exit code that goes with it.</summary>
    public static int Outcome(ReplayPlayer player)
    {
        if (player.Divergence != null)
        {
            Log.Error(player.Divergence);
            return DivergedExitCode;
        }
        Console.WriteLine($"replay: {player.FramesRun} frames replayed, every checkpoint as recorded");
        return 0;
    }
}
