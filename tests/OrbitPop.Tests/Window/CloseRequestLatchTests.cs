using OrbitPop.Platform.Window;

namespace OrbitPop.Tests.Window;

public class CloseRequestLatchTests
{
    /// <summary>The library's behaviour: each poll sets the flag from the requests since the last poll, and clears it otherwise.</summary>
    private sealed class PolledWindow
    {
        private bool m_pending;
        public bool ShouldClose { get; private set; }
        public void RequestClose() => m_pending = true;

        public void Poll()
        {
            ShouldClose = m_pending;
            m_pending = false;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void ARequestBetweenTwoPollsIsHeldWhateverPollsFollow(int pollsBefore)
    {
        var window = new PolledWindow();
        var latch = new CloseRequestLatch(() => window.ShouldClose);
        Action poll = latch.After(window.Poll);
        for (int i = 0; i < pollsBefore; i++) poll();
        Assert.False(latch.Requested);

        window.RequestClose();
        // A frame's wait polls several more times; by its end the library has forgotten the request.
        for (int i = 0; i < 5; i++) poll();

        Assert.False(window.ShouldClose);
        Assert.True(latch.Requested);
    }
}
