/*
 * Pins down how NetworkClock turns a settable local clock into milliseconds since 1970 and derives
 * server time from it. ProcessState is reset before and after each test because the clock is
 * static and would carry over.
 */
using OrbitPop.Engine;
namespace OrbitPop.Tests.Data;

public class NetworkClockTests : IDisposable
{
    private DateTime m_now = new(1970, 1, 2, 0, 0, 0, 500);

    public NetworkClockTests()
    {
        ProcessState.Reset();
        NetworkClock.SetLocalClock(() => m_now);
    }

    public void Dispose() => ProcessState.Reset();

    [Fact]
    public void LocalTimeIsTheWallClockReadAsIfUniversal()
    {
        // One day and half a second after 1970 began: 86,400,000 + 500. The DateTime's Kind makes
        // no difference.
        Assert.Equal(86_400_500, NetworkClock.GetLocalTime());
        m_now = new DateTime(2001, 9, 9, 1, 46, 40, DateTimeKind.Local);
        Assert.Equal(1_000_000_000_000, NetworkClock.GetLocalTime());
        m_now = DateTime.SpecifyKind(m_now, DateTimeKind.Utc);
        Assert.Equal(1_000_000_000_000, NetworkClock.GetLocalTime());
    }

    [Fact]
    public void SameMillisecondSameValueAndASetBackClockGoesBack()
    {
        long first = NetworkClock.GetLocalTime();
        // 5000 ticks are half a millisecond, which is cut off.
        m_now = m_now.AddTicks(5000);
        Assert.Equal(first, NetworkClock.GetLocalTime());
        m_now = m_now.AddHours(-3);
        Assert.Equal(first - 3 * 3_600_000, NetworkClock.GetLocalTime());
    }

    [Fact]
    public void ServerTimeFollowsTheLocalClockFromTheLastExchange()
    {
        Assert.False(NetworkClock.InitServerTime());
        Assert.Equal(NetworkClock.GetLocalTime(), NetworkClock.GetServerTime());

        long local = NetworkClock.GetLocalTime();
        NetworkClock.AdjustServerTime(server_time: 1_000_000, send_local_time: local - 301, recv_time: local);
        Assert.True(NetworkClock.InitServerTime());
        // The round trip of 301 ms is halved and rounded down to 150. Server time runs from
        // 1,000,000 at receipt, without the ping added.
        Assert.Equal(150, NetworkClock.GetServerPing());
        m_now = m_now.AddSeconds(2);
        Assert.Equal(1_002_000, NetworkClock.GetServerTime());
    }
}
