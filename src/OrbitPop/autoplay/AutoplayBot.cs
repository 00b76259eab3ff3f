using System;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// A player made of code: it taps the field to start or continue, holds the finger down and follows
/// the ball nearest to it, taps the revive panel's skip control and spends its coins on
/// upgrades between games. It touches the game only through pointer events on the field and the
/// requests a panel's button would send, and sees only what the screen shows (the balls, the events
/// the panels hear). Its <see cref="AutoplaySkill"/> sets how late it sees and how well its hand follows.
/// </summary>
public sealed class AutoplayBot : Component
{
    /// <summary>The finger rests this high above the ground line, clear of the cannon's panels.</summary>
    public const float FingerHeight = 2f;

    /// <summary>Where the bot taps to start or continue: canvas units above the screen's centre.</summary>
    public const float StartTapHeight = 440f;

    /// <summary>Seconds the level-clear banner holds the field before a tap continues.</summary>
    public const float ContinueDelay = 4f;

    private enum Phase { Tapping, Playing, Skipping }

    private const int PointerId = -1;

    public QueuedInputSource? m_input;
    public AutoplayReport m_report = new(Console.Out);
    public AutoplaySkill m_skill = AutoplaySkill.Expert;

    /// <summary>The hand's own dice, so a seeded run replays.</summary>
    public Random m_random = new(0);

    private Phase m_phase = Phase.Tapping;
    private float m_wait = 0.5f;
    private bool m_finger_down;
    private float m_finger_x;
    private int m_level = 1;
    private int m_score;
    private readonly DelayedSight m_eye = new();
    private AutoplayHand? m_hand;
    private float m_play_time;
    private bool m_hand_lifted;
    private float m_last_coins;
    private RevivePanelController? m_revive_panel;
    private OfflinePanelController? m_offline_panel;
    private NewCannonPanelController? m_new_cannon_panel;
    private Canvas? m_canvas;

    /// <summary>Touches through the engine's queued input, or takes the field's input over with one of its own.</summary>
    public override void Awake()
    {
        if (m_input != null) return;
        GameEngine engine = GameEngine.Current;
        m_input = engine.GetService<IInputSource>() as QueuedInputSource;
        if (m_input != null) return;
        m_input = new QueuedInputSource();
        engine.SetService<IInputSource>(m_input);
        Log.Info("autoplay: the bot has taken over the pointer input");
    }

