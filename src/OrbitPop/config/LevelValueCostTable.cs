using System.Collections.Generic;

/// <summary>A table of plain level, value and cost rows; the row of level L sits at position L - 1.</summary>
public abstract class LevelValueCostTable
{
    private static readonly string[] s_columns = { "level", "value", "cost" };

    public sealed class Row
    {
        public int m_level;
        public int m_value;
        public int m_cost;
    }

    public readonly List<Row> m_data = new();

    /// <summary>The table's name in the configuration document.</summary>
    protected abstract string TableName { get; }

    public void Load(ConfigDB db) => RowReader.ReadAll(db, TableName, s_columns, row => new Row
    {
        m_level = row.Int("level"),
        m_value = row.Int("value"),
        m_cost = row.Int("cost"),
    }, m_data);
}
