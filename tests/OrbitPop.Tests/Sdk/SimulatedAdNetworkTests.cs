/*
 * Drives the simulated ad network through a hand-stepped clock and checks the event lines it
 * raises. Each test builds the network, directly or through a Start helper, attaches an
 * AdEventLog, calls the network as a game would and moves time on with Advance. Calls such as
 * showing or closing only take effect in the log at a later Update, so a test must advance at
 * least one frame before it reads the resulting events. Time never passes by itself, which keeps
 * the outcomes repeatable.
 */
using OrbitPop.Platform.Ads;

namespace OrbitPop.Tests.Sdk;

public sealed class SimulatedAdNetworkTests
{
    private const string InitUnit = "init";
    private const string Unit = "reward";
    /// <summary>
    /// A quarter second is exact in binary floating point, so summed frames hit the whole and
    /// quarter-second timings without rounding error.
    /// </summary>
    private const float Frame = 0.25f;
    private static readonly SimulatedAdTimings Timings =
        new(InitSeconds: 1f, LoadSeconds: 2f, VideoSeconds: 5f, ExpirySeconds: 60f);

    /// <summary>
    /// Neither field is set by a constructor, so a test has to call a Start helper or assign both
    /// before using them.
    /// </summary>
    private SimulatedAdNetwork _network = null!;
    private AdEventLog _events = null!;

    [Theory]
    [InlineData(AdFillMode.Fill, new[] { "loaded reward", "shown reward", "rewarded reward reward 1", "closed reward" })]
    [InlineData(AdFillMode.NoFill, new[] { "load_failed reward no fill", "failed_to_play reward no video loaded" })]
    [InlineData(AdFillMode.Fail, new[] { "loaded reward", "failed_to_play reward video failed to play" })]
    public void ModeDecidesTheOutcomeOfARequestedAndWatchedVideo(AdFillMode mode, string[] expected)
    {
        StartInitialised(mode);

        _network.RequestRewardedVideo(Unit);
        Advance(Timings.LoadSeconds);
        Assert.Equal(mode != AdFillMode.NoFill, _network.HasRewardedVideo(Unit));
        // Called in NoFill mode too, where no video is there, to provoke the "no video loaded"
        // line.
        _network.ShowRewardedVideo(Unit);
        Advance(Timings.VideoSeconds);
        _network.Close();
        // Closing is reported by the next update, so one more frame is needed to collect the last
        // lines.
        Advance(Frame);

        Assert.Equal(expected, _events.Lines);
        Assert.False(_network.HasRewardedVideo(Unit));
    }

    [Theory]
    [InlineData(4.75f, false)]
    [InlineData(5f, true)]
    public void RewardComesOnlyWhenTheCountdownHasRunOut(float watchedSeconds, bool rewarded)
    {
        StartWithLoadedVideo();
        _network.ShowRewardedVideo(Unit);
        // Showing raises nothing inside the call itself; the shown event waits for the next
        // update.
        Assert.Empty(_events.Lines);

        Advance(watchedSeconds);
        Assert.Equal(rewarded, _network.IsRewardEarned);
        // Exact comparison works because of the frame size: 4.75 seconds are 19 frames and leave
        // 0.25, while 5 seconds are 20 frames and leave 0.
        Assert.Equal(Timings.VideoSeconds - watchedSeconds, _network.SecondsLeft);
        _network.Close();
        Advance(Frame);

        string[] expected = rewarded
            ? ["shown reward", "rewarded reward reward 1", "closed reward"]
            : ["shown reward", "closed reward"];
        Assert.Equal(expected, _events.Lines);
        Assert.False(_network.IsShowing);
    }

    [Fact]
    public void WatchedVideoStaysUpUntilClosedAndPaysOnceAsItCloses()
    {
        StartWithLoadedVideo();
        _network.ShowRewardedVideo(Unit);
        _network.Click();
        // Three seconds beyond the end show that the video does not close itself and that the
        // reward waits for Close.
        Advance(Timings.VideoSeconds + 3f);

        Assert.True(_network.IsShowing && _network.IsRewardEarned);
        Assert.Equal(["shown reward", "clicked reward"], _events.TakeNew());
        _network.Close();
        // A second Close before the next frame must not add another reward or closed event.
        _network.Close();
        Advance(Frame);
        Assert.Equal(["rewarded reward reward 1", "closed reward"], _events.TakeNew());
    }

    [Fact]
    public void InitialisationIsReportedOnceAfterItsDelay()
    {
        _network = new SimulatedAdNetwork(AdFillMode.Fill, Timings);
        _events = new AdEventLog(_network);

        _network.InitializeSdk(InitUnit);
        // Three frames, 0.75 of the 1 second delay, so the report is still one frame away.
        Advance(Timings.InitSeconds - Frame);
        Assert.Empty(_events.Lines);
        // A repeated call during the delay must not lead to a second report; the three seconds
        // that follow leave ample time for one to appear.
        _network.InitializeSdk(InitUnit);
        Advance(Timings.InitSeconds * 3);

        Assert.Equal(["initialized init"], _events.Lines);
        Assert.True(_network.IsInitialized);
    }

