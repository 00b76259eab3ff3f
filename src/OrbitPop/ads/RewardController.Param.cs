public static partial class RewardController
{
    /// <summary>What a video is watched for: a placement name and, for some, a number.</summary>
    public sealed class Param
    {
        /// <summary>The placement name (<see cref="RewardPlacements"/>).</summary>
        public string m_name = "";

        /// <summary>"double_coin": the offline coins to double; "unlock_cannon": the cannon id.</summary>
        public int m_coin;
    }
}
