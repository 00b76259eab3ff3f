using System.Collections.Generic;

/// <summary>Game levels: number of balls, room on the field, highest ball score and ball-size weights.</summary>
public sealed class LevelTable
{
    public static LevelTable Instance() => Singleton<LevelTable>.Instance();

    private static readonly string[] s_columns = { "level", "ball", "capacity", "highscore", "ballsize" };

    public sealed class Row
    {
        public int m_level;
        /// <summary>Number of balls the level generates.</summary>
        public int m_ball;
        /// <summary>Most ball capacity allowed on the field at once.</summary>
        public int m_capacity;
        /// <summary>Highest score a ball of this level may carry.</summary>
        public int m_highscore;
        /// <summary>Weights of the Ball-table rows.</summary>
        public List<int> m_ball_size = new();
    }

    /// <summary>Row of level L at position L - 1; the row count is the last level.</summary>
    public readonly List<Row> m_data = new();

    public void Load(ConfigDB db) => RowReader.ReadAll(db, "Level", s_columns, row => new Row
    {
        m_level = row.Int("level"),
        m_ball = row.Int("ball"),
        m_capacity = row.Int("capacity"),
        m_highscore = row.Int("highscore"),
        m_ball_size = row.IntList("ballsize"),
    }, m_data);
}