    [Fact]
    public void RequestsFailUntilTheSdkIsInitialisedAndTheUnitRegistered()
    {
        _network = new SimulatedAdNetwork(AdFillMode.Fill, Timings);
        _events = new AdEventLog(_network);
        _network.RegisterRewardedVideoUnits([Unit]);
        _network.InitializeSdk(InitUnit);
        // Initialisation has only been started here, so this request fails although the unit is
        // already registered.
        _network.RequestRewardedVideo(Unit);
        Advance(Timings.InitSeconds);
        _network.RequestRewardedVideo("unknown");
        Advance(Timings.LoadSeconds);

        Assert.Equal(["load_failed reward sdk not initialized", "initialized init", "load_failed unknown ad unit not registered"],
            _events.Lines);
    }

    [Fact]
    public void RequestsWhileLoadingOrLoadedAreIgnored()
    {
        StartInitialised(AdFillMode.Fill);

        _network.RequestRewardedVideo(Unit);
        Advance(Frame);
        // This request falls into the loading time and the one below comes when the video is
        // ready. The two further seconds at the end would bring a second "loaded" line if either
        // had started a new load.
        _network.RequestRewardedVideo(Unit);
        Advance(Timings.LoadSeconds);
        _network.RequestRewardedVideo(Unit);
        Advance(Timings.LoadSeconds);

        Assert.Equal(["loaded reward"], _events.Lines);
    }

    [Fact]
    public void AnUnshownVideoExpires()
    {
        StartWithLoadedVideo();

        // The expiry time counts from the moment of loading, which was the last frame the helper
        // advanced.
        Advance(Timings.ExpirySeconds);

        Assert.Equal(["expired reward"], _events.Lines);
        Assert.False(_network.HasRewardedVideo(Unit));
    }

    [Fact]
    public void ShowingUsesTheVideoUpAndAHandlerMayRequestTheNextOne()
    {
        StartWithLoadedVideo();
        // Requests from inside the event handler, so the network has to accept a call while it is
        // raising events.
        _network.RewardedVideoShown += id => _network.RequestRewardedVideo(id);

        _network.ShowRewardedVideo(Unit);
        Assert.False(_network.HasRewardedVideo(Unit));
        // The first video is still playing, so this call must end in a failure line and leave the
        // playing video alone.
        _network.ShowRewardedVideo(Unit);
        // The request starts in the frame that raises the shown event.
        Advance(Frame + Timings.LoadSeconds);

        // The next video loads while the first still plays: 2.25 seconds have passed of its 5.
        Assert.Equal(["shown reward", "failed_to_play reward another video is playing", "loaded reward"], _events.Lines);
        Assert.True(_network.HasRewardedVideo(Unit));
    }

    /// <summary>
    /// Only the exact lower-case words count. Enum.TryParse would accept "1" as a number and "Fill"
    /// as a member name, so both are listed as unknown.
    /// </summary>
    [Theory]
    [InlineData("fill", AdFillMode.Fill)]
    [InlineData("nofill", AdFillMode.NoFill)]
    [InlineData("fail", AdFillMode.Fail)]
    [InlineData("1", null)]
    [InlineData("", null)]
    [InlineData("no-fill", null)]
    [InlineData("Fill", null)]
    public void CommandLineWordsNameTheModes(string word, AdFillMode? expected)
    {
        bool known = AdFillModes.TryParse(word, out AdFillMode parsed);

        Assert.Equal(expected, known ? parsed : null);
    }

    [Theory]
    [InlineData(AdFillMode.Fill)]
    [InlineData(AdFillMode.NoFill)]
    public void AFrameWithNothingToRaiseAllocatesNothing(AdFillMode mode)
    {
        StartInitialised(mode);
        _network.RequestRewardedVideo(Unit);
        Advance(Timings.LoadSeconds);
        // One frame outside the measurement, so that first-call costs and leftover events are not
        // counted.
        _network.Update(Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // A hundred frames are 25 seconds, well below the 60 second expiry, so the loaded video of
        // Fill mode raises nothing meanwhile.
        for (int i = 0; i < 100; i++) _network.Update(Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void StartInitialised(AdFillMode mode)
    {
        _network = new SimulatedAdNetwork(mode, Timings);
        _network.InitializeSdk(InitUnit);
        _network.RegisterRewardedVideoUnits([Unit]);
        Advance(Timings.InitSeconds);
        // Attached after initialisation, so "initialized init" does not appear in the lines a test
        // compares.
        _events = new AdEventLog(_network);
    }

    private void StartWithLoadedVideo()
    {
        StartInitialised(AdFillMode.Fill);
        _network.RequestRewardedVideo(Unit);
        Advance(Timings.LoadSeconds);
        // Takes the "loaded reward" line out of the log, so tests start from an empty one.
        _events.TakeNew();
    }

    private void Advance(float seconds)
    {
        // Steps whole frames and rounds up: 0.3 seconds would run two frames, and zero runs none.
        for (float done = 0f; done < seconds; done += Frame) _network.Update(Frame);
    }
}
