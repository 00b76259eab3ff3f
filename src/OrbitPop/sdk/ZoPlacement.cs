/// <summary>A reward placement offered with the SDK facade: where a reward is shown, what and how much.</summary>
public sealed class ZoPlacement
{
    private readonly string placementName;
    private readonly string rewardName;
    private readonly int rewardAmount;

    public ZoPlacement(string placementName, string rewardName, int rewardAmount)
    {
        this.placementName = placementName;
        this.rewardName = rewardName;
        this.rewardAmount = rewardAmount;
    }

    public string getPlacementName() => placementName;

    public string getRewardName() => rewardName;

    public int getRewardAmount() => rewardAmount;

    /// <summary>"placement : reward : amount", the amount in invariant decimal digits.</summary>
    public override string ToString() =>
        placementName + " : " + rewardName + " : " + rewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
