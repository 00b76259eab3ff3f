/// <summary>Fire-power upgrade: damage of one bullet in hundredths of a ball point (value), and the price of each level.</summary>
public sealed class FirePowerTable : LevelValueCostTable
{
    public static FirePowerTable Instance() => Singleton<FirePowerTable>.Instance();

    protected override string TableName => "FirePower";
}
