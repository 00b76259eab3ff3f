/// <summary>Keys of the extras maps sent with events and level reports.</summary>
public static class AnalyticsExtraKeys
{
    // Free-upgrade events: "1" speed, "2" power, "3" coin.
    public const string Item = "item";

    // Blocked game-end interstitial: the accumulated fail share times 100.
    public const string SumPercent = "sumpercent";

    // Level reports.
    public const string IsSecondChance = "issecondchance";
    public const string Speed = "speed";
    public const string Power = "power";
    public const string Coin = "coin";
    public const string Upgrade = "upgrade";
    public const string Percentage = "percentage";

    // Rewarded-video timing, local clock milliseconds since 1970.
    public const string LastRequestTime = "last_request_time";
    public const string LastLoadSuccessTime = "last_load_success_time";
    public const string LastLoadFailTime = "last_load_fail_time";
}
