/*
 * Defines what GAME announces to other modules and the parameters for calling its services. A
 * sender builds a signal, through Of where there is one, and posts it to AppModule, which delivers
 * it at once or in the next Run and then calls OnDelivered. A broadcast visits modules in the
 * order they were added and stops at the first whose OnSignal returns 0 or more. Service
 * parameters skip the queue: InvokeService hands them straight to the provider and returns its
 * result.
 */
using ModuleSDK;

/// <summary>GAME messages. DESTROY_BALL is directed at GAME itself; every other GAME signal is broadcast.</summary>
public static class GameHeader
{
    /// <summary>
    /// Handlers are registered by source module and number together, so a value has to be unique
    /// within this enum only: 0 is GAME_START here and FIRE in UIHeader.
    /// </summary>
    public enum SIGNAL
    {
        GAME_START = 0,
        DESTROY_BALL = 1,
        GAME_PREOVER = 2,
        GAME_WAITREVIVE = 3,
        GAME_OVER = 4,
        GAME_RESTART = 5,
        GAME_REVIVE = 6,
        LEVEL = 7,
        PROGRESS = 8,
        SCORE = 9,
        MAX_SCORE = 10,
        LEVEL_FINISH = 11,
        SHAKE_CAMERA = 12,
        DESTROY_COIN = 13,
        GAIN_COIN = 14,
    }

    public enum SERVICE { START_GAME = 0, SKIP_REVIVE_GAME = 1, FIRE = 2, MOVE = 3, UNFIRE = 4 }

    public sealed class GameStartSignal : GameModule.BaseSignal
    {
        public GameStartSignal() : base((int)SIGNAL.GAME_START, MID.INVAID) { }
    }

    public sealed class DestroyBallSignal : GameModule.RecycledSignal<DestroyBallSignal>
    {
        public Ball? m_ball;

        /// <summary>The life of the ball it was posted in (<see cref="Ball.m_life"/>).</summary>
        public int m_life;

        public DestroyBallSignal() : base((int)SIGNAL.DESTROY_BALL, MID.GAME) { }

        public static DestroyBallSignal Of(Ball ball)
        {
            // Take may return an instance that has been delivered before, so Of has to set each
            // field that a receiver reads. For the same reason a receiver should copy what it
            // needs instead of keeping the signal.
            DestroyBallSignal signal = Take();
            signal.m_ball = ball;
            // Copied at posting because a queued signal arrives later. If the ball is in life 3
            // now and in life 4 at delivery, the signal still says 3 and the receiver can tell the
            // two apart.
            signal.m_life = ball.m_life;
            return signal;
        }

        /// <summary>
        /// Lets go of the ball so that an instance kept for reuse does not keep it reachable.
        /// m_life may stay, as Of overwrites it.
        /// </summary>
        protected override void Forget() => m_ball = null;
    }

    public sealed class GamePreoverSignal : GameModule.BaseSignal
    {
        public GamePreoverSignal() : base((int)SIGNAL.GAME_PREOVER, MID.INVAID) { }
    }

    public sealed class GameWaitReviveSignal : GameModule.BaseSignal
    {
        public GameWaitReviveSignal() : base((int)SIGNAL.GAME_WAITREVIVE, MID.INVAID) { }
    }

    public sealed class GameOverSignal : GameModule.BaseSignal
    {
        public GameOverSignal() : base((int)SIGNAL.GAME_OVER, MID.INVAID) { }
    }

    public sealed class GameRestartSignal : GameModule.BaseSignal
    {
        public GameRestartSignal() : base((int)SIGNAL.GAME_RESTART, MID.INVAID) { }
    }

    public sealed class GameReviveSignal : GameModule.BaseSignal
    {
        public GameReviveSignal() : base((int)SIGNAL.GAME_REVIVE, MID.INVAID) { }
    }

    public sealed class LevelSignal : GameModule.BaseSignal
    {
        public int m_current_level;
        /// <summary>
        /// With a table of 50 rows, Of(49) gives 50 here and Of(50) gives 50 again, so equal fields
        /// mean there is no further level.
        /// </summary>
        public int m_next_level;

        public LevelSignal() : base((int)SIGNAL.LEVEL, MID.INVAID) { }

        /// <summary>The level and the one after it; the last level of the table is followed by itself.</summary>
        public static LevelSignal Of(int level) => new()
        {
            m_current_level = level,
            m_next_level = level < LevelTable.Instance().m_data.Count ? level + 1 : level,
        };
    }

