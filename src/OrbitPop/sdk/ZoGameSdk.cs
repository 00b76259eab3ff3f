using System.Collections.Generic;
using OrbitPop.Engine;
using OrbitPop.Platform.Java;
using OrbitPop.Platform.Window;

/// <summary>
/// The one entry for analytics and platform services. Every operation goes straight to the agent
/// of the platform the application was built for; nothing is buffered or caught here.
/// </summary>
public sealed class ZoGameSdk : ZoGameSdkIAgent
{
    private static ZoGameSdk? s_instance;
    private static IJavaInterop? s_java_bridge;
    private static IClipboard? s_desktop_clipboard;

    static ZoGameSdk() => ProcessState.OnReset(ResetForTests);

    private readonly ZoGameSdkIAgent m_platform_agent;

    private ZoGameSdk(ZoGameSdkIAgent platformAgent)
    {
        m_platform_agent = platformAgent;
    }

    /// <summary>The facade, created with its agent on first use.</summary>
    public static ZoGameSdk Agent => s_instance ??= new ZoGameSdk(CreatePlatformAgent());

    /// <summary>Replaces the facade with one over <paramref name="agent"/> (tests only).</summary>
    internal static void SetAgentForTests(ZoGameSdkIAgent agent) => s_instance = new ZoGameSdk(agent);

    /// <summary>Forgets the facade and any Java bridge, so the next <see cref="Agent"/> builds a fresh one.</summary>
    internal static void ResetForTests()
    {
        s_instance = null;
        s_java_bridge = null;
        s_desktop_clipboard = null;
    }

    /// <summary>
    /// Makes the facade, when it is created, use the Android agent over this Java interop, as an Android
    /// build does; a desktop developer asks for it to run the game against a Java bridge class.
    /// </summary>
    internal static void UseJavaBridge(IJavaInterop java) => s_java_bridge = java;

    /// <summary>
    /// Makes the facade, when it is created, use the desktop agent over this window's clipboard; a game
    /// without a window (headless runs, tests) keeps the agent of a build without the SDK.
    /// </summary>
    internal static void UseDesktopServices(IClipboard clipboard) => s_desktop_clipboard = clipboard;

    // A desktop build has the platform SDK only when a Java bridge was asked for.
    private static ZoGameSdkIAgent CreatePlatformAgent() =>
        s_java_bridge is IJavaInterop java ? new ZoAndroidAgent(java)
        : s_desktop_clipboard is IClipboard clipboard ? new ZoDesktopAgent(clipboard, BuildSettings.FeedbackUrl)
        : new ZoUnsupportedPlatformAgent();

    public void onApplicationPause(bool pause) => m_platform_agent.onApplicationPause(pause);

    public void startLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        m_platform_agent.startLevel(level, extraDic);

    public void finishLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        m_platform_agent.finishLevel(level, extraDic);

    public void failLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        m_platform_agent.failLevel(level, extraDic);

    public void pay(double moneyPaid, double itemCount, string itemId) =>
        m_platform_agent.pay(moneyPaid, itemCount, itemId);

    public void consumeItem(string item, int number) => m_platform_agent.consumeItem(item, number);

    public void gainItem(string item, int number) => m_platform_agent.gainItem(item, number);

    public void sendSimpleEvent(string eventId) => m_platform_agent.sendSimpleEvent(eventId);

    public void sendExtraEvent(string eventId, IReadOnlyDictionary<string, string> extraDic) =>
        m_platform_agent.sendExtraEvent(eventId, extraDic);

    public void showFeedbackView() => m_platform_agent.showFeedbackView();

    public void showPrivacyPolicyView(string url) => m_platform_agent.showPrivacyPolicyView(url);

    public void reportAdChance(string placement, bool isShow, string notShowreason) =>
        m_platform_agent.reportAdChance(placement, isShow, notShowreason);

    public void reportAdRequest(string placement) => m_platform_agent.reportAdRequest(placement);

    public void reportAdShow(string placement) => m_platform_agent.reportAdShow(placement);

    public void reportAdClick(string placement) => m_platform_agent.reportAdClick(placement);

    public void reportAdRewarded(string placement) => m_platform_agent.reportAdRewarded(placement);

    public void reportAdFill(string placement) => m_platform_agent.reportAdFill(placement);

    public void reportAdFail(string placement) => m_platform_agent.reportAdFail(placement);

    public void share(string picturePath, string shareText) => m_platform_agent.share(picturePath, shareText);

    public void initNotification(string title, IReadOnlyList<string> notificationList) =>
        m_platform_agent.initNotification(title, notificationList);

    public bool openNetworkPage() => m_platform_agent.openNetworkPage();

    public int getBucketNumber() => m_platform_agent.getBucketNumber();
}
