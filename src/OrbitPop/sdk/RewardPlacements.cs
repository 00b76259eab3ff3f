/// <summary>What a rewarded video is watched for: the name a video is started with.</summary>
public static class RewardPlacements
{
    public const string Revive = "revive";
    public const string DoubleCoin = "double_coin";
    public const string SpeedFree = "speed_free";
    public const string PowerFree = "power_free";
    public const string CoinFree = "coin_free";
    public const string OfflineFree = "offline_free";
    public const string UnlockCannon = "unlock_cannon";
}
