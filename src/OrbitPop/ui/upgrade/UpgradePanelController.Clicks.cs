/*
 * Turns taps on the three upgrade tiles into a purchase signal or a rewarded video, and answers
 * the upgrade event with a redraw and a tip. Tiles are addressed by key, 0 for speed, 1 for power
 * and 2 for coin, as in TileOf. Buying changes no level or coin count here: Buy only emits the
 * signal, and OnUpgradeEvent refreshes the panel.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using Type = UIHeader.UpgradeSignal.Type;

public sealed partial class UpgradePanelController
{
    public void OnClickSpeedBtn() => OnClickTile(0);

    public void OnClickPowerBtn() => OnClickTile(1);

    public void OnClickCoinsBtn() => OnClickTile(2);

    public void OnClickSpeedUpgrade() => Buy(Type.Speed);

    public void OnClickPowerUpgrade() => Buy(Type.Power);

    public void OnClickCoinUpgrade() => Buy(Type.Coin);

    public void OnClickSpeedFree() => TakeFree(0, RewardPlacements.SpeedFree);

    public void OnClickPowerFree() => TakeFree(1, RewardPlacements.PowerFree);

    public void OnClickCoinFree() => TakeFree(2, RewardPlacements.CoinFree);

    // The buy button decides; the free button's own state is not consulted.
    private void OnClickTile(int key)
    {
        // A missing buy button counts as not buyable, which sends the tap to the free path.
        bool buy = TileOf(key).Upgrade?.Interactable ?? false;
        switch (key)
        {
            case 0: if (buy) OnClickSpeedUpgrade(); else OnClickSpeedFree(); break;
            case 1: if (buy) OnClickPowerUpgrade(); else OnClickPowerFree(); break;
            default: if (buy) OnClickCoinUpgrade(); else OnClickCoinFree(); break;
        }
    }

    private static void Buy(Type type) =>
        UIModule.Instance().EmitSignal(new UIHeader.UpgradeSignal { m_type = type, m_reason = UIHeader.UpgradeSignal.Reason.kClick }, false);

    private void TakeFree(int key, string placement)
    {
        ZoGameSdk.Agent.sendExtraEvent(AnalyticsEvents.PlayFreeUpdateClick, ItemOf(key));
        RewardController.Show(new RewardController.Param { m_name = placement }, RewardController.s_reward);
        Button? free = TileOf(key).Free;
        if (free == null) return;
        // The button stays hidden and disabled until OnUpgrade next works out the offers and lays
        // out the tiles.
        free.SceneObject.SetActive(false);
        free.Interactable = false;
    }

    private void OnUpgradeEvent(Type type)
    {
        m_guid_system?.CloseGuid();
        // The redraw must come before the tip, because the tip takes its number from the percent
        // label that the redraw has just written. Type.None redraws without a tip.
        OnUpgrade();
        if (type == Type.None || m_root == null) return;
        ResourcesCenter? resources = ResourcesCenter.Instance;
        if (resources == null) return;
        SceneObject tip = resources.m_templates[(int)TemplateName.TextTip]();
        tip.SetParent(m_root);
        tip.Transform.LocalScale = Vector3.One;
        var controller = tip.GetComponent<TextTipController>() ?? tip.AddComponent<TextTipController>();
        // The controller and its label are looked up on the new tip first, and a controller is
        // added only when the template has none.
        controller.m_text ??= tip.GetComponent<TextLabel>();
        if (m_start_position != null) controller.m_start_position = m_start_position.Transform.Position;
        if (m_end_position != null) controller.m_target_position = m_end_position.Transform.Position;
        var (id, value) = type switch
        {
            Type.Speed => ("id_upgrade_speed_tip", m_speed_percent),
            Type.Coin => ("id_upgrade_coin_tip", m_coin_percent),
            _ => ("id_upgrade_power_tip", m_power_percent),
        };
        if (controller.m_text != null) controller.m_text.ShowPlayerText(LanguageTable.Instance().Format(id, value?.Text ?? ""));
    }
}
