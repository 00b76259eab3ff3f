/// <summary>Index into <see cref="ResourcesCenter.m_templates"/>.</summary>
public enum TemplateName
{
    Cannon = 0,
    Bullet = 1,
    Ball = 2,
    Coin = 3,
    BallShadow = 4,
    CoinTip = 5,
    TextTip = 6,
    /// <summary>Cannon 1, and the one for any id outside 2 to 5.</summary>
    Cannon1 = 7,
    Cannon2 = 8,
    Cannon3 = 9,
    Cannon4 = 10,
    Cannon5 = 11,
}