    public override void Start()
    {
        m_hand = new AutoplayHand(m_skill, m_random);
        m_last_coins = Data().m_coin_sum;
        foreach (Component c in GameEngine.Current.World.Components)
        {
            if (c is RevivePanelController panel) m_revive_panel = panel;
            if (c is OfflinePanelController offline) m_offline_panel = offline;
            if (c is NewCannonPanelController card) m_new_cannon_panel = card;
            if (c is Canvas canvas) m_canvas ??= canvas;
        }
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_GameStartEvent += OnGameStart, () => ui.m_GameStartEvent -= OnGameStart);
        Subscribe(() => ui.m_GameLevelFinishEvent += OnLevelFinish, () => ui.m_GameLevelFinishEvent -= OnLevelFinish);
        Subscribe(() => ui.m_GameWaitReviveEvent += OnWaitRevive, () => ui.m_GameWaitReviveEvent -= OnWaitRevive);
        Subscribe(() => ui.m_GameOverEvent += OnGameOver, () => ui.m_GameOverEvent -= OnGameOver);
        Subscribe(() => ui.m_GameLevelEvent += OnLevel, () => ui.m_GameLevelEvent -= OnLevel);
        Subscribe(() => ui.m_GameScoreEvent += OnScore, () => ui.m_GameScoreEvent -= OnScore);
    }

    public override void OnApplicationQuit() => m_report.Summary(Data(), Time.FrameCount, Log.ErrorCount);

    public override void Update(float dt)
    {
        CountEarnings();
        if (m_wait > 0f)
        {
            m_wait -= dt;
            // Between games the wait is spent at the upgrade buttons, one purchase a frame.
            if (m_phase == Phase.Tapping) AutoplayShopper.BuyOne();
            return;
        }
        switch (m_phase)
        {
            case Phase.Tapping:
                // Offline coins are collected and a new cannon is taken at once; otherwise a tap on the field goes on.
                if (m_offline_panel is { IsShown: true } offline) Tap(offline.m_collect_btn!.SceneObject);
                else if (m_new_cannon_panel is { IsShown: true } card) Tap(card.m_page!.Find(NewCannonPanelLayout.UseButton)!);
                else TapField();
                // Restarting after a game over takes two taps; the second comes if no start followed.
                m_wait = 1f;
                break;
            case Phase.Playing:
                Play(dt);
                break;
            case Phase.Skipping:
                Skip();
                break;
        }
    }

    private void Play(float dt)
    {
        m_play_time += dt;
        m_eye.See(Time.GameTime, AutoplayAim.Look());
        AutoplayHand hand = m_hand!;
        if (!m_finger_down)
        {
            if (m_hand_lifted && !hand.Presses(dt)) return;
            m_hand_lifted = false;
            m_finger_down = true;
            Push(PointerPhase.Down);
            return;
        }
        BallSight[]? seen = m_eye.Recall(Time.GameTime, m_skill.ReactionDelay);
        // A hand lets go only when nothing is coming down near it.
        if ((seen == null || AutoplayAim.Calm(seen, m_finger_x, Game.Instance().GroundY())) && hand.Lifts(dt))
        {
            LiftFinger();
            m_hand_lifted = true;
            return;
        }
        if (seen == null) return;
        float? target = AutoplayAim.Target(seen, m_finger_x, Game.Instance().GroundY(), m_skill.Lookahead);
        if (target == null) return;
        float step = m_skill.FingerSpeed * dt;
        float aim = Math.Clamp(hand.Aim(target.Value, dt), -Stage.HalfWidth, Stage.HalfWidth);
        float x = m_finger_x + Math.Clamp(aim - m_finger_x, -step, step);
        if (x == m_finger_x) return;
        m_finger_x = x;
        Push(PointerPhase.Move);
    }

    // The skip control shows at once, or when the revive countdown has run out.
    private void Skip()
    {
        if (m_revive_panel is not { IsSkipOffered: true } panel) return;
        Tap(panel.m_skip_btn!);
        m_phase = Phase.Tapping;
        m_wait = 1f;
    }

    /// <summary>A press and release on the centre of a control, as a finger taps it.</summary>
    private void Tap(SceneObject control)
    {
        if (control.GetComponent<RectTransform>() is not { } rect) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWindowCorners(corners);
        TapAt((corners[0] + corners[2]) * 0.5f);
    }

    // High on the field, where no panel between games has a control.
    private void TapField()
    {
        if (m_canvas != null) TapAt(m_canvas.CanvasToScreen(new Vector3(0f, StartTapHeight, 0f)));
    }

    private void TapAt(Vector2 window)
    {
        if (m_input == null) return;
        m_input.Push(new PointerEvent(PointerPhase.Down, PointerId, window));
        m_input.Push(new PointerEvent(PointerPhase.Up, PointerId, window));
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
        m_play_time = 0f;
        m_hand_lifted = false;
        m_hand?.Hold();
        m_eye.Clear();
    }

    private void OnLevelFinish()
    {
        LiftFinger();
        m_report.Level(m_level, true, m_score, Time.FrameCount, m_play_time, Data());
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
        m_report.Level(m_level, false, m_score, Time.FrameCount, m_play_time, Data());
        m_phase = Phase.Tapping;
        m_wait = 1f;
    }

    private void OnLevel(int current, int next) => m_level = current;

    private void OnScore(int score)
    {
        m_score = score;
        m_report.SeeScore(score);
    }

    /// <summary>Coins that came in since the last frame; what upgrades cost is not a loss of earnings.</summary>
    private void CountEarnings()
    {
        float coins = Data().m_coin_sum;
        if (coins > m_last_coins) m_report.Earn(coins - m_last_coins);
        m_last_coins = coins;
    }

    private static GameData Data() => DataModule.Instance().m_game_data;
}
