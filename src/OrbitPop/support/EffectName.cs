/// <summary>Index into <see cref="ResourcesCenter.m_effects"/>; each effect has a pool of its own.</summary>
public enum EffectName
{
    Dust = 0,
    BallBurst = 1,
    Rainbow = 2,
    BlueBurst = 3,
    FireBurst = 4,
    GreenBurst = 5,
    PinkBurst = 6,
    YellowBurst = 7,
    Fragment = 8,
}
