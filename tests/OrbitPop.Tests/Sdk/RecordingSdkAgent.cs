/*
 * Takes the place of the game's SDK agent and turns every interface call into an SdkCall, stored
 * in one list in call order. Each method passes its name and arguments to Record, which copies
 * maps and lists before storing them. Tests call Install, run the code under test, query the list
 * by name, event id or extras, and dispose the agent at the end. The two methods with a result
 * answer from settable properties.
 */
namespace OrbitPop.Tests.Sdk;

/// <summary>
/// An SDK agent that records every call with a snapshot of its arguments (maps and lists are
/// copied, so later changes by the caller do not show). <see cref="Install"/> puts it behind
/// <c>ZoGameSdk.Agent</c>; disposing it brings the default facade back.
/// </summary>
public sealed class RecordingSdkAgent : ZoGameSdkIAgent, IDisposable
{
    private readonly List<SdkCall> _calls = new();

    public IReadOnlyList<SdkCall> Calls => _calls;

    /// <summary>What <see cref="openNetworkPage"/> answers.</summary>
    public bool OpenNetworkPageResult { get; set; } = true;

    /// <summary>What <see cref="getBucketNumber"/> answers.</summary>
    public int BucketNumber { get; set; } = 1;

    /// <summary>
    /// The agent is set in static state, so tests that use it must not run at the same time, and
    /// each must dispose its agent before the next one relies on the default.
    /// </summary>
    public static RecordingSdkAgent Install()
    {
        var agent = new RecordingSdkAgent();
        ZoGameSdk.SetAgentForTests(agent);
        return agent;
    }

    /// <summary>
    /// Only the static facade is reset; the recorded calls stay readable.
    /// </summary>
    public void Dispose() => ZoGameSdk.ResetForTests();

    public void Clear() => _calls.Clear();

    /// <summary>
    /// The filter is evaluated on each enumeration, so a result kept in a variable also reflects
    /// later calls and Clear. Use ToList to hold a fixed set.
    /// </summary>
    public IEnumerable<SdkCall> CallsNamed(string name) => _calls.Where(c => c.Name == name);

    /// <summary>The event ids of every simple and extra event, in the order sent.</summary>
    public IReadOnlyList<string> EventIds() =>
        _calls.Where(c => c.Name is nameof(sendSimpleEvent) or nameof(sendExtraEvent))
              .Select(c => c.Arg<string>(0)).ToList();

    /// <summary>The extras of the last extra event of this id.</summary>
    public IReadOnlyDictionary<string, string> ExtrasOf(string eventId) =>
        CallsNamed(nameof(sendExtraEvent)).Last(c => c.Arg<string>(0) == eventId)
            .Arg<IReadOnlyDictionary<string, string>>(1);

    /// <summary>
    /// Here and below, nameof ties the recorded name to the method, so tests can look calls up with
    /// nameof as well and renames stay in step.
    /// </summary>
    public void onApplicationPause(bool pause) => Record(nameof(onApplicationPause), pause);

    public void startLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        Record(nameof(startLevel), level, extraDic);

    public void finishLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        Record(nameof(finishLevel), level, extraDic);

    public void failLevel(string level, IReadOnlyDictionary<string, string> extraDic) =>
        Record(nameof(failLevel), level, extraDic);

    /// <summary>
    /// Numbers are boxed with their declared types and Arg&lt;T&gt; unboxes them exactly: itemCount
    /// must be read as double, and reading it as int throws.
    /// </summary>
    public void pay(double moneyPaid, double itemCount, string itemId) =>
        Record(nameof(pay), moneyPaid, itemCount, itemId);

    public void consumeItem(string item, int number) => Record(nameof(consumeItem), item, number);

    public void gainItem(string item, int number) => Record(nameof(gainItem), item, number);

    public void sendSimpleEvent(string eventId) => Record(nameof(sendSimpleEvent), eventId);

    public void sendExtraEvent(string eventId, IReadOnlyDictionary<string, string> extraDic) =>
        Record(nameof(sendExtraEvent), eventId, extraDic);

    public void showFeedbackView() => Record(nameof(showFeedbackView));

    public void showPrivacyPolicyView(string url) => Record(nameof(showPrivacyPolicyView), url);

    public void reportAdChance(string placement, bool isShow, string notShowreason) =>
        Record(nameof(reportAdChance), placement, isShow, notShowreason);

    public void reportAdRequest(string placement) => Record(nameof(reportAdRequest), placement);

    public void reportAdShow(string placement) => Record(nameof(reportAdShow), placement);

    public void reportAdClick(string placement) => Record(nameof(reportAdClick), placement);

    public void reportAdRewarded(string placement) => Record(nameof(reportAdRewarded), placement);

    public void reportAdFill(string placement) => Record(nameof(reportAdFill), placement);

    public void reportAdFail(string placement) => Record(nameof(reportAdFail), placement);

    public void share(string picturePath, string shareText) => Record(nameof(share), picturePath, shareText);

    public void initNotification(string title, IReadOnlyList<string> notificationList) =>
        Record(nameof(initNotification), title, notificationList);

    /// <summary>
    /// The request is recorded before the answer is given, so it counts whichever result the test
    /// has set.
    /// </summary>
    public bool openNetworkPage()
    {
        Record(nameof(openNetworkPage));
        return OpenNetworkPageResult;
    }

    public int getBucketNumber()
    {
        Record(nameof(getBucketNumber));
        return BucketNumber;
    }

    /// <summary>
    /// ToArray makes the copies at once; a lazy Select would read the maps only when a test looks
    /// at them, after the caller may have changed them.
    /// </summary>
    private void Record(string name, params object[] args) =>
        _calls.Add(new SdkCall(name, args.Select(Snapshot).ToArray()));

    /// <summary>
    /// A string is not a list of strings, so it passes through the last arm unchanged, as do
    /// numbers, booleans and null.
    /// </summary>
    private static object Snapshot(object arg) => arg switch
    {
        IReadOnlyDictionary<string, string> map => new Dictionary<string, string>(map),
        IReadOnlyList<string> list => list.ToArray(),
        _ => arg,
    };
}