    /// <summary>
    /// Holds only a number, so unlike DestroyBallSignal it has no reference to drop and no need to
    /// override Forget.
    /// </summary>
    public sealed class ProgressSignal : GameModule.RecycledSignal<ProgressSignal>
    {
        public float m_rate;

        public ProgressSignal() : base((int)SIGNAL.PROGRESS, MID.INVAID) { }

        public static ProgressSignal Of(float rate)
        {
            ProgressSignal signal = Take();
            signal.m_rate = rate;
            return signal;
        }
    }

    public sealed class ScoreSignal : GameModule.RecycledSignal<ScoreSignal>
    {
        public int m_score;

        public ScoreSignal() : base((int)SIGNAL.SCORE, MID.INVAID) { }

        public static ScoreSignal Of(int score)
        {
            ScoreSignal signal = Take();
            signal.m_score = score;
            return signal;
        }
    }

    public sealed class MaxScoreSignal : GameModule.RecycledSignal<MaxScoreSignal>
    {
        /// <summary>
        /// An int, while the save keeps the best score as a float. ClampScore caps that float at
        /// 2147483520, below 2^31, so a clamped score fits here.
        /// </summary>
        public int m_score;

        public MaxScoreSignal() : base((int)SIGNAL.MAX_SCORE, MID.INVAID) { }

        public static MaxScoreSignal Of(int score)
        {
            MaxScoreSignal signal = Take();
            signal.m_score = score;
            return signal;
        }
    }

    public sealed class LevelFinishSignal : GameModule.BaseSignal
    {
        public LevelFinishSignal() : base((int)SIGNAL.LEVEL_FINISH, MID.INVAID) { }
    }

    /// <summary>
    /// Posting Shared twice before a Run queues the same object twice, and it is delivered twice. A
    /// field added here would be common to both entries, so a signal with data needs an instance of
    /// its own for each post.
    /// </summary>
    public sealed class ShakeCameraSignal : GameModule.BaseSignal
    {
        /// <summary>It carries nothing, so one instance serves every bounce.</summary>
        public static readonly ShakeCameraSignal Shared = new();

        public ShakeCameraSignal() : base((int)SIGNAL.SHAKE_CAMERA, MID.INVAID) { }
    }

    public sealed class DestroyCoinSignal : GameModule.RecycledSignal<DestroyCoinSignal>
    {
        public bool m_get;
        public Coin? m_coin;

        public DestroyCoinSignal() : base((int)SIGNAL.DESTROY_COIN, MID.INVAID) { }

        public static DestroyCoinSignal Of(Coin coin, bool get)
        {
            DestroyCoinSignal signal = Take();
            signal.m_get = get;
            signal.m_coin = coin;
            return signal;
        }

        /// <summary>
        /// Only the coin is a reference worth dropping; m_get keeps its old value until the next
        /// Of.
        /// </summary>
        protected override void Forget() => m_coin = null;
    }

    public sealed class GainCoinSignal : GameModule.BaseSignal
    {
        /// <summary>It carries nothing, so one instance serves every coin.</summary>
        public static readonly GainCoinSignal Shared = new();

        public GainCoinSignal() : base((int)SIGNAL.GAIN_COIN, MID.INVAID) { }
    }

    public sealed class StartGameParam : GameModule.BaseParam
    {
        public enum GUI { Main = 0, Revive = 1 }

        /// <summary>
        /// Left unset it reads as Main, the zero value, so a start from the revive screen must set
        /// it.
        /// </summary>
        public GUI m_from_ui;

        public StartGameParam() : base((int)SERVICE.START_GAME) { }
    }

    public sealed class SkipReviveGameParam : GameModule.BaseParam
    {
        public SkipReviveGameParam() : base((int)SERVICE.SKIP_REVIVE_GAME) { }
    }

    public sealed class FireParam : GameModule.BaseParam
    {
        public float m_finger_x;

        public FireParam() : base((int)SERVICE.FIRE) { }
    }

    public sealed class MoveParam : GameModule.BaseParam
    {
        public float m_delta_x;
        public float m_finger_x;

        public MoveParam() : base((int)SERVICE.MOVE) { }
    }

    public sealed class UnfireParam : GameModule.BaseParam
    {
        public UnfireParam() : base((int)SERVICE.UNFIRE) { }
    }
}
