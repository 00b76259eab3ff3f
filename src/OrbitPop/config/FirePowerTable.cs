using System.Collections.Generic;

/// <summary>Fire-power upgrade: damage of one bullet in hundredths of a ball point, and the price of each level.</summary>
public sealed class FirePowerTable
{
    public static FirePowerTable Instance() => Singleton<FirePowerTable>.Instance();

    private static readonly string[] s_columns = { "level", "value", "cost" };

    public sealed class Row
    {
        public int m_level;
        /// <summary>Damage of one bullet in hundredths.</summary>
        public int m_value;
        /// <summary>Coins to buy the next level.</summary>
        public int m_cost;
    }

    /// <summary>Row of level L at position L - 1.</summary>
    public readonly List<Row> m_data = new();

    public void Load(ConfigDB db) => RowReader.ReadAll(db, "FirePower", s_columns, row => new Row
    {
        m_level = row.Int("level"),
        m_value = row.Int("value"),
        m_cost = row.Int("cost"),
    }, m_data);
}
