/// <summary>Placement names of the ad reports sent to the platform SDK.</summary>
public static class AdReportPlacements
{
    /// <summary>A revive video.</summary>
    public const string SecondChance = "secondchance";

    /// <summary>A video that doubles the offline earnings.</summary>
    public const string OfflineDouble = "offlinedouble";

    /// <summary>Free upgrades, cannon unlocks, and every request, fill and failure.</summary>
    public const string FreeUpdate = "freeupdate";
}
