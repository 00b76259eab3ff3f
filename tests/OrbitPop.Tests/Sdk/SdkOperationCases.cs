/*
 * Supplies the shared table that drives the agent and facade tests. Each row pairs a call with the
 * operation and arguments expected at the agent, and with the Java method and arguments expected
 * at the bridge. Theories take their rows from Keys, then look the full case up with Get and run
 * its Invoke on the object under test. A row added here therefore reaches the Android, desktop,
 * facade and unsupported-platform tests together.
 */
namespace OrbitPop.Tests.Sdk;

/// <summary>Every operation of the agent contract, once, with distinguishable arguments.</summary>
public static class SdkOperationCases
{
    /// <summary>
    /// The same dictionary instance is both sent and expected, so the tests compare entries and
    /// would not notice a change made to the instance itself.
    /// </summary>
    private static readonly Dictionary<string, string> LevelExtras =
        new() { ["issecondchance"] = "0", ["speed"] = "3", ["upgrade"] = "1,0,0" };

    private static readonly Dictionary<string, string> EventExtras = new() { ["item"] = "2" };

    private static readonly Dictionary<string, string> NoExtras = new();

    private static readonly string[] Notifications = ["Come back!", "Coins are waiting"];

    /// <summary>
    /// Static fields are initialised in textual order, and the Args arrays are filled right here,
    /// so the dictionaries and Notifications must stay above this list or the rows would hold null.
    /// Names differ between the two sides in a few rows: onApplicationPause becomes onPause for
    /// true and onResume for false, and initNotification becomes enableNotification. Numbers must
    /// have the type the agent receives: pay is called with 2, which converts to double, so 2.0 is
    /// expected.
    /// </summary>
    public static readonly IReadOnlyList<SdkOperationCase> All =
    [
        new("pause", a => a.onApplicationPause(true), "onApplicationPause", [true], "onPause", []),
        new("resume", a => a.onApplicationPause(false), "onApplicationPause", [false], "onResume", []),
        new("startLevel", a => a.startLevel("4", LevelExtras), "startLevel", ["4", LevelExtras], "startLevel", ["4", LevelExtras]),
        new("finishLevel", a => a.finishLevel("1", NoExtras), "finishLevel", ["1", NoExtras], "finishLevel", ["1", NoExtras]),
        new("failLevel", a => a.failLevel("7", LevelExtras), "failLevel", ["7", LevelExtras], "failLevel", ["7", LevelExtras]),
        new("pay", a => a.pay(4.99, 2, "gems"), "pay", [4.99, 2.0, "gems"], "pay", [4.99, 2.0, "gems"]),
        new("consumeItem", a => a.consumeItem("bomb", 3), "consumeItem", ["bomb", 3], "consumeItem", ["bomb", 3]),
        new("gainItem", a => a.gainItem("coin", 250), "gainItem", ["coin", 250], "gainItem", ["coin", 250]),
        new("sendSimpleEvent", a => a.sendSimpleEvent("ga_page_play_view"), "sendSimpleEvent", ["ga_page_play_view"], "sendSimpleEvent", ["ga_page_play_view"]),
        new("sendExtraEvent", a => a.sendExtraEvent("ga_play_freeupdate_show", EventExtras), "sendExtraEvent", ["ga_play_freeupdate_show", EventExtras], "sendExtraEvent", ["ga_play_freeupdate_show", EventExtras]),
        new("sendExtraEvent empty", a => a.sendExtraEvent("ga_ad_nocache_freeupdate", NoExtras), "sendExtraEvent", ["ga_ad_nocache_freeupdate", NoExtras], "sendExtraEvent", ["ga_ad_nocache_freeupdate", NoExtras]),
        new("showFeedbackView", a => a.showFeedbackView(), "showFeedbackView", [], "showFeedbackView", []),
        new("showPrivacyPolicyView", a => a.showPrivacyPolicyView("https://example.org/p"), "showPrivacyPolicyView", ["https://example.org/p"], "showPrivacyPolicyView", ["https://example.org/p"]),
        new("reportAdChance", a => a.reportAdChance("revive", false, "no_video"), "reportAdChance", ["revive", false, "no_video"], "reportAdChance", ["revive", false, "no_video"]),
        new("reportAdRequest", a => a.reportAdRequest("freeupdate"), "reportAdRequest", ["freeupdate"], "reportAdRequest", ["freeupdate"]),
        new("reportAdShow", a => a.reportAdShow("secondchance"), "reportAdShow", ["secondchance"], "reportAdShow", ["secondchance"]),
        new("reportAdClick", a => a.reportAdClick("offlinedouble"), "reportAdClick", ["offlinedouble"], "reportAdClick", ["offlinedouble"]),
        new("reportAdRewarded", a => a.reportAdRewarded("secondchance"), "reportAdRewarded", ["secondchance"], "reportAdRewarded", ["secondchance"]),
        new("reportAdFill", a => a.reportAdFill("freeupdate"), "reportAdFill", ["freeupdate"], "reportAdFill", ["freeupdate"]),
        new("reportAdFail", a => a.reportAdFail("freeupdate"), "reportAdFail", ["freeupdate"], "reportAdFail", ["freeupdate"]),
        new("share", a => a.share("", "Play with me"), "share", ["", "Play with me"], "share", ["", "Play with me"]),
        new("initNotification", a => a.initNotification("Orbit Pop", Notifications), "initNotification", ["Orbit Pop", Notifications], "enableNotification", ["Orbit Pop", Notifications]),
        new("openNetworkPage", a => a.openNetworkPage(), "openNetworkPage", [], "openNetworkPage", []),
        new("getBucketNumber", a => a.getBucketNumber(), "getBucketNumber", [], "getBucketNumber", []),
    ];

    /// <summary>
    /// Theories get only the text key, which a test runner can show and serialise, unlike the
    /// delegate in a case.
    /// </summary>
    public static TheoryData<string> Keys => new(All.Select(c => c.Key));

    /// <summary>
    /// Single throws when a key is missing or used twice, so keys must be unique; that is why the
    /// second sendExtraEvent row is called "sendExtraEvent empty".
    /// </summary>
    public static SdkOperationCase Get(string key) => All.Single(c => c.Key == key);
}
