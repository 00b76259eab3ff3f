using System.Numerics;
using OrbitPop.Engine;

/// <summary>The coin's scene object and its collection tip.</summary>
public sealed partial class Coin
{
    private static readonly Vector3 s_tip_offset = new(0f, 0.2f, 0f);

    /// <summary>A tip starts at least this high over the ground: above the cannon (1.5 units tall) that took the coin.</summary>
    public const float TipLowest = 1.8f;

    /// <summary>Sprite of each kind; <see cref="Type.k0"/> keeps the template's own.</summary>
    public static SpriteName? SpriteOf(Type type) => type switch
    {
        Type.k1 => SpriteName.Coin1,
        Type.k5 => SpriteName.Coin2,
        Type.k10 => SpriteName.Coin3,
        Type.k50 => SpriteName.Coin4,
        _ => null,
    };

    /// <summary>The text of the tip shown where the coin is collected ("$5").</summary>
    public static string TipText(Type type) => s_tip_texts[(int)type];

    // Made once: a tip is shown for every coin collected.
    private static readonly string[] s_tip_texts = System.Array.ConvertAll(System.Enum.GetValues<Type>(), t => Value(t) > 0 ? "$" + Value(t) : "");

    // Free coin objects kept through a trim of the pool, and the seconds between trims.
    private const int PoolIdleCount = 32;
    private const float PoolTrimInterval = 60f;

    /// <summary>The pool of coin objects: a reused one starts again as a new one would.</summary>
    internal static ObjectPool Pool() =>
        PoolSystem.Current.For(ResourcesCenter.Instance!.m_templates[(int)TemplateName.Coin], PoolIdleCount, PoolTrimInterval, restarts: true);

    public void CreateGO(Vector3 positon)
    {
        ResourcesCenter resources = ResourcesCenter.Instance!;
        SceneObject go = Pool().Get();
        m_GO = go;
        CoinController controller = SceneTool.Get<CoinController>(go, true)!;
        controller.PrepareForPlay();
        SpriteName? sprite = SpriteOf(m_type);
        if (sprite != null && controller.m_renderer != null) controller.m_renderer.Sprite = resources.m_sprites[(int)sprite.Value];
        m_controller = controller;
        controller.m_coin = this;
        go.Transform.Position = positon;
        m_speed.Y = GameRandom.Range(2f, 4f);
        m_speed.X = GameRandom.Range(-2f, 2f);
    }

    /// <summary>Collected: the tip rises and the coin flies to the counter. Otherwise it just goes.</summary>
    public void DestroyGO(bool get)
    {
        if (get)
        {
            if (m_GO != null && m_controller != null)
            {
                Vector3 at = m_GO.Transform.Position + s_tip_offset;
                CoinTipController.Show(at with { Y = System.MathF.Max(at.Y, Game.Instance().m_ground_y + TipLowest) }, TipText(m_type));
                m_controller.DelayDestroy(true);
            }
            m_GO = null;
            return;
        }
        if (m_GO != null) Pool().Recycle(m_GO);
        m_GO = null;
    }
}
