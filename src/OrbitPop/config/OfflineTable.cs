using System.Collections.Generic;

/// <summary>Offline earnings per time unit, in hundredths of a coin; the row is chosen by the coin level.</summary>
public sealed class OfflineTable
{
    public static OfflineTable Instance() => Singleton<OfflineTable>.Instance();

    private static readonly string[] s_columns = { "level", "value", "cost" };

    public sealed class Row
    {
        public int m_level;
        /// <summary>Hundredths of a coin earned per offline time unit.</summary>
        public int m_value;
        /// <summary>Stored only; nothing buys offline levels.</summary>
        public int m_cost;
    }

    /// <summary>Row of level L at position L - 1.</summary>
    public readonly List<Row> m_data = new();

    public void Load(ConfigDB db) => RowReader.ReadAll(db, "OffLine", s_columns, row => new Row
    {
        m_level = row.Int("level"),
        m_value = row.Int("value"),
        m_cost = row.Int("cost"),
    }, m_data);
}
