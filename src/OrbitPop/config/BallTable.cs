using System.Collections.Generic;

/// <summary>Ball sizes: the room one ball takes and its bounce height.</summary>
public sealed class BallTable
{
    public static BallTable Instance() => Singleton<BallTable>.Instance();

    private static readonly string[] s_columns = { "type", "capacity", "height" };

    public sealed class Row
    {
        /// <summary>The ball size (volume) this row stands for.</summary>
        public int m_type;
        /// <summary>Capacity one ball of this size takes.</summary>
        public int m_capacity;
        /// <summary>Bounce height as a fraction of the view height.</summary>
        public float m_height_rate;
    }

    /// <summary>Row of size v at position v - 1.</summary>
    public readonly List<Row> m_data = new();

    public void Load(ConfigDB db) => RowReader.ReadAll(db, "Ball", s_columns, row => new Row
    {
        m_type = row.Int("type"),
        m_capacity = row.Int("capacity"),
        m_height_rate = row.Percent("height"),
    }, m_data);
}
