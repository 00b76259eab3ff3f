using System.Collections.Generic;

/// <summary>
/// The operations of the maker's platform SDK, in slot order. Extras maps hold text keys and
/// text values; numbers in them are decimal text and the order of entries carries no meaning.
/// </summary>
public interface ZoGameSdkIAgent
{
    void onApplicationPause(bool pause);

    void startLevel(string level, IReadOnlyDictionary<string, string> extraDic);

    void finishLevel(string level, IReadOnlyDictionary<string, string> extraDic);

    void failLevel(string level, IReadOnlyDictionary<string, string> extraDic);

    void pay(double moneyPaid, double itemCount, string itemId);

    void consumeItem(string item, int number);

    void gainItem(string item, int number);

    void sendSimpleEvent(string eventId);

    void sendExtraEvent(string eventId, IReadOnlyDictionary<string, string> extraDic);

    void showFeedbackView();

    void showPrivacyPolicyView(string url);

    void reportAdChance(string placement, bool isShow, string notShowreason);

    void reportAdRequest(string placement);

    void reportAdShow(string placement);

    void reportAdClick(string placement);

    void reportAdRewarded(string placement);

    void reportAdFill(string placement);

    void reportAdFail(string placement);

    void share(string picturePath, string shareText);

    void initNotification(string title, IReadOnlyList<string> notificationList);

    /// <summary>Opens the system's network settings; true when the page was opened.</summary>
    bool openNetworkPage();

    /// <summary>The experiment bucket the SDK assigned to this installation.</summary>
    int getBucketNumber();
}
