using System;
using System.Collections.Generic;
using OrbitPop.Engine;

/// <summary>
/// Reads the cells of one row with the table conversions: integers and floats default to 0 (a
/// cell that holds something else is a warning), percents become rates, list cells are
/// comma-separated integers and must parse.
/// </summary>
internal readonly struct RowReader
{
    private static readonly char[] s_comma = { ',' };

    private readonly string m_table;

    public RowReader(string table, int position, ConfTable.Item item)
    {
        m_table = table;
        Position = position;
        Item = item;
    }

    public int Position { get; }

    public ConfTable.Item Item { get; }

    public int Int(string column)
    {
        int value = Item.GetInt(column, 0);
        if (value == 0) WarnUnreadable(column, "a whole number");
        return value;
    }

    public float Float(string column)
    {
        float value = Item.GetFloat(column, 0);
        if (value == 0) WarnUnreadable(column, "a finite number");
        return value;
    }

    public float Percent(string column) => Int(column) * 0.01f;

    /// <summary>A cell that holds text but no number reads as 0; that is said once, not passed over.</summary>
    private void WarnUnreadable(string column, string what)
    {
        string? cell = Item.Get(column);
        if (string.IsNullOrWhiteSpace(cell) || IsZero(cell)) return;
        Log.Warning("data.json: table \"" + m_table + "\" row " + Position + " column \"" + column + "\": \"" + cell + "\" is not " + what + "; using 0");
    }

    private static bool IsZero(string cell) =>
        double.TryParse(cell, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double number) && number == 0;

    public List<int> IntList(string column)
    {
        var list = new List<int>();
        try
        {
            CustomFunction.SplitStringToInt(Item.Get(column) ?? "", s_comma, list);
        }
        catch (FormatException e)
        {
            throw new ConfigLoadException("data.json: table \"" + m_table + "\" row " + Position + " column \"" + column + "\": " + e.Message, e);
        }
        return list;
    }

    /// <summary>Reads every row of a table that has all the listed columns, in row order.</summary>
    public static void ReadAll<TRow>(ConfigDB db, string table, string[] columns, Func<RowReader, TRow> read, List<TRow> rows)
    {
        rows.Clear();
        ConfTable source = db.RequireTable(table, columns);
        for (int position = 0; position < source.Count(); position++)
            rows.Add(read(new RowReader(table, position, source.GetItem(position))));
    }
}
