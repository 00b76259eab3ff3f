/// <summary>The background pictures, in the order of <see cref="ResourcesCenter.m_backgrounds"/>.</summary>
public enum BKName
{
    k0 = 0,
    k1 = 1,
    k2 = 2,
    k3 = 3,
}
