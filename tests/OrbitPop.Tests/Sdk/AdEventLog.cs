/*
 * Subscribes to the SDK's events and adds a line to one shared list for each, so a test can check
 * order across different kinds of event with a single comparison.
 */
using OrbitPop.Platform.Ads;

namespace OrbitPop.Tests.Sdk;

/// <summary>Writes every event of an ad SDK as one line, "event unit [details]", in arrival order.</summary>
internal sealed class AdEventLog
{
    private readonly List<string> _lines = new();

    /// <summary>
    /// Events raised before construction are missed, so create the log before initializing the SDK.
    /// </summary>
    public AdEventLog(IRewardedAdSdk sdk)
    {
        sdk.SdkInitialized += id => Add("initialized " + id);
        sdk.RewardedVideoLoaded += id => Add("loaded " + id);
        sdk.RewardedVideoLoadFailed += (id, error) => Add("load_failed " + id + " " + error);
        sdk.RewardedVideoExpired += id => Add("expired " + id);
        sdk.RewardedVideoShown += id => Add("shown " + id);
        sdk.RewardedVideoClicked += id => Add("clicked " + id);
        sdk.RewardedVideoReceivedReward += (id, label, amount) => Add("rewarded " + id + " " + label + " " + amount);
        sdk.RewardedVideoFailedToPlay += (id, error) => Add("failed_to_play " + id + " " + error);
        sdk.RewardedVideoClosed += id => Add("closed " + id);
    }

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The lines since the last call.</summary>
    public IReadOnlyList<string> TakeNew()
    {
        // The copy must come before Clear: Lines exposes the live list and is emptied here, while
        // the returned array keeps its content.
        string[] taken = _lines.ToArray();
        _lines.Clear();
        return taken;
    }

    private void Add(string line) => _lines.Add(line);
}
