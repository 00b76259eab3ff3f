/*
 * Turns the course of a run into start, failure and finish reports for the SDK, and switches the
 * blinking of the cannon and of the ball that ended the run. Starts are reported by the service
 * handlers, failures and finishes by the signal handlers registered in ListenSignals. Start and
 * failure reports share the upgrade entries, read from the saved game data at the moment of
 * reporting, while a finish carries only its level.
 */
using System.Collections.Generic;
using System.Globalization;
using ModuleSDK;

/// <summary>Level reports to the SDK: start, failure and finish, with the player's upgrade state.</summary>
public sealed partial class GameModule
{
    /// <summary>"1" or "0" for each of fire speed, fire power and coin: whether the player can buy its next level now.</summary>
    public static string GetUpgradeStatus()
    {
        GameData data = Game.Data;
        // Rounded down, so 99.9 coins do not count as enough for a cost of 100.
        int coins = (int)System.MathF.Floor(data.m_coin_sum);
        return Affordable(FireSpeedTable.Instance().m_data, data.m_speed_level, coins, r => r.m_cost) + ","
            + Affordable(FirePowerTable.Instance().m_data, data.m_power_level, coins, r => r.m_cost) + ","
            + Affordable(CoinTable.Instance().m_data, data.m_coin_level, coins, r => r.m_cost);
    }

    /// <summary>
    /// Levels count from 1, so level 3 reads row 2. With three rows, level 4 gives "0" before any
    /// cost is read.
    /// </summary>
    private static string Affordable<T>(List<T> rows, int level, int coins, System.Func<T, int> cost) =>
        level >= 1 && level <= rows.Count && coins >= cost(rows[level - 1]) ? "1" : "0";

    private static void AddUpgradeEntries(Dictionary<string, string> dic)
    {
        GameData data = Game.Data;
        dic["speed"] = Text(data.m_speed_level);
        dic["power"] = Text(data.m_power_level);
        dic["coin"] = Text(data.m_coin_level);
        dic["upgrade"] = GetUpgradeStatus();
    }

    private static void ReportStartLevel(bool second_chance)
    {
        var dic = new Dictionary<string, string> { ["issecondchance"] = second_chance ? "1" : "0" };
        AddUpgradeEntries(dic);
        ZoGameSdk.Agent.startLevel(Text(Game.Data.m_current_level), dic);
    }

    /// <summary>Failure report and the dying look of the cannon and the ball that touched it.</summary>
    private int ProcessSignalGamePreover(Signal signal)
    {
        Game game = Game.Instance();
        var dic = new Dictionary<string, string> { ["percentage"] = Text(BrokenPercent(game)) };
        AddUpgradeEntries(dic);
        ZoGameSdk.Agent.failLevel(Text(Game.Data.m_current_level), dic);
        game.m_cannon.SetState(Cannon.State.Ready);
        game.m_cannon.TwinkleColor(true);
        // The ball stays referenced after this, so that a revive or the game over can stop its
        // blinking.
        game.m_game_over_ball?.Twinkle(true);
        return -1;
    }

    private int ProcessSignalGameOver(Signal signal)
    {
        Game game = Game.Instance();
        game.m_cannon.TwinkleColor(false);
        game.m_game_over_ball?.Twinkle(false);
        // Cleared last, because the line above reaches the ball through this field.
        game.m_game_over_ball = null;
        return -1;
    }

    private int ProcessSignalGameLevelFinish(Signal signal)
    {
        // Uses the finished level because StepPlay may already have advanced the current one.
        ZoGameSdk.Agent.finishLevel(Text(Game.Instance().m_finished_level), new Dictionary<string, string>());
        Game.Instance().m_cannon.SetState(Cannon.State.Ready);
        return -1;
    }

    /// <summary>
    /// Rounded down: 7 of 9 burst gives 77. A level with no counted balls gives 0 instead of
    /// dividing by zero.
    /// </summary>
    private static int BrokenPercent(Game game) =>
        game.m_green_ball_sum == 0 ? 0 : (int)System.MathF.Floor(game.m_green_ball_broken_num * 100f / game.m_green_ball_sum);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
