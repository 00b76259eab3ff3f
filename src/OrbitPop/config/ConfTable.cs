using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;

/// <summary>
/// One table of the configuration database: a header of column names and rows of text cells,
/// with optional unique, composite and group indexes.
/// </summary>
public sealed partial class ConfTable
{
    public readonly List<string> m_header = new();
    public readonly Dictionary<string, int> m_header_index = new();
    public readonly List<List<string>> m_data = new();
    public readonly Dictionary<string, Dictionary<string, int>> m_index_unique = new();
    public readonly Dictionary<string, Dictionary<string, int>> m_index_composite = new();
    public readonly Dictionary<string, Dictionary<string, List<int>>> m_index_group = new();

    /// <summary>The table's name in the document, used in error messages.</summary>
    public string Name { get; }

    public ConfTable(string name = "") => Name = name;

    /// <summary>Fills header and rows from a JSON table object ("header" and "data" arrays of strings).</summary>
    public void LoadTable(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Fault("is not an object");
        List<string> header = StringArray(Member(json, "header"), "\"header\"");
        JsonElement data = Member(json, "data");
        if (data.ValueKind != JsonValueKind.Array) throw Fault("\"data\" is not an array");
        var rows = new List<List<string>>();
        foreach (JsonElement row in data.EnumerateArray())
            rows.Add(StringArray(row, "row " + rows.Count));
        Fill(header, rows);
    }

    /// <summary>
    /// Fills header and rows from a generic map whose "header" is a list and "data" a list of lists,
    /// as a dynamic JSON model gives them (lists of objects); every cell must be a string.
    /// </summary>
    public void LoadTable(IReadOnlyDictionary<string, object?> json)
    {
        List<string> header = StringList(json.GetValueOrDefault("header"), "\"header\"");
        var rows = new List<List<string>>();
        foreach (object? row in List(json.GetValueOrDefault("data"), "\"data\""))
            rows.Add(StringList(row, "row " + rows.Count));
        Fill(header, rows);
    }

    /// <summary>Number of rows.</summary>
    public int Count() => m_data.Count;

    /// <summary>A view of the row at <paramref name="index"/>.</summary>
    public Item GetItem(int index) => new(m_header_index, m_data[index]);

    /// <summary>A view of every row, in row order.</summary>
    public List<Item> GetItems() => m_data.Select(row => new Item(m_header_index, row)).ToList();

    /// <summary>Whether the table has a column of that name.</summary>
    public bool HasColumn(string name) => m_header_index.ContainsKey(name);

    private void Fill(List<string> header, List<List<string>> rows)
    {
        m_header.Clear();
        m_header_index.Clear();
        m_data.Clear();
        foreach (string column in header)
        {
            if (!m_header_index.TryAdd(column, m_header.Count)) throw Fault("has the column \"" + column + "\" twice");
            m_header.Add(column);
        }
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Count != m_header.Count)
                throw Fault("row " + i + " has " + rows[i].Count + " cells for " + m_header.Count + " columns");
            m_data.Add(rows[i]);
        }
    }

    private JsonElement Member(JsonElement json, string name) =>
        json.TryGetProperty(name, out JsonElement value) ? value : throw Fault("has no \"" + name + "\"");

    private List<string> StringArray(JsonElement array, string what)
    {
        if (array.ValueKind != JsonValueKind.Array) throw Fault(what + " is not an array");
        var list = new List<string>();
        foreach (JsonElement cell in array.EnumerateArray())
        {
            if (cell.ValueKind != JsonValueKind.String)
                throw Fault(what + " holds " + cell.GetRawText() + ", not a string");
            list.Add(cell.GetString()!);
        }
        return list;
    }

    private IEnumerable List(object? value, string what) =>
        value is IEnumerable list and not string ? list : throw Fault(what + " is not a list");

    private List<string> StringList(object? value, string what)
    {
        var list = new List<string>();
        foreach (object? cell in List(value, what))
            list.Add(cell as string ?? throw Fault(what + " holds " + (cell ?? "null") + ", not a string"));
        return list;
    }

    private ConfigLoadException Fault(string what) => new("data.json: table \"" + Name + "\" " + what);
}
