/*
 * Checks how the Android agent turns SDK operations into calls on the Java bridge, with
 * FakeJavaInterop in place of a real Java side. The shared cases give the Java method and
 * arguments expected for each operation, and the other tests cover fetching the bridge, failures
 * and returned answers.
 */
namespace OrbitPop.Tests.Sdk;

public sealed class ZoAndroidAgentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the capture is already listening when
    /// the agent logs its creation.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly FakeJavaInterop _java = new();
    private readonly ZoAndroidAgent _agent;

    public ZoAndroidAgentTests()
    {
        _agent = new ZoAndroidAgent(_java);
    }

    public void Dispose()
    {
        _log.Dispose();
        // One test installs the agent in the static facade, which would otherwise carry it into
        // later tests.
        ZoGameSdk.ResetForTests();
    }

    [Theory]
    [MemberData(nameof(SdkOperationCases.Keys), MemberType = typeof(SdkOperationCases))]
    public void EachOperationCallsItsBridgeMethodWithJavaArgumentsInOrder(string key)
    {
        SdkOperationCase operation = SdkOperationCases.Get(key);

        operation.Invoke(_agent);

        SdkCall call = Assert.Single(_java.Bridge.Calls);
        Assert.Equal(operation.JavaMethod, call.Name);
        Assert.Equal(operation.JavaArgs, call.Args);
        // Java handles opened for the call, for instance for its arguments, must all be released
        // by the time it returns.
        Assert.Equal(0, _java.OpenHandles);
    }

    [Fact]
    public void BridgeIsFetchedOnFirstOperationAndThenReused()
    {
        Assert.Equal(["AndroidAgent ctr"], _log.Lines);
        // Creating the agent must not touch the bridge yet; only the first operation fetches it.
        Assert.Equal(0, _java.GetInstanceCalls);

        _agent.sendSimpleEvent(AnalyticsEvents.PagePlayView);
        _agent.reportAdRequest(AdReportPlacements.FreeUpdate);

        Assert.Equal(1, _java.GetInstanceCalls);
        Assert.Equal(["sendSimpleEvent", "reportAdRequest"], _java.Bridge.Calls.Select(c => c.Name));
    }

    [Fact]
    public void FailedGetInstanceReachesTheFacadesCallerAndIsTriedAgainNextTime()
    {
        var failure = new InvalidOperationException("NoSuchMethodError: getInstance");
        _java.NextGetInstanceFailure = failure;
        ZoGameSdk.SetAgentForTests(_agent);

        // Same, not merely equal in type: the Java failure passes through agent and facade without
        // being wrapped.
        Assert.Same(failure, Assert.Throws<InvalidOperationException>(
            () => ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageHomeView)));
        Assert.Equal(0, _java.OpenHandles);
        Assert.Empty(_java.Bridge.Calls);

        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageHomeView);
        // The count of two shows that the failed attempt was not remembered and the second
        // operation asked again.
        Assert.Equal(2, _java.GetInstanceCalls);
        Assert.Single(_java.Bridge.Calls);
    }

    [Fact]
    public void JavaAnswersAreReturnedToTheCaller()
    {
        _java.Bridge.OpenNetworkPageResult = false;
        _java.Bridge.BucketNumber = 42;

        Assert.False(_agent.openNetworkPage());
        Assert.Equal(42, _agent.getBucketNumber());
    }
}
