using System.Globalization;

namespace OrbitPop.Replay;

/// <summary>Where the game stood at a level start or end.</summary>
public readonly record struct Checkpoint(CheckpointKind Kind, int Level, float Score, float Coins, int Balls)
{
    /// <summary>The state now, as the game and the player's data hold it.</summary>
    public static Checkpoint Now(CheckpointKind kind) =>
        new(kind, DataModule.Instance().m_game_data.m_current_level, Game.Instance().m_score,
            DataModule.Instance().m_game_data.m_coin_sum, Game.Instance().m_ball_set.Count);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Kind} level={Level} score={Score:R} coins={Coins:R} balls={Balls}");
}
