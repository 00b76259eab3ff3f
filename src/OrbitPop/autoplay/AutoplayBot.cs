using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// A player made of code: it taps the field to start or continue, holds the finger down and follows
/// the ball nearest to it; between games it reads the panels and taps their controls (see
/// <see cref="AutoplayPanels"/>): it revives by video when offered and skips otherwise, watches a video
/// to its end, collects offline coins and spends its coins on the upgrade tiles. It touches the game
/// only through pointer events and Back, and sees only what the screen shows (the balls, the panels,
/// the events the panels hear). Its <see cref="AutoplaySkill"/> sets how late it sees and how well its hand follows.
/// </summary>
public sealed class AutoplayBot : Component
{
    /// <summary>The finger rests this high above the ground line, clear of the cannon's panels.</summary>
    public const float FingerHeight = 2f;

    /// <summary>Where the bot taps to start or continue: canvas units above the screen's centre.</summary>
    public const float StartTapHeight = 440f;

    /// <summary>Seconds between two moves between games, so every panel shows the last one's effect.</summary>
    public const float MovePause = 0.25f;

    private enum Phase { BetweenGames, Playing }

    private const int PointerId = -1;

    public QueuedInputSource? m_input;
    public AutoplayReport m_report = new(Console.Out);
    public AutoplaySkill m_skill = AutoplaySkill.Expert;

    /// <summary>The hand's own dice, so a seeded run replays.</summary>
    public Random m_random = new(0);

    /// <summary>Whether the bot spends coins and takes free upgrades (off: the bot without upgrades).</summary>
    public bool m_upgrades = true;

    private Phase m_phase = Phase.BetweenGames;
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
    private AutoplayPanels? m_panels;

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
        m_panels = AutoplayPanels.Find(GameEngine.Current.World, m_upgrades);
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_GameStartEvent += OnGameStart, () => ui.m_GameStartEvent -= OnGameStart);
        Subscribe(() => ui.m_GameLevelFinishEvent += OnLevelFinish, () => ui.m_GameLevelFinishEvent -= OnLevelFinish);
        Subscribe(() => ui.m_GameWaitReviveEvent += OnWaitRevive, () => ui.m_GameWaitReviveEvent -= OnWaitRevive);
        Subscribe(() => ui.m_GameReviveEvent += OnGameRevive, () => ui.m_GameReviveEvent -= OnGameRevive);
        Subscribe(() => ui.m_UpgradeEvent += OnUpgrade, () => ui.m_UpgradeEvent -= OnUpgrade);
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
            return;
        }
        if (m_phase == Phase.Playing) Play(dt);
        else MoveBetweenGames();
    }

    private void MoveBetweenGames()
    {
        AutoplayMove move = m_panels!.Next();
        switch (move.What)
        {
            case AutoplayMove.Kind.Wait: return;
            case AutoplayMove.Kind.Back: m_input?.PushBack(); break;
            case AutoplayMove.Kind.Field: TapField(); break;
            case AutoplayMove.Kind.CloseWatched: m_report.Video(); Tap(move.Control!); break;
            default: Tap(move.Control!); break;
        }
        m_wait = MovePause;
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
        List<BallSight>? seen = m_eye.Recall(Time.GameTime, m_skill.ReactionDelay);
        // A hand lets go only when nothing is coming down near it.
        if ((seen == null || AutoplayAim.Calm(CollectionsMarshal.AsSpan(seen), m_finger_x, Game.Instance().GroundY())) && hand.Lifts(dt))
        {
            LiftFinger();
            m_hand_lifted = true;
            return;
        }
        if (seen == null) return;
        float? target = AutoplayAim.Target(CollectionsMarshal.AsSpan(seen), m_finger_x, Game.Instance().GroundY(), m_skill.Lookahead);
        if (target == null) return;
        float step = m_skill.FingerSpeed * dt;
        float aim = Math.Clamp(hand.Aim(target.Value, dt), -Stage.HalfWidth, Stage.HalfWidth);
        float x = m_finger_x + Math.Clamp(aim - m_finger_x, -step, step);
        if (x == m_finger_x) return;
        m_finger_x = x;
        Push(PointerPhase.Move);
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
        if (m_panels?.Canvas is { } canvas) TapAt(canvas.CanvasToScreen(new Vector3(0f, StartTapHeight, 0f)));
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
        m_panels?.GameStarted();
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
        m_phase = Phase.BetweenGames;
        m_wait = MovePause;
    }

    private void OnWaitRevive()
    {
        LiftFinger();
        m_phase = Phase.BetweenGames;
        m_wait = MovePause;
    }

    // Play goes on after a revive: the hand takes hold again.
    private void OnGameRevive()
    {
        m_report.Revive();
        m_phase = Phase.Playing;
        m_wait = 0.1f;
        m_hand_lifted = false;
        m_hand?.Hold();
        m_eye.Clear();
    }

    private void OnUpgrade(UIHeader.UpgradeSignal.Type type)
    {
        if (type != UIHeader.UpgradeSignal.Type.None) m_report.Upgrade();
    }

    private void OnGameOver()
    {
        LiftFinger();
        m_report.Level(m_level, false, m_score, Time.FrameCount, m_play_time, Data());
        m_phase = Phase.BetweenGames;
        m_wait = MovePause;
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
