/// <summary>Every analytics event the game sends, by the panel or flow that sends it.</summary>
public static class AnalyticsEvents
{
    // In play and on the home screen.
    public const string PagePlayView = "ga_page_play_view";
    public const string PageHomeView = "ga_page_home_view";

    // Offline earnings panel.
    public const string PlayOfflineDoubleShow = "ga_play_offlinedouble_show";
    public const string PlayOfflineDoubleClick = "ga_play_offlinedouble_click";
    /// <summary>
    /// Collecting has a click event only; the show and click pair above belongs to the doubling
    /// offer.
    /// </summary>
    public const string PlayOfflineCollectClick = "ga_play_offlinecollect_click";

    // Revive and game over.
    public const string PageGameEndView = "ga_page_gameend_view";
    public const string AdBlockSecondChance = "ga_ad_block_secondchance";
    public const string AdChanceSecondChance = "ga_ad_chance_secondchance";
    // The misspelt "secondechance" is the name the analytics backend knows.
    public const string PageSecondChanceView = "ga_page_secondechance_view";
    public const string PlaySecondChanceShow = "ga_play_secondchance_show";
    /// <summary>
    /// Paired with the nocache name below, so the two cache outcomes of the revive video are told
    /// apart by event name, not by a parameter.
    /// </summary>
    public const string AdHaveCacheSecondChance = "ga_ad_havecache_secondchance";
    public const string AdNoCacheSecondChance = "ga_ad_nocache_secondchance";
    public const string PlaySecondChanceClick = "ga_play_secondchance_click";
    public const string AdChanceGameEnd = "ga_ad_chance_gameend";
    /// <summary>
    /// Game end has no nocache partner, unlike the revive and free upgrade groups.
    /// </summary>
    public const string AdHaveCacheGameEnd = "ga_ad_havecache_gameend";
    public const string AdBlockGameEnd = "ga_ad_block_gameend";
    /// <summary>
    /// Begins with the whole of the gameend block name, so a filter by prefix would catch both, and
    /// the top3 name as well.
    /// </summary>
    public const string AdBlockGameEndPercent = "ga_ad_block_gameend_percent";

    // Level finish.
    public const string PageGameFinishView = "ga_page_gamefinish_view";
    /// <summary>
    /// Grouped with the level finish although its text says gameend; search by the constant rather
    /// than by the string to find its senders.
    /// </summary>
    public const string AdBlockGameEndTop3 = "ga_ad_block_gameend_top3";
    public const string PageRatingShow = "ga_page_rating_show";
    public const string PageShareShow = "ga_page_share_show";

    // Rating, invite and network dialogs.
    public const string PageRatingGPClick = "ga_page_rating_GPclick";
    public const string PageRatingFeedbackClick = "ga_page_rating_Feedbackclick";
    public const string PageShareClick = "ga_page_share_click";
    public const string PageNetworkErrorClick = "ga_page_network_error_click";
    public const string PageNetworkDismiss = "ga_page_network_dismiss";

    // Upgrade panel.
    public const string AdChanceFreeUpdate = "ga_ad_chance_freeupdate";
    /// <summary>
    /// The strings say freeupdate where the panel says upgrade, the same spelling as
    /// AdReportPlacements.FreeUpdate.
    /// </summary>
    public const string AdHaveCacheFreeUpdate = "ga_ad_havecache_freeupdate";
    public const string AdNoCacheFreeUpdate = "ga_ad_nocache_freeupdate";
    public const string AdBlockFreeUpdate = "ga_ad_block_freeupdate";
    public const string AdBlockFreeUpdateCoinsUpdate = "ga_ad_block_freeupdate_coinsupdate";
    public const string AdBlockFreeUpdateLower50 = "ga_ad_block_freeupdate_lower50";
    public const string PlayFreeUpdateShow = "ga_play_freeupdate_show";
    /// <summary>
    /// A separate event from the plain updatepage view below, whose name it extends with a suffix.
    /// </summary>
    public const string PageUpdatePageViewChange = "ga_page_updatepage_view_change";
    /// <summary>
    /// The base name, with ok and error variants below for the two results; these carry no page, ad
    /// or play part.
    /// </summary>
    public const string NetworkCheck = "ga_network_check";
    public const string NetworkCheckOk = "ga_network_check_ok";
    public const string NetworkCheckError = "ga_network_check_error";
    public const string PageUpdatePageView = "ga_page_updatepage_view";
    public const string PlayFreeUpdateClick = "ga_play_freeupdate_click";
}
