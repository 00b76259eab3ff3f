/// <summary>A coin dropped by a burst ball (logic side; its scene object draws it).</summary>
public sealed class Coin
{
}
