using System;
using System.Collections.Generic;

/// <summary>
/// Reads the cells of one row with the table conversions: integers and floats default to 0,
/// percents become rates, list cells are comma-separated integers and must parse.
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

    public int Int(string column) => Item.GetInt(column, 0);

    public float Float(string column) => Item.GetFloat(column, 0);

    public float Percent(string column) => Item.GetInt(column, 0) * 0.01f;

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
