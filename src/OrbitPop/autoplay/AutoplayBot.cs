using System;
using System.Numerics;
using OrbitPop.Engine;

/// <summary>
/// A player made of code: it taps the field to start or continue, holds the finger down and follows
/// the ball nearest to it, and takes the skip path when the revive offer opens. It touches the game
/// only through pointer events on the field and the services a panel's button would call, and sees
/// only what the screen shows (the balls, the events the panels hear).
/// </summary>
public sealed class AutoplayBot : Component
{
    /// <summary>How fast the bot's finger slides sideways, in world units per second.</summary>
    public const float FingerSpeed = 9f;

    /// <summary>The finger rests this high above the ground line, clear of the cannon's panels.</summary>
    public const float FingerHeight = 2f;

    /// <summary>Seconds the level-clear banner holds the field before a tap continues.</summary>
    public const float ContinueDelay = 4f;

    private enum Phase { Tapping, Playing, Skipping }

    private const int PointerId = -1;

    public QueuedInputSource? m_input;
    public AutoplayReport m_report = new(Console.Out);

    private Phase m_phase = Phase.Tapping;
    private float m_wait = 0.5f;
    private bool m_finger_down;
    private float m_finger_x;
    private int m_level = 1;
    private int m_score;

    /// <summary>Touches through the engine's queued input, or takes the field's input over with one of its own.</summary>
    public override void Awake()
    {
        if (m_input != null) return;
        Engine engine = Engine.Current;
        m_input = engine.GetService<IInputSource>() as QueuedInputSource;
        if (m_input != null) return;
        m_input = new QueuedInputSource();
        engine.SetService<IInputSource>(m_input);
        Log.Info("autoplay: the bot has taken over the pointer input");
    }

    public override void Start()
    {
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_GameStartEvent += OnGameStart, () => ui.m_GameStartEvent -= OnGameStart);
        Subscribe(() => ui.m_GameLevelFinishEvent += OnLevelFinish, () => ui.m_GameLevelFinishEvent -= OnLevelFinish);
        Subscribe(() => ui.m_GameWaitReviveEvent += OnWaitRevive, () => ui.m_GameWaitReviveEvent -= OnWaitRevive);
        Subscribe(() => ui.m_GameOverEvent += OnGameOver, () => ui.m_GameOverEvent -= OnGameOver);
        Subscribe(() => ui.m_GameLevelEvent += OnLevel, () => ui.m_GameLevelEvent -= OnLevel);
        Subscribe(() => ui.m_GameScoreEvent += OnScore, () => ui.m_GameScoreEvent -= OnScore);
    }

    public override void OnApplicationQuit() => m_report.Summary(Coins(), Time.FrameCount, Log.ErrorCount);

    public override void Update(float dt)
    {
        if (m_wait > 0f)
        {
            m_wait -= dt;
            return;
        }
        switch (m_phase)
        {
            case Phase.Tapping:
                Push(PointerPhase.Down);
                Push(PointerPhase.Up);
                // Restarting after a game over takes two taps; the second comes if no start followed.
                m_wait = 1f;
                break;
            case Phase.Playing:
                Play(dt);
                break;
            case Phase.Skipping:
                UIModule.Instance().CallService(new GameHeader.SkipReviveGameParam());
                m_phase = Phase.Tapping;
                m_wait = 1f;
                break;
        }
    }

    private void Play(float dt)
    {
        if (!m_finger_down)
        {
            m_finger_down = true;
            Push(PointerPhase.Down);
            return;
        }
        float? target = AutoplayAim.Target(m_finger_x, Game.Instance().GroundY());
        if (target == null) return;
        float step = FingerSpeed * dt;
        float x = m_finger_x + Math.Clamp(target.Value - m_finger_x, -step, step);
        if (x == m_finger_x) return;
        m_finger_x = x;
        Push(PointerPhase.Move);
    }

    private void LiftFinger()
    {
        if (m_finger_down) Push(PointerPhase.Up);
        m_finger_down = false;
    }

    private void Push(PointerPhase phase)
    {
        Camera? camera = Camera.Main;
        if (camera == null || m_input == null) return;
        var world = new Vector3(m_finger_x, Game.Instance().GroundY() + FingerHeight, 0f);
        m_input.Push(new PointerEvent(phase, PointerId, camera.WorldToScreen(world)));
    }

    private void OnGameStart()
    {
        m_phase = Phase.Playing;
        m_wait = 0.1f;
    }

    private void OnLevelFinish()
    {
        LiftFinger();
        m_report.Level(m_level, true, m_score, Coins(), Time.FrameCount);
        m_phase = Phase.Tapping;
        m_wait = ContinueDelay;
    }

    private void OnWaitRevive()
    {
        LiftFinger();
        m_phase = Phase.Skipping;
        m_wait = 0.5f;
    }

    private void OnGameOver()
    {
        LiftFinger();
        m_report.Level(m_level, false, m_score, Coins(), Time.FrameCount);
        m_phase = Phase.Tapping;
        m_wait = 1f;
    }

    private void OnLevel(int current, int next) => m_level = current;

    private void OnScore(int score)
    {
        m_score = score;
        m_report.SeeScore(score);
    }

    private static int Coins() => (int)MathF.Floor(DataModule.Instance().m_game_data.m_coin_sum);
}
