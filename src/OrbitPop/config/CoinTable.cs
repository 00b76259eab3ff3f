using System.Collections.Generic;

/// <summary>Coin upgrade: the figure shown, the price of each level and the coin drop weights.</summary>
public sealed class CoinTable
{
    public static CoinTable Instance() => Singleton<CoinTable>.Instance();

    private static readonly string[] s_columns = { "level", "value", "cost", "drop" };

    public sealed class Row
    {
        public int m_level;
        /// <summary>The figure the upgrade panel shows.</summary>
        public int m_value;
        /// <summary>Coins to buy the next level.</summary>
        public int m_cost;
        /// <summary>Weights of the coin kinds no coin, 1, 5, 10 and 50.</summary>
        public List<int> m_drop_list = new();
    }

    /// <summary>Row of level L at position L - 1.</summary>
    public readonly List<Row> m_data = new();

    public void Load(ConfigDB db) => RowReader.ReadAll(db, "Coin", s_columns, row => new Row
    {
        m_level = row.Int("level"),
        m_value = row.Int("value"),
        m_cost = row.Int("cost"),
        m_drop_list = row.IntList("drop"),
    }, m_data);
}
