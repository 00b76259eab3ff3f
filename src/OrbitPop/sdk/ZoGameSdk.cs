using System.Collections.Generic;
using OrbitPop.Engine;
using OrbitPop.Platform.Java;

/// <summary>
/// The one entry for analytics and platform services. Every operation goes straight to the agent
/// of the platform the application was built for; nothing is buffered or caught here.
/// </summary>
public sealed class ZoGameSdk : ZoGameSdkIAgent
{
    private static ZoGameSdk? _instance;
    private static IJavaInterop? s_javaBridge;

    static ZoGameSdk() => ProcessState.OnReset(ResetForTests);

    private readonly ZoGameSdkIAgent _platformAgent;

    private ZoGameSdk(ZoGameSdkIAgent platformAgent)
    {
        _platformAgent = platformAgent;
    }

    /// <summary>The facade, created with its agent on first use.</summary>
    public static ZoGameSdk Agent => _instance ??= new ZoGameSdk(CreatePlatformAgent());

    /// <summary>Replaces the facade with one over <paramref name="agent"/> (tests only).</summary>
    internal static void SetAgentForTests(ZoGameSdkIAgent agent) => _instance = new ZoGameSdk(agent);

    /// <summary>Forgets the facade and any Java bridge, so the next <see cref="Agent"/> builds a fresh one.</summary>
    internal static void ResetForTests()
    {
        _instance = null;
        s_javaBridge = null;
    }

    /// <summary>
    /// Makes the facade, when it is created, use the Android agent over this Java interop, as an Android
    /// build does; a desktop developer asks for it to run the game against a Java bridge class.
    /// </summary>
    internal static void UseJavaBridge(IJavaInterop java) => s_javaBridge = java;

    // A desktop build has the platform SDK only when a Java bridge was asked for.
    private static ZoGameSdkIAgent CreatePlatformAgent() =>
        s_javaBridge is IJavaInterop java ? new ZoAndroidAgent(java) : new ZoUnsupportedPlatformAgent();

    public void onApplicationPause(bool pause) => _platformAgent.onApplicationPause(pause);

    public void startLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        _platformAgent.startLevel(level, extraDic);

    public void finishLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        _platformAgent.finishLevel(level, extraDic);

    public void failLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        _platformAgent.failLevel(level, extraDic);

    public void pay(double moneyPaid, double itemCount, string itemId) =>
        _platformAgent.pay(moneyPaid, itemCount, itemId);

    public void consumeItem(string item, int number) => _platformAgent.consumeItem(item, number);

    public void gainItem(string item, int number) => _platformAgent.gainItem(item, number);

    public void sendSimpleEvent(string eventId) => _platformAgent.sendSimpleEvent(eventId);

    public void sendExtraEvent(string eventId, IReadOnlyDictionary<string, string> extraDic) =>
        _platformAgent.sendExtraEvent(eventId, extraDic);

    public void showFeedbackView() => _platformAgent.showFeedbackView();

    public void showPrivacyPolicyView(string url) => _platformAgent.showPrivacyPolicyView(url);

    public void reportAdChance(string placement, bool isShow, string notShowreason) =>
        _platformAgent.reportAdChance(placement, isShow, notShowreason);

    public void reportAdRequest(string placement) => _platformAgent.reportAdRequest(placement);

    public void reportAdShow(string placement) => _platformAgent.reportAdShow(placement);

    public void reportAdClick(string placement) => _platformAgent.reportAdClick(placement);

    public void reportAdRewarded(string placement) => _platformAgent.reportAdRewarded(placement);

    public void reportAdFill(string placement) => _platformAgent.reportAdFill(placement);

    public void reportAdFail(string placement) => _platformAgent.reportAdFail(placement);

    public void share(string picturePath, string shareText) => _platformAgent.share(picturePath, shareText);

    public void initNotification(string title, IReadOnlyList<string> notificationList) =>
        _platformAgent.initNotification(title, notificationList);

    public bool openNetworkPage() => _platformAgent.openNetworkPage();

    public int getBucketNumber() => _platformAgent.getBucketNumber();
}
