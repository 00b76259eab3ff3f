using System.Globalization;

namespace OrbitPop.Bench;

/// <summary>
/// What a change of a ball's number costs: the biggest live ball is given 990 numbers in a row
/// (999 down to 10, one change of digit count among them), each through the ball's own
/// <see cref="BallController.SetNumber"/>, timed on the main thread's CPU clock.
/// </summary>
internal static class NumberChange
{
    public static string Measure(Game game)
    {
        Ball? biggest = null;
        foreach (var ball in game.m_ball_set)
            if (ball.m_controller != null && (biggest == null || ball.m_volume > biggest.m_volume)) biggest = ball;
        if (biggest?.m_controller == null) return "number_change=no-ball";
        var controller = biggest.m_controller;
        var stats = new FrameStats();
        for (int n = 999; n >= 10; n--)
        {
            stats.Begin();
            controller.SetNumber(n);
            stats.End();
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"number_change_median={stats.Cpu.Median:F4}ms number_change_p99={stats.Cpu.P99:F4}ms number_change_alloc={stats.AllocatedBytes / stats.Frames}B ball_size={(int)biggest.m_volume}");
    }
}
