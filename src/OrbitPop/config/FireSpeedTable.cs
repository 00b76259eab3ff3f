using System.Collections.Generic;

/// <summary>Fire-speed upgrade: bullets per second, volleys per second and the price of each level.</summary>
public sealed class FireSpeedTable
{
    public static FireSpeedTable Instance() => Singleton<FireSpeedTable>.Instance();

    private static readonly string[] s_columns = { "level", "value", "cost", "rang" };

    public sealed class Row
    {
        public int m_level;
        /// <summary>Bullets fired per second.</summary>
        public int m_value;
        /// <summary>Coins to buy the next level.</summary>
        public int m_cost;
        /// <summary>Its second number is the number of volleys per second.</summary>
        public List<int> m_rang = new();
    }

    /// <summary>Row of level L at position L - 1.</summary>
    public readonly List<Row> m_data = new();

    public void Load(ConfigDB db) => RowReader.ReadAll(db, "FireSpeed", s_columns, row => new Row
    {
        m_level = row.Int("level"),
        m_value = row.Int("value"),
        m_cost = row.Int("cost"),
        m_rang = row.IntList("rang"),
    }, m_data);
}
