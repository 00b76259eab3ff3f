using System.Numerics;
using OrbitPop.Engine;

/// <summary>The component on a coin's scene object: the blink, the flight to the counter, contacts.</summary>
public sealed class CoinController : Component
{
    /// <summary>Seconds the collected coin takes to reach the counter.</summary>
    public const float FlightDuration = 1f;

    public Coin? m_coin;
    public TweenAnimation? m_tweener;
    public SpriteRenderer? m_renderer;

    // The service fills it in at once and keeps nothing.
    private static readonly UIHeader.GetCoinIconWorldPosParam s_icon_query = new();

    // Made with the first flight of this object and replayed by the later ones (it is nobody else's).
    private Tweener<Vector3>? m_flight;

    public override void Awake()
    {
        m_renderer ??= GetComponent<SpriteRenderer>();
        m_tweener ??= GetComponent<TweenAnimation>();
    }

    /// <summary>Makes a coin from the pool look as a new one: fully opaque, not blinking (its tweens died with its last life).</summary>
    public void PrepareForPlay()
    {
        if (m_renderer != null) m_renderer.Color = Color.White;
    }

    /// <summary>Back in the pool: it no longer belongs to a coin, which the game may hand out again.</summary>
    public override void OnRecycle()
    {
        if (m_coin != null && !Game.Instance().m_coin_set.Contains(m_coin)) Game.Instance().SpareCoin(m_coin);
        m_coin = null;
    }

    public override void OnTriggerEnter(Collider other) => m_coin?.OnEnterCollider(other);

    public override void OnTriggerExit(Collider other) => m_coin?.OnExitCollider(other);

    public float GetLeft() => Transform.Position.X - HalfSize().X;

    public float GetRight() => Transform.Position.X + HalfSize().X;

    public float GetBottom() => Transform.Position.Y - HalfSize().Y;

    /// <summary>Starts the blink of the coin's last seconds.</summary>
    public void Twinkle() => m_tweener?.DOPlay();

    /// <summary>Flies to the coin counter's icon; the coin is credited when it arrives.</summary>
    public void DelayDestroy(bool get)
    {
        var param = s_icon_query;
        param.m_world_pos = Vector3.Zero;
        GameModule.Instance().CallService(param);
        m_tweener?.DOPause();
        if (m_renderer != null) m_renderer.Color = Color.White;
        if (m_flight == null) m_flight = Transform.DOMove(param.m_world_pos, FlightDuration).SetEase(Ease.InOutCirc).OnComplete(OnAnimationComplete);
        else m_flight.Reuse(param.m_world_pos);
    }

    public void OnAnimationComplete()
    {
        m_coin?.OnGainCoin();
        Coin.Pool().Recycle(SceneObject);
    }

    private Vector2 HalfSize()
    {
        Vector2 size = m_renderer?.Sprite?.Size ?? Vector2.Zero;
        Vector3 scale = Transform.LocalScale;
        return new Vector2(size.X * scale.X, size.Y * scale.Y) * 0.5f;
    }
}
