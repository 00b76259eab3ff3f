using System.Collections.Generic;
using System.Linq;
using OrbitPop.Engine;
using OrbitPop.Platform.Java;

/// <summary>
/// The agent of an Android build: each operation is one call of a method of the platform SDK's
/// Java bridge object. Java failures are not caught; they reach the caller of the facade.
/// </summary>
public sealed class ZoAndroidAgent : ZoGameSdkIAgent
{
    /// <summary>The Java class of the bridge object.</summary>
    public const string AndroidBridge = "com.brightmoor.gamebridge.ZoGameBridge";

    private const string HashMapClass = "java.util.HashMap";
    private const string PutSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    private readonly IJavaInterop m_java;
    private IJavaObject? m_android_bridge;

    public ZoAndroidAgent(IJavaInterop java)
    {
        m_java = java;
        Log.Info("AndroidAgent ctr");
    }

    public void onApplicationPause(bool pause) => getBridge().Call(pause ? "onPause" : "onResume");

    public void startLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        CallWithExtras("startLevel", level, extraDic);

    public void finishLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        CallWithExtras("finishLevel", level, extraDic);

    public void failLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        CallWithExtras("failLevel", level, extraDic);

    public void pay(double moneyPaid, double itemCount, string itemId) =>
        getBridge().Call("pay", moneyPaid, itemCount, itemId);

    public void consumeItem(string item, int number) => getBridge().Call("consumeItem", item, number);

    public void gainItem(string item, int number) => getBridge().Call("gainItem", item, number);

    public void sendSimpleEvent(string eventId) => getBridge().Call("sendSimpleEvent", eventId);

    public void sendExtraEvent(string eventId, IReadOnlyDictionary<string, string> extraDic) =>
        CallWithExtras("sendExtraEvent", eventId, extraDic);

    public void showFeedbackView() => getBridge().Call("showFeedbackView");

    public void showPrivacyPolicyView(string url) => getBridge().Call("showPrivacyPolicyView", url);

    public void reportAdChance(string placement, bool isShow, string notShowreason) =>
        getBridge().Call("reportAdChance", placement, isShow, notShowreason);

    public void reportAdRequest(string placement) => getBridge().Call("reportAdRequest", placement);

    public void reportAdShow(string placement) => getBridge().Call("reportAdShow", placement);

    public void reportAdClick(string placement) => getBridge().Call("reportAdClick", placement);

    public void reportAdRewarded(string placement) => getBridge().Call("reportAdRewarded", placement);

    public void reportAdFill(string placement) => getBridge().Call("reportAdFill", placement);

    public void reportAdFail(string placement) => getBridge().Call("reportAdFail", placement);

    public void share(string picturePath, string shareText) => getBridge().Call("share", picturePath, shareText);

    public void initNotification(string title, IReadOnlyList<string> notificationList) =>
        getBridge().Call("enableNotification", title, notificationList.ToArray());

    public bool openNetworkPage() => getBridge().CallBoolean("openNetworkPage");

    public int getBucketNumber() => getBridge().CallInt("getBucketNumber");

    /// <summary>The bridge object, fetched through "getInstance" on first use and kept.</summary>
    private IJavaObject getBridge()
    {
        if (m_android_bridge != null) return m_android_bridge;
        // A failing "getInstance" leaves the bridge unset, so the next operation tries again.
        using IJavaClass bridgeClass = m_java.FindClass(AndroidBridge);
        m_android_bridge = bridgeClass.CallStaticObject("getInstance");
        return m_android_bridge;
    }

    private void CallWithExtras(string methodName, string text, IReadOnlyDictionary<string, string> extraDic)
    {
        IJavaObject bridge = getBridge();
        // Released after the call: local references are few, and analytics runs all session long.
        using IJavaObject map = CreateJavaMapFromDictainary(extraDic);
        bridge.Call(methodName, text, map);
    }

    /// <summary>A new java.util.HashMap of Java strings holding the entries of <paramref name="parameters"/>.</summary>
    private IJavaObject CreateJavaMapFromDictainary(IReadOnlyDictionary<string, string> parameters)
    {
        IJavaObject map = m_java.NewObject(HashMapClass);
        foreach (KeyValuePair<string, string> entry in parameters)
        {
            using IJavaObject key = m_java.NewString(entry.Key);
            using IJavaObject value = m_java.NewString(entry.Value);
            map.CallWithSignature("put", PutSignature, key, value);
        }
        return map;
    }
}
