/// <summary>Draw depths of the play field, back to front (effects draw at 100, above all of these).</summary>
public static class SortingOrders
{
    public const int Background = 0;
    public const int Ground = 5;
    public const int BallShadow = 10;
    public const int Bullet = 20;

    /// <summary>Balls take 30 to 70 around <see cref="BallController.SortingBase"/>, by their draw depth.</summary>
    public const int Ball = BallController.SortingBase;

    public const int Coin = 80;
    public const int Cannon = 90;

    /// <summary>A collected coin's value rises over the cannon that took it.</summary>
    public const int CoinTip = 95;
}
