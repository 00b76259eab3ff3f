using System.Collections.Generic;
using OrbitPop.Engine;

/// <summary>
/// The agent of a build without the platform SDK: every operation only logs, so the game runs
/// unchanged. The network page counts as opened and the bucket is 1. The console hears it once,
/// when the agent is made; the operations' lines go to the log file only. The desktop agent takes
/// over the operations a desktop can do and leaves the rest to this one.
/// </summary>
public class ZoUnsupportedPlatformAgent : ZoGameSdkIAgent
{
    private const string UnsupportedLine = "Unsupported Platform";

    public ZoUnsupportedPlatformAgent()
    {
        Log.Info(UnsupportedLine);
    }

    public void onApplicationPause(bool pause) => LogUnsupported();

    public void startLevel(string level, IReadOnlyDictionary<string, string> extraDic) => LogUnsupported();

    public void finishLevel(string level, IReadOnlyDictionary<string, string> extraDic) => LogUnsupported();

    public void failLevel(string level, IReadOnlyDictionary<string, string> extraDic) => LogUnsupported();

    public void pay(double moneyPaid, double itemCount, string itemId) => LogUnsupported();

    public void consumeItem(string item, int number) => LogUnsupported();

    public void gainItem(string item, int number) => LogUnsupported();

    public void sendSimpleEvent(string eventId) => LogUnsupported();

    public void sendExtraEvent(string eventId, IReadOnlyDictionary<string, string> extraDic) => LogUnsupported();

    public virtual void showFeedbackView() => LogUnsupported();

    public void showPrivacyPolicyView(string url) => LogUnsupported();

    public void reportAdChance(string placement, bool isShow, string notShowreason) => LogUnsupported();

    public void reportAdRequest(string placement) => LogUnsupported();

    public void reportAdShow(string placement) => LogUnsupported();

    public void reportAdClick(string placement) => LogUnsupported();

    public void reportAdRewarded(string placement) => LogUnsupported();

    public void reportAdFill(string placement) => LogUnsupported();

    public void reportAdFail(string placement) => LogUnsupported();

    public virtual void share(string picturePath, string shareText) => LogUnsupported();

    public void initNotification(string title, IReadOnlyList<string> notificationList) => LogUnsupported();

    public bool openNetworkPage()
    {
        LogUnsupported();
        return true;
    }

    public int getBucketNumber()
    {
        LogUnsupported();
        return 1;
    }

    private static void LogUnsupported() => Log.Detail(UnsupportedLine);
}
