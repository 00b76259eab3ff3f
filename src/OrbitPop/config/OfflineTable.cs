/// <summary>
/// Offline earnings per time unit in hundredths of a coin (value); the row is chosen by the coin level.
/// Its cost is stored only: nothing buys offline levels.
/// </summary>
public sealed class OfflineTable : LevelValueCostTable
{
    public static OfflineTable Instance() => Singleton<OfflineTable>.Instance();

    protected override string TableName => "OffLine";
}
