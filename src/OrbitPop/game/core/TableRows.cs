using System.Collections.Generic;

/// <summary>Rows addressed by a 1-based level, kept inside the table.</summary>
public static class TableRows
{
    /// <summary>The row of <paramref name="level"/> (row level − 1), clamped to the first and last rows.</summary>
    public static T At<T>(List<T> rows, int level) => rows[System.Math.Clamp(level - 1, 0, rows.Count - 1)];
}
