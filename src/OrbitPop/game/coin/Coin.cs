using System.Numerics;
using OrbitPop.Engine;

/// <summary>
/// A dropped coin (logic side): it falls, bounces with a random loss of speed, blinks in its last
/// three seconds and expires after ten, unless the cannon picks it up.
/// </summary>
public sealed partial class Coin
{
    public enum Type { k0 = 0, k1 = 1, k5 = 2, k10 = 3, k50 = 4 }

    /// <summary>Seconds before an untouched coin expires.</summary>
    public const float LifeTime = 10f;

    /// <summary>The blink starts when this much life is left.</summary>
    public const float TwinkleTime = 3f;

    // Every field is set in Reset, which a new coin and a spare one handed out again share.
    public SceneObject? m_GO;
    public CoinController? m_controller;
    public Vector3 m_speed;
    public float m_gravity;
    public float m_life_time;
    public bool m_twinkle;
    public Type m_type;

    /// <summary>
    /// Lives of this logic object: once its scene object is back in the pool it may be handed out
    /// again as a new coin (<see cref="Game.NewCoin"/>), so a queued DESTROY_COIN says which life it meant.
    /// </summary>
    public int m_life;

    public Coin(Type type) => Reset(type);

    /// <summary>Every field as a new coin of this kind has it; the life count goes on.</summary>
    internal void Reset(Type type)
    {
        m_GO = null;
        m_controller = null;
        m_speed = Vector3.Zero;
        m_gravity = 9.8f;
        m_life_time = LifeTime;
        m_twinkle = false;
        m_type = type;
    }

    /// <summary>Coins credited for a coin of <paramref name="type"/>.</summary>
    public static int Value(Type type) => type switch { Type.k1 => 1, Type.k5 => 5, Type.k10 => 10, Type.k50 => 50, _ => 0 };

    /// <summary>The kind of one roll, weighted by the coin level's drop list.</summary>
    public static Type RandomType()
    {
        var row = TableRows.At(CoinTable.Instance().m_data, Game.Data.m_coin_level);
        int i = WeightedPick.Index(row.m_drop_list, GameRandom.Range(0f, 1f));
        return i > (int)Type.k50 ? Type.k50 : (Type)i;
    }

    public void Update(float delta_time)
    {
        if (m_GO == null || m_controller == null) return;
        StepLife(delta_time);
        float ground = Game.Instance().m_ground_y;
        if (m_controller.GetBottom() > ground) m_speed.Y -= m_gravity * delta_time;
        else if (m_speed.Y < 0f)
        {
            m_speed.Y = System.MathF.Abs(m_speed.Y) * GameRandom.Range(0.2f, 0.4f);
            m_speed.X *= GameRandom.Range(0.2f, 0.4f);
        }
        if (m_controller.GetLeft() <= -Stage.HalfWidth) m_speed.X = System.MathF.Abs(m_speed.X);
        if (m_controller.GetRight() >= Stage.HalfWidth) m_speed.X = -System.MathF.Abs(m_speed.X);
        m_GO.Transform.Position += m_speed * delta_time;
    }

    private void StepLife(float delta_time)
    {
        if (m_life_time <= 0f) return;
        m_life_time -= delta_time;
        if (!m_twinkle && m_life_time <= TwinkleTime)
        {
            m_twinkle = true;
            m_controller!.Twinkle();
        }
        if (m_life_time <= 0f) Game.Post(GameHeader.DestroyCoinSignal.Of(this, get: false));
    }

    public void OnEnterCollider(Collider collision)
    {
        if (collision.SceneObject.Layer == Ball.CannonLayer)
            Game.Post(GameHeader.DestroyCoinSignal.Of(this, get: true));
    }

    public void OnExitCollider(Collider collision)
    {
    }

    /// <summary>Credits the coin: the sum stays at most 2^31.</summary>
    public void OnGainCoin()
    {
        GameData data = Game.Data;
        data.m_coin_sum = System.Math.Min(data.m_coin_sum + Value(m_type), GameData.CoinLimit);
        data.SetModify(true);
        Game.Post(GameHeader.GainCoinSignal.Shared);
    }
}
