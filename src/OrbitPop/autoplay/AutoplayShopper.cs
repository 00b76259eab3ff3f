using System.Collections.Generic;
using OrbitPop.Engine.UI;
using Type = UIHeader.UpgradeSignal.Type;

/// <summary>
/// Which upgrade tile the bot taps between games: of those it can pay for, the one whose next level
/// gains the most for its price (the share its value grows by, per coin); when it can pay for none,
/// the free offer if one is shown and <c>take_free</c> allows it.
/// </summary>
public static class AutoplayShopper
{
    /// <summary>A tile to tap, and whether the tap takes the free offer (a video) rather than buying.</summary>
    public readonly record struct Pick(Button Tile, bool Free);

    /// <summary>The tile to tap now, or null when there is nothing to buy or take.</summary>
    public static Pick? Choose(UpgradePanelController panel, bool take_free)
    {
        if (!panel.IsShown) return null;
        Button? best = null;
        float best_gain = float.NegativeInfinity;
        foreach (var (type, tile, buy) in Tiles(panel))
        {
            if (!(buy?.Interactable ?? false)) continue;
            float gain = GainPerCoin(type);
            if (gain <= best_gain) continue;
            best = tile;
            best_gain = gain;
        }
        if (best != null) return new Pick(best, false);
        if (!take_free) return null;
        foreach (var (type, tile, _) in Tiles(panel))
            if (tile != null && FreeOffered(panel, type)) return new Pick(tile, true);
        return null;
    }

    private static IEnumerable<(Type, Button?, Button?)> Tiles(UpgradePanelController p)
    {
        yield return (Type.Speed, p.m_speed_btn, p.m_speed_upgrade);
        yield return (Type.Power, p.m_power_btn, p.m_power_upgrade);
        yield return (Type.Coin, p.m_coins_btn, p.m_coin_upgrade);
    }

    private static bool FreeOffered(UpgradePanelController p, Type type)
    {
        Button? free = type switch { Type.Speed => p.m_speed_free, Type.Power => p.m_power_free, _ => p.m_coin_free };
        return free is { Interactable: true } && free.SceneObject.ActiveSelf;
    }

    private static float GainPerCoin(Type type)
    {
        GameData data = DataModule.Instance().m_game_data;
        var (now, next) = type switch
        {
            Type.Speed => Values(FireSpeedTable.Instance().m_data, data.m_speed_level, r => r.m_value),
            Type.Power => Values(FirePowerTable.Instance().m_data, data.m_power_level, r => r.m_value),
            _ => Values(CoinTable.Instance().m_data, data.m_coin_level, r => r.m_value),
        };
        int cost = DataModule.Instance().NextCost(type) ?? int.MaxValue;
        return now <= 0 || cost <= 0 ? 0f : (next - now) / (float)now / cost;
    }

    private static (int, int) Values<T>(List<T> rows, int level, System.Func<T, int> value) =>
        (value(TableRows.At(rows, level)), value(TableRows.At(rows, level + 1)));
}
