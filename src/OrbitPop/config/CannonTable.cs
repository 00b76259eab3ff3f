using System.Collections.Generic;

/// <summary>Cannons and the level that must be cleared to unlock each.</summary>
public sealed class CannonTable
{
    public static CannonTable Instance() => Singleton<CannonTable>.Instance();

    private static readonly string[] s_columns = { "id", "unlocklevel" };

    public sealed class Row
    {
        public int m_id;
        /// <summary>Unlocked once the current level exceeds this number.</summary>
        public int m_unlock_level;
    }

    public readonly List<Row> m_data = new();

    public void Load(ConfigDB db) => RowReader.ReadAll(db, "Cannon", s_columns, row => new Row
    {
        m_id = row.Int("id"),
        m_unlock_level = row.Int("unlocklevel"),
    }, m_data);
}
