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
            var coin = new Coin(type);
            coin.CreateGO(pos);
            m_coin_set.Add(coin);
        }
    }

    /// <summary>The first removal of a coin decides whether it is collected; later ones do nothing.</summary>
    public void DestroyCoin(Coin coin, bool get)
    {
        if (m_coin_set.Remove(coin)) coin.DestroyGO(get);
    }
}
