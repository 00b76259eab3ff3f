using Type = UIHeader.UpgradeSignal.Type;

/// <summary>
/// How the bot spends its coins between games: the cheapest upgrade it can afford, one purchase at a
/// time, through the same request the upgrade panel's buttons send.
/// </summary>
public static class AutoplayShopper
{
    private static readonly Type[] s_types = { Type.Speed, Type.Power, Type.Coin };

    /// <summary>Asks DATA for the cheapest affordable upgrade; false when none is affordable.</summary>
    public static bool BuyOne()
    {
        DataModule data = DataModule.Instance();
        Type? best = null;
        int best_cost = int.MaxValue;
        foreach (Type type in s_types)
        {
            int? cost = data.NextCost(type);
            if (cost == null || cost.Value > data.m_game_data.m_coin_sum || cost.Value >= best_cost) continue;
            best = type;
            best_cost = cost.Value;
        }
        if (best == null) return false;
        UIModule.Instance().EmitSignal(new UIHeader.UpgradeSignal { m_type = best.Value, m_reason = UIHeader.UpgradeSignal.Reason.kClick }, false);
        return true;
    }
}
