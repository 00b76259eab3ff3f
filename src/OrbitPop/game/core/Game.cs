using System.Collections.Generic;

/// <summary>
/// The one game in play: its state machine, the live balls and coins, the level's ball queue, the
/// cannon, the run's score and the failure bookkeeping. Balls and coins never leave the live sets
/// while <see cref="Update"/> walks them; they post DESTROY_BALL / DESTROY_COIN instead.
/// </summary>
public sealed partial class Game
{
    public enum State { Ready = 0, Level = 1, Game = 2, LevelFinish = 3, PreOver = 4, WaitRevive = 5, Over = 6 }

    public enum Theme { Title1 = 0 }

    /// <summary>A bullet that has already hit a ball, stamped with the local clock.</summary>
    public struct BulletItem
    {
        public ulong m_bullet_id;
        public long m_collide_time;
    }

    /// <summary>Seconds in <see cref="State.PreOver"/> before the revive offer opens.</summary>
    public const float PreOverDuration = 1.5f;

    /// <summary>How long, in milliseconds, a bullet that hit stays remembered.</summary>
    public const long BulletMemoryMs = 1000;

    public Ball? m_game_over_ball;
    public readonly Cannon m_cannon = new();
    public readonly HashSet<Ball> m_ball_set = new();
    public long m_last_generate_ball_time;
    public Theme m_theme = Theme.Title1;
    public int m_green_ball_sum;
    public int m_green_ball_broken_num;
    public List<Ball> m_ball_list = new();
    public List<Ball> m_ball_select_list = new();
    private List<Ball> m_ball_shuffle = new();
    public float m_score;
    public readonly List<BulletItem> m_collide_bullet_list = new();
    public readonly HashSet<Coin> m_coin_set = new();
    public float m_finish_level_wait_time_limit = 3f;
    public float m_finish_level_wait_time;
    public float m_state_start_time;
    public float m_ground_y;
    public float m_fail_percent_accumulate;
    public bool m_has_revive;
    public int m_fail_number;
    public int m_fail_number_for_ad;
    public int m_max_ball_score;

    /// <summary>The level cleared last; the current level does not say it on the table's last level, which does not advance.</summary>
    public int m_finished_level;
    public State m_state = State.Ready;

    /// <summary>The game of this process.</summary>
    public static Game Instance() => Singleton<Game>.Instance();

    /// <summary>Does nothing: the game is ready as constructed.</summary>
    public void Initialize()
    {
    }

    public void SetState(State state)
    {
        m_state = state;
        m_state_start_time = 0f;
    }

    public bool IsGaming() => m_state == State.Game;

    public float GroundY() => m_ground_y;

    public void SetGroundY(float y) => m_ground_y = y;

    public bool HasBall(Ball ball) => m_ball_set.Contains(ball);

    /// <summary>Share of the level's smallest balls already burst; 0 while the level has none.</summary>
    public float BrokenShare() => m_green_ball_sum == 0 ? 0f : m_green_ball_broken_num / (float)m_green_ball_sum;

    public void AddScore(float score)
    {
        m_score += score;
        NotifyScoreSignal();
        GameData data = Data;
        if (m_score > data.m_max_score)
        {
            data.m_max_score = m_score;
            data.SetModify(true);
            NotifyMaxScoreSignal();
        }
    }

    /// <summary>A ball touched the cannon while it was not invincible (the ball is in <see cref="m_game_over_ball"/>).</summary>
    public void GameOver()
    {
        m_fail_number++;
        m_fail_number_for_ad++;
        OrbitPop.Engine.Application.Vibrate();
        if (Data.m_current_level > RuleTable.Instance().m_interstitialad_fail_level)
            m_fail_percent_accumulate += BrokenShare();
        SetState(State.PreOver);
        Post(new GameHeader.GamePreoverSignal());
    }

    public void ReadyToNextLevel()
    {
        m_green_ball_broken_num = 0;
        m_ball_list.Clear();
        m_ball_select_list.Clear();
        m_last_generate_ball_time = 0;
        m_finish_level_wait_time = 0f;
    }

    /// <summary>Empties the game for a restart; failure counters and the bullet memory stay.</summary>
    public void Destroy()
    {
        foreach (Ball ball in m_ball_set) ball.DestroyGO(false);
        m_ball_set.Clear();
        foreach (Coin coin in m_coin_set) coin.DestroyGO(false);
        m_coin_set.Clear();
        m_score = 0f;
        ReadyToNextLevel();
    }

    internal static GameData Data => DataModule.Instance().m_game_data;

    internal static void Post(ModuleSDK.Signal signal) => GameModule.Instance().EmitSignal(signal, false);
}
