/// <summary>The world frame of play: the view is 7.2 units wide and centred on x = 0.</summary>
public static class Stage
{
    /// <summary>Visible world width.</summary>
    public const float Width = 7.2f;

    /// <summary>The side walls of balls, coins and the cannon stand at ± this x.</summary>
    public const float HalfWidth = Width * 0.5f;
}
