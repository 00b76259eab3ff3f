using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The panels the bot looks at between games, found once in the scene, and which control it would
/// tap next, as a player reads the screen: a playing video's reward control, the offline offer, a new
/// cannon, the cannon shop, the revive panel, another open dialog, the upgrade tiles, and otherwise the
/// field. It takes one free upgrade a break: the offer comes back after every video, and a player
/// who watched them all would sit through one video per level of an upgrade instead of playing.
/// Once a run, when a video is ready and a cannon is still locked, it opens the shop from the home
/// screen to unlock the first locked cannon by video and take it.
/// </summary>
public sealed class AutoplayPanels
{
    private RevivePanelController? m_revive;
    private OfflinePanelController? m_offline;
    private UpgradePanelController? m_upgrade;
    private LevelPanelController? m_level;
    private NewCannonPanelController? m_new_cannon;
    private VideoOverlayController? m_video;
    private CannonShopPanelController? m_shop;
    private MainPanelController? m_home;
    private bool m_shop_visited;
    private bool m_shop_watched;
    private bool m_upgrades;
    private bool m_free_taken;

    /// <summary>The game's canvas (the first one made), where the field is tapped.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The panels of <paramref name="world"/>; without <paramref name="upgrades"/> the tiles are left alone.</summary>
    public static AutoplayPanels Find(World world, bool upgrades)
    {
        var panels = new AutoplayPanels { m_upgrades = upgrades };
        foreach (Component c in world.Components)
        {
            switch (c)
            {
                case RevivePanelController revive: panels.m_revive = revive; break;
                case OfflinePanelController offline: panels.m_offline = offline; break;
                case UpgradePanelController upgrade: panels.m_upgrade = upgrade; break;
                case LevelPanelController level: panels.m_level = level; break;
                case NewCannonPanelController card: panels.m_new_cannon = card; break;
                case VideoOverlayController video: panels.m_video = video; break;
                case CannonShopPanelController shop: panels.m_shop = shop; break;
                case MainPanelController home: panels.m_home = home; break;
                case Canvas canvas: panels.Canvas ??= canvas; break;
            }
        }
        return panels;
    }

    /// <summary>A game has begun: the next break may take a free upgrade again.</summary>
    public void GameStarted() => m_free_taken = false;

    /// <summary>What to do next between games.</summary>
    public AutoplayMove Next()
    {
        if (m_video?.m_root is { ActiveSelf: true })
            return m_video.m_reward_btn is { } reward && reward.SceneObject.ActiveInHierarchy
                ? AutoplayMove.Watched(reward.SceneObject)
                : AutoplayMove.Wait;
        if (m_offline is { IsShown: true } offline) return AutoplayMove.Tap(offline.m_collect_btn!.SceneObject);
        if (m_new_cannon is { IsShown: true } card) return AutoplayMove.Tap(card.m_page!.Find(NewCannonPanelLayout.UseButton)!);
        if (m_shop is { IsShown: true } shop) return InShop(shop);
        Dialog? top = GameEngine.Current.GetService<UIInputSystem>()?.TopmostDialog;
        // The revive panel is a dialog too, but its choice is read, not backed out of.
        if (m_revive is { IsShown: true } revive && (top == null || top.SceneObject == revive.m_root))
        {
            if (revive.IsReviveOffered) return AutoplayMove.Tap(revive.m_revive_btn!);
            return revive.IsSkipOffered ? AutoplayMove.Tap(revive.m_skip_btn!) : AutoplayMove.Wait;
        }
        if (top != null) return AutoplayMove.Back;
        if (m_level is { IsBlocking: true }) return AutoplayMove.Wait;
        if (m_upgrades && m_upgrade != null && AutoplayShopper.Choose(m_upgrade, !m_free_taken) is { } pick)
        {
            m_free_taken |= pick.Free;
            return AutoplayMove.Tap(pick.Tile.SceneObject);
        }
        if (ShopWorthAVisit() is { } shopButton)
        {
            m_shop_visited = true;
            return AutoplayMove.Tap(shopButton);
        }
        return AutoplayMove.Field;
    }

    private SceneObject? ShopWorthAVisit()
    {
        if (m_shop_visited || m_home == null || !RewardController.IsReady(RewardController.s_reward)) return null;
        GameData data = DataModule.Instance().m_game_data;
        if (CannonTable.Instance().m_data.TrueForAll(r => data.CannonUnlockList.Contains(r.m_id))) return null;
        return HomeScreenLayout.CannonShopButton(m_home) is { ActiveInHierarchy: true } button ? button : null;
    }

    // Pick the first locked cannon, watch its video once, then take it; anything else closes the shop.
    private AutoplayMove InShop(CannonShopPanelController shop)
    {
        if (shop.m_select_btn is { ActiveSelf: true } select) return AutoplayMove.Tap(select);
        if (shop.m_first_lock_index < 0 || m_shop_watched) return AutoplayMove.Back;
        RadioButton2 locked = shop.m_cannon[shop.m_first_lock_index];
        if (!locked.IsSelect) return AutoplayMove.Tap(locked.SceneObject);
        if (shop.m_watch_btn is not { ActiveSelf: true } watch) return AutoplayMove.Back;
        m_shop_watched = true;
        return AutoplayMove.Tap(watch);
    }
}
