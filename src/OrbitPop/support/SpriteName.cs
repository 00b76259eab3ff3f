/// <summary>Index into <see cref="ResourcesCenter.m_sprites"/>: the four ball colours, then coin types 1 to 4.</summary>
public enum SpriteName
{
    GreenBall = 0,
    BlueBall = 1,
    VioletBall = 2,
    RedBall = 3,
    Coin1 = 4,
    Coin2 = 5,
    Coin3 = 6,
    Coin4 = 7,
}
