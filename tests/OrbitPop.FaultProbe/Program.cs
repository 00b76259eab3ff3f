using OrbitPop.Engine;

namespace OrbitPop.FaultProbe;

/// <summary>
/// The game, plus an object that throws in the frame named by ORBITPOP_FAULT_FRAME, so that a
/// test can crash a run at a chosen moment and replay the crash.
/// </summary>
public static class Program
{
    public const string FrameVariable = "ORBITPOP_FAULT_FRAME";

    public static int Main(string[] args)
    {
        int frame = int.Parse(Environment.GetEnvironmentVariable(FrameVariable) ?? throw new InvalidOperationException(FrameVariable + " is not set"));
        return OrbitPop.Program.Run(args, () => new SceneObject("Fault").AddComponent<FaultAtFrame>().m_frame = frame);
    }
}

/// <summary>Throws once the engine reaches its frame, naming where the game stood then.</summary>
public sealed class FaultAtFrame : Component
{
    public int m_frame;

    public override void Update(float dt)
    {
        if (Time.FrameCount != m_frame) return;
        var game = global::Game.Instance();
        throw new InvalidOperationException(
            $"fault at frame {m_frame}: score {game.m_score}, coins {DataModule.Instance().m_game_data.m_coin_sum}, balls {game.m_ball_set.Count}");
    }
}
