/*
 * Covers the static facade that game code calls: how it picks and creates its agent, and that
 * calls, arguments and answers pass through it unchanged. Most tests install a RecordingSdkAgent
 * and inspect its calls; the others let the facade choose an agent from the registered services.
 * The facade is process-wide state, so it is reset after each test.
 */
namespace OrbitPop.Tests.Sdk;

public sealed class ZoGameSdkTests : IDisposable
{
    public void Dispose() => ZoGameSdk.ResetForTests();

    [Theory]
    [MemberData(nameof(SdkOperationCases.Keys), MemberType = typeof(SdkOperationCases))]
    public void EachOperationReachesTheAgentAtOnceWithItsArgumentsInOrder(string key)
    {
        SdkOperationCase operation = SdkOperationCases.Get(key);
        using RecordingSdkAgent agent = RecordingSdkAgent.Install();

        operation.Invoke(ZoGameSdk.Agent);

        SdkCall call = Assert.Single(agent.Calls);
        Assert.Equal(operation.Operation, call.Name);
        Assert.Equal(operation.Args, call.Args);
    }

    [Fact]
    public void AnswersComeFromTheAgent()
    {
        using RecordingSdkAgent agent = RecordingSdkAgent.Install();
        agent.OpenNetworkPageResult = false;
        agent.BucketNumber = 7;

        Assert.False(ZoGameSdk.Agent.openNetworkPage());
        Assert.Equal(7, ZoGameSdk.Agent.getBucketNumber());
    }

    [Fact]
    public void FacadeAndItsUnsupportedAgentAreCreatedOnceOnFirstUse()
    {
        // Starts without a facade whatever ran before, since the test counts log lines from its
        // creation.
        ZoGameSdk.ResetForTests();
        using var log = new LogCapture();

        ZoGameSdk first = ZoGameSdk.Agent;
        ZoGameSdk second = ZoGameSdk.Agent;
        Assert.Same(first, second);
        // One line for two accesses: the agent logs at creation, and the second access creates
        // nothing.
        Assert.Equal(1, log.Count("Unsupported Platform"));

        Assert.Equal(1, second.getBucketNumber());
        // The query itself logs the second line.
        Assert.Equal(2, log.Count("Unsupported Platform"));
    }

    [Fact]
    public void AWindowsClipboardGivesTheDesktopAgentAndAJavaBridgeStillWins()
    {
        // The window's game always runs an engine; this one has no toast to show.
        OrbitPop.Engine.GameEngine.Create();
        var clipboard = new FakeClipboard();
        // Registered before the first use of Agent, which is when the agent is chosen.
        ZoGameSdk.UseDesktopServices(clipboard);
        ZoGameSdk.Agent.share("", "come and play");
        Assert.Equal(["come and play"], clipboard.Texts);

        ZoGameSdk.ResetForTests();
        var java = new FakeJavaInterop();
        ZoGameSdk.UseJavaBridge(java);
        // The clipboard is registered last on purpose: the bridge must win by kind, not by order.
        ZoGameSdk.UseDesktopServices(clipboard);
        ZoGameSdk.Agent.share("", "again");
        // Still only the text of the first share, so the second went to Java alone.
        Assert.Single(clipboard.Texts);
        Assert.Equal("share", Assert.Single(java.Bridge.Calls).Name);

        // Resetting also forgets the registered bridge and clipboard, so the next agent is the
        // unsupported one. It logs twice, once when created and once for the share.
        ZoGameSdk.ResetForTests();
        using var log = new LogCapture();
        ZoGameSdk.Agent.share("", "headless");
        Assert.Single(clipboard.Texts);
        Assert.Equal(["Unsupported Platform", "Unsupported Platform"], log.Lines);
    }

    [Fact]
    public void RecorderKeepsWhatWasSentEvenWhenTheCallerChangesItsMapLater()
    {
        using RecordingSdkAgent agent = RecordingSdkAgent.Install();
        var timing = new Dictionary<string, string> { ["last_request_time"] = "1000" };

        ZoGameSdk.Agent.sendExtraEvent(AnalyticsEvents.AdNoCacheFreeUpdate, timing);
        // The map changes after it was sent, so the recorder has to hold a copy for the comparison
        // below to succeed.
        timing["last_load_fail_time"] = "2000";
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdBlockFreeUpdate);

        Assert.Equal([AnalyticsEvents.AdNoCacheFreeUpdate, AnalyticsEvents.AdBlockFreeUpdate], agent.EventIds());
        Assert.Equal(new Dictionary<string, string> { ["last_request_time"] = "1000" },
            agent.ExtrasOf(AnalyticsEvents.AdNoCacheFreeUpdate));
    }
}
