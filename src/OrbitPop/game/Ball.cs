/// <summary>A ball of the field (logic side; its scene object draws it).</summary>
public sealed class Ball
{
}
