using OrbitPop.Engine;

namespace OrbitPop.Bench;

/// <summary>
/// The panels of the loop between games that a measured scene must hold: a frame of play pays for
/// every panel that listens, updates or lays out while it is hidden, so a scene without one of them
/// would measure less than a player's frame.
/// </summary>
internal static class BetweenGamesPanels
{
    private static readonly Type[] s_required =
    {
        typeof(UpgradePanelController), typeof(RevivePanelController), typeof(LevelPanelController),
        typeof(GameOverPanelController), typeof(OfflinePanelController), typeof(LanguagePanelController),
        typeof(RatingPanelController), typeof(InviteController), typeof(NetworkPanelController),
        typeof(CannonShopPanelController), typeof(NewCannonPanelController), typeof(VideoOverlayController),
    };

    /// <summary>Throws, naming them, when panels are missing from <paramref name="world"/>.</summary>
    public static void Require(World world)
    {
        var present = world.Components.Select(c => c.GetType()).ToHashSet();
        var missing = s_required.Where(t => !present.Contains(t)).Select(t => t.Name).ToList();
        if (missing.Count > 0) throw new InvalidOperationException("the measured scene lacks " + string.Join(", ", missing));
    }
}
