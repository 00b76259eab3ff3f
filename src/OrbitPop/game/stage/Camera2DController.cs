using OrbitPop.Engine;

/// <summary>
/// The game camera's moves: it rises when a level starts, sinks back after a level finish or a
/// restart, and shakes when a large ball lands.
/// </summary>
public sealed class Camera2DController : Component
{
    /// <summary>Local y of the camera while a level is played.</summary>
    public const float RaisedY = 1.15f;

    public const float RiseDuration = 0.8f;

    public TweenAnimation? m_shake_tween;
    public Tween? m_move_tween;

    /// <summary>The rise is built paused and kept, so it can be replayed both ways.</summary>
    public override void Awake()
    {
        m_shake_tween ??= GetComponent<TweenAnimation>();
        m_move_tween = Transform.DOLocalMoveY(RaisedY, RiseDuration).SetEase(Ease.InOutExpo).SetAutoKill(false);
        m_move_tween.Pause();
    }

    public override void Start()
    {
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_GameShakeCameraEvent += OnShake, () => ui.m_GameShakeCameraEvent -= OnShake);
        Subscribe(() => ui.m_GameStartEvent += OnStartGame, () => ui.m_GameStartEvent -= OnStartGame);
        Subscribe(() => ui.m_GameRestartEvent += OnRestartGame, () => ui.m_GameRestartEvent -= OnRestartGame);
        Subscribe(() => ui.m_GameLevelFinishEvent += OnRestartGame, () => ui.m_GameLevelFinishEvent -= OnRestartGame);
    }

    public void OnShake() => m_shake_tween?.DORestart();

    public void OnStartGame() => m_move_tween?.PlayForward();

    public void OnRestartGame() => m_move_tween?.PlayBackwards();
}
