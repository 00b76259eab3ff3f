/*
 * Redraws the three upgrade tiles from the player's levels and coins, and decides which one, if
 * any, offers a free upgrade for a video. OnUpgrade first sets texts and buy states while choosing
 * a candidate, then enables that tile's free button if a video is ready, and last lays out and
 * pulses the tiles. The buttons' Interactable flags carry the decision from one pass to the next,
 * so the passes cannot be reordered.
 */
using System.Collections.Generic;
using System.Globalization;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

public sealed partial class UpgradePanelController
{
    /// <summary>One upgrade's row on the panel: its key, labels, buttons and pulse.</summary>
    private readonly record struct Tile(int Key, TextLabel? Percent, TextLabel? Cost, Button? Btn, Button? Upgrade, Button? Free, Sequence? Pulse);

    /// <summary>
    /// Each call builds a new Tile, but it holds references to the same controls, so a flag set
    /// through one Tile is seen through the next. Any key other than 0 or 1 means coin.
    /// </summary>
    private Tile TileOf(int key) => key switch
    {
        0 => new Tile(0, m_speed_percent, m_speed_cost, m_speed_btn, m_speed_upgrade, m_speed_free, m_speed_animation),
        1 => new Tile(1, m_power_percent, m_power_cost, m_power_btn, m_power_upgrade, m_power_free, m_power_animation),
        _ => new Tile(2, m_coin_percent, m_coin_cost, m_coins_btn, m_coin_upgrade, m_coin_free, m_coin_animation),
    };

    /// <summary>The value and price at the player's level of an upgrade, and whether a next level exists.</summary>
    private static (int Value, int Cost, bool HasNext) RowOf(int key)
    {
        GameData data = DataModule.Instance().m_game_data;
        return key switch
        {
            0 => Row(FireSpeedTable.Instance().m_data, data.m_speed_level, r => (r.m_value, r.m_cost)),
            1 => Row(FirePowerTable.Instance().m_data, data.m_power_level, r => (r.m_value, r.m_cost)),
            _ => Row(CoinTable.Instance().m_data, data.m_coin_level, r => (r.m_value, r.m_cost)),
        };
    }

    private static (int, int, bool) Row<T>(List<T> rows, int level, System.Func<T, (int, int)> read)
    {
        // An empty table yields zeros and no next level, so its tile shows the MAX caption and
        // cannot be bought.
        if (rows.Count == 0) return (0, 0, false);
        var (value, cost) = read(TableRows.At(rows, level));
        // With 10 rows, level 9 still has a next level and level 10 does not.
        return (value, cost, level < rows.Count);
    }

    private static string MaxText => LanguageTable.Instance().GetText("id_upgrade_max") ?? "";

    /// <summary>A new language: of the panel's texts only the MAX captions are not localised labels or numbers.</summary>
    private void OnLanguageChange()
    {
        for (int key = 0; key < 3; key++)
            if (TileOf(key).Cost is { } cost && !RowOf(key).HasNext) cost.ShowPlayerText(MaxText);
    }

    /// <summary>Redraws values, prices and buttons, and places the one free offer; only while shown.</summary>
    public void OnUpgrade()
    {
        if (!IsShown) return;
        // Rounding down keeps a fraction from buying anything: 99.9 coins count as 99, short of a
        // cost of 100.
        int coins = (int)System.MathF.Floor(DataModule.Instance().m_game_data.m_coin_sum);
        int limit = RuleTable.Instance().m_rewardad_upgrade_limit;
        int affordable = 0, eligible = 0, pick = -1, pick_weight = 0;
        bool any_candidate = false;
        for (int key = 0; key < 3; key++)
        {
            Tile tile = TileOf(key);
            var (value, cost, has_next) = RowOf(key);
            if (tile.Percent != null) tile.Percent.Text = value.ToString(CultureInfo.InvariantCulture);
            if (tile.Cost != null) tile.Cost.Text = CustomFunction.ConvertFloatToCoinShow(cost);
            bool buy = false;
            if (has_next)
            {
                buy = coins >= cost;
                bool video = cost >= limit;
                if (video) eligible++;
                // With 60 coins, a limit of 50 and costs of 40, 80 and 90, speed can be bought,
                // power becomes the pick, and coin then takes it because 90 is above 80. Had coin
                // also cost 80, power would keep it.
                if (video && !buy)
                {
                    // Candidates come in the order speed, power, coin; only a strictly dearer one takes the pick.
                    if (!any_candidate || cost > pick_weight) (pick, pick_weight) = (key, cost);
                    any_candidate = true;
                }
            }
            else if (tile.Cost != null)
            {
                // At the top level the caption replaces the price written a few lines above.
                tile.Cost.ShowPlayerText(MaxText);
            }
            if (buy) affordable++;
            if (tile.Upgrade != null) tile.Upgrade.Interactable = buy;
            // All free buttons are switched off here, so at most the picked one is on after the
            // loop.
            if (tile.Free != null) tile.Free.Interactable = false;
        }

        if (any_candidate)
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdChanceFreeUpdate);
            if (RewardController.IsReady(RewardController.s_reward))
            {
                Button? free = TileOf(pick).Free;
                if (free != null) free.Interactable = true;
                ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdHaveCacheFreeUpdate);
            }
            else
            {
                ZoGameSdk.Agent.sendExtraEvent(AnalyticsEvents.AdNoCacheFreeUpdate, new Dictionary<string, string>(RewardController.ExtraParams));
            }
        }
        else
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdBlockFreeUpdate);
            // Some cases send neither detail event: two affordable upgrades at or above the limit
            // with the third at its top level give affordable = 2 and eligible = 2.
            if (affordable == 3) ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdBlockFreeUpdateCoinsUpdate);
            else if (eligible == 0) ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdBlockFreeUpdateLower50);
        }

        // Layout turns the Interactable flags into visible controls, and the pulse then reads that
        // visibility, so layout has to come first.
        for (int key = 0; key < 3; key++) LayOutTile(TileOf(key));
        for (int key = 0; key < 3; key++) PulseTile(TileOf(key));
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageUpdatePageViewChange);
    }

    private static void LayOutTile(Tile tile)
    {
        bool buy = tile.Upgrade?.Interactable ?? false;
        bool free = tile.Free?.Interactable ?? false;
        if (tile.Btn != null) tile.Btn.Interactable = buy || free;
        // This reduces to "not free": a tile with neither option still shows its buy control,
        // disabled. As a free offer goes only to a tile that cannot be bought, exactly one of the
        // two controls is visible.
        tile.Upgrade?.SceneObject.SetActive(!(buy || free) || !free);
        tile.Free?.SceneObject.SetActive((buy || free) && !buy);
    }

    private static void PulseTile(Tile tile)
    {
        if (tile.Free != null && tile.Free.SceneObject.ActiveSelf)
        {
            tile.Pulse?.Restart();
            ZoGameSdk.Agent.sendExtraEvent(AnalyticsEvents.PlayFreeUpdateShow, ItemOf(tile.Key));
            return;
        }
        tile.Pulse?.Pause();
        if (tile.Btn == null) return;
        // Pausing can leave the button turned or scaled in mid-pulse, so its resting pose is
        // restored by hand.
        tile.Btn.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        tile.Btn.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>
    /// The reported item number is the key plus one: speed is "1", power "2" and coin "3".
    /// </summary>
    private static Dictionary<string, string> ItemOf(int key) =>
        new() { [AnalyticsExtraKeys.Item] = (key + 1).ToString(CultureInfo.InvariantCulture) };
}
