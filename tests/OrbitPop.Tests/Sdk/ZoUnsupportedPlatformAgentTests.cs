/*
 * Checks the agent used where no SDK is available: it does nothing but log and give fixed answers.
 * The log level matters as much as the text, being Info at creation and Detail for each operation.
 */
using OrbitPop.Engine;

namespace OrbitPop.Tests.Sdk;

public sealed class ZoUnsupportedPlatformAgentTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body makes the agent, so the creation line is captured.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly ZoUnsupportedPlatformAgent _agent;

    public ZoUnsupportedPlatformAgentTests()
    {
        _agent = new ZoUnsupportedPlatformAgent();
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void ConstructionLogsUnsupportedPlatform()
    {
        Assert.Equal(["Unsupported Platform"], _log.Lines);
        Assert.Equal([LogLevel.Info], _log.Levels);
    }

    [Theory]
    [MemberData(nameof(SdkOperationCases.Keys), MemberType = typeof(SdkOperationCases))]
    public void EveryOperationLogsUnsupportedPlatformOnce(string key)
    {
        // Removes the creation line, which has the same text and would be counted too.
        _log.Clear();

        SdkOperationCases.Get(key).Invoke(_agent);

        // Into the log file only: the console heard it once when the agent was made.
        Assert.Equal(["Unsupported Platform"], _log.Lines);
        Assert.Equal([LogLevel.Detail], _log.Levels);
    }

    [Fact]
    public void NetworkPageCountsAsOpenedAndBucketIsOne()
    {
        Assert.True(_agent.openNetworkPage());
        Assert.Equal(1, _agent.getBucketNumber());
    }
}
