using System.Numerics;
using OrbitPop.Engine;

/// <summary>Coins of the game: the drop of a burst ball and their removal.</summary>
public sealed partial class Game
{
    /// <summary>Rolls per burst; each roll may give no coin.</summary>
    public const int CoinRollsPerBurst = 3;

    public void GenerateCoins(Vector3 pos)
    {
        SceneObject burst = ResourcesCenter.Instance!.GetEffect(EffectName.BallBurst);
        SceneTool.Get<AutoBackToPool>(burst, true)!.m_delay_time = 3f;
        burst.Transform.Position = pos;
        for (int i = 0; i < CoinRollsPerBurst; i++)
        {
            Coin.Type type = Coin.RandomType();
            if (type == Coin.Type.k0) continue;
            Coin coin = NewCoin(type);
            coin.CreateGO(pos);
            m_coin_set.Add(coin);
        }
    }

    /// <summary>A new coin: a spare one (its scene object went back to the pool) made new, or a new object.</summary>
    internal Coin NewCoin(Coin.Type type)
    {
        if (m_spare_coins.Count == 0) return new Coin(type);
        Coin coin = m_spare_coins.Pop();
        coin.Reset(type);
        coin.m_life++;
        return coin;
    }

    /// <summary>A coin whose scene object went back to the pool (expired, or collected and arrived): nothing points at it any more.</summary>
    internal void SpareCoin(Coin coin) => m_spare_coins.Push(coin);

    // Coins that left play, handed out again by NewCoin so a burst makes no objects.
    private readonly System.Collections.Generic.Stack<Coin> m_spare_coins = new();

    /// <summary>The first removal of a coin decides whether it is collected; later ones do nothing.</summary>
    public void DestroyCoin(Coin coin, bool get)
    {
        if (m_coin_set.Remove(coin)) coin.DestroyGO(get);
    }
}
