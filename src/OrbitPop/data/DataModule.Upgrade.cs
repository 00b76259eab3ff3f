using System;
using ModuleSDK;
using Type = UIHeader.UpgradeSignal.Type;
using Reason = UIHeader.UpgradeSignal.Reason;

public sealed partial class DataModule
{
    /// <summary>Buys (kClick) or grants (kFree) one level of an upgrade; kCancel and other types change nothing.</summary>
    public int ProcessSignalUIUpgrade(Signal signal)
    {
        var request = (UIHeader.UpgradeSignal)signal;
        if (request.m_type is not (Type.Speed or Type.Power or Type.Coin)) return -1;
        if (request.m_reason is not (Reason.kClick or Reason.kFree)) return -1;
        int? cost = NextCost(request.m_type);
        if (cost == null) return -1;
        if (request.m_reason == Reason.kClick)
        {
            if (m_game_data.m_coin_sum < cost.Value) return -1;
            m_game_data.m_coin_sum = GameData.ClampCoins(m_game_data.m_coin_sum - cost.Value);
        }
        LevelField(request.m_type)++;
        m_game_data.m_modify = true;
        PostUpgrade(request.m_type);
        return -1;
    }

    /// <summary>
    /// The price of the next level of an upgrade (of leaving the current one; a level below 1 pays the
    /// first row's price), or null once it is at its last row.
    /// </summary>
    public int? NextCost(Type type)
    {
        int level = LevelField(type);
        return level >= HighestLevel(type) ? null : Cost(type, Math.Max(level, 1));
    }

    private ref int LevelField(Type type)
    {
        switch (type)
        {
            case Type.Speed: return ref m_game_data.m_speed_level;
            case Type.Power: return ref m_game_data.m_power_level;
            default: return ref m_game_data.m_coin_level;
        }
    }

    private static int HighestLevel(Type type) => type switch
    {
        Type.Speed => FireSpeedTable.Instance().m_data.Count,
        Type.Power => FirePowerTable.Instance().m_data.Count,
        _ => CoinTable.Instance().m_data.Count,
    };

    private static int Cost(Type type, int level) => type switch
    {
        Type.Speed => FireSpeedTable.Instance().m_data[level - 1].m_cost,
        Type.Power => FirePowerTable.Instance().m_data[level - 1].m_cost,
        _ => CoinTable.Instance().m_data[level - 1].m_cost,
    };
}
