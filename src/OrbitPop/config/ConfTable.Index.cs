using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using OrbitPop.Engine;

public sealed partial class ConfTable
{
    /// <summary>Joins keys or cells into a composite index name or value: each part followed by "&lt;$&gt;".</summary>
    public static string JoinComposite(IEnumerable<string> parts) => string.Concat(parts.Select(part => part + "<$>"));

    /// <summary>Builds a unique index over one column; a repeated cell is logged and the earlier row kept.</summary>
    public ConfTable CreateIndexUnique(string key)
    {
        try
        {
            int column = Column(key);
            var index = new Dictionary<string, int>();
            for (int row = 0; row < m_data.Count; row++)
            {
                if (!index.TryAdd(m_data[row][column], row))
                    Log.Error(string.Format("CreateIndexUnique error, key duplicate:[{0}]", m_data[row][column]));
            }
            AddIndex(m_index_unique, key, index);
            return this;
        }
        catch (ConfigLoadException)
        {
            Log.Error(string.Format("CreateIndexUnique error, key:[{0}]", key));
            DumpHeader();
            throw;
        }
    }

    /// <summary>Builds a unique index over the column at <paramref name="position"/>.</summary>
    public ConfTable CreateIndexUnique(int position)
    {
        if (position < 0 || position >= m_header.Count)
        {
            Log.Error(string.Format("CreateIndexUnique error, key:[{0}]", position));
            DumpHeader();
            throw Fault("has no column at position " + position);
        }
        return CreateIndexUnique(m_header[position]);
    }

    /// <summary>Builds a composite index over several columns; a repeated composite value is a failure.</summary>
    public ConfTable CreateIndexComposite(IReadOnlyList<string> keys)
    {
        try
        {
            string name = JoinComposite(keys);
            int[] columns = keys.Select(Column).ToArray();
            var index = new Dictionary<string, int>();
            for (int row = 0; row < m_data.Count; row++)
            {
                string value = JoinComposite(columns.Select(column => m_data[row][column]));
                if (!index.TryAdd(value, row)) throw Fault("repeats the composite value " + value);
            }
            AddIndex(m_index_composite, name, index);
            return this;
        }
        catch (ConfigLoadException)
        {
            Log.Error("CreateIndexComposite error");
            DumpHeader();
            throw;
        }
    }

    /// <summary>Builds a group index over one column: each cell value to its rows, in row order.</summary>
    public ConfTable CreateIndexGroup(string key)
    {
        try
        {
            int column = Column(key);
            var index = new Dictionary<string, List<int>>();
            for (int row = 0; row < m_data.Count; row++)
            {
                string cell = m_data[row][column];
                if (!index.TryGetValue(cell, out List<int>? rows)) index[cell] = rows = new List<int>();
                rows.Add(row);
            }
            AddIndex(m_index_group, key, index);
            return this;
        }
        catch (ConfigLoadException)
        {
            Log.Error(string.Format("CreateIndexGroup error, key:[{0}]", key));
            DumpHeader();
            throw;
        }
    }

    /// <summary>The row whose cell in the unique-indexed column is <paramref name="value"/>, or null.</summary>
    public Item? FindItem(string key, string value)
    {
        if (!m_index_unique.TryGetValue(key, out Dictionary<string, int>? index))
        {
            Log.Error("FindItem error, key:" + key);
            DumpIndex();
            return null;
        }
        return index.TryGetValue(value, out int row) ? GetItem(row) : null;
    }

    /// <summary>The row by composite index over <paramref name="keys"/>, or null.</summary>
    public Item? FindItem(IReadOnlyList<string> keys, IReadOnlyList<string> values)
    {
        string name = JoinComposite(keys);
        if (!m_index_composite.TryGetValue(name, out Dictionary<string, int>? index))
        {
            Log.Error("FindItem error, name:" + name);
            DumpIndex();
            return null;
        }
        return index.TryGetValue(JoinComposite(values), out int row) ? GetItem(row) : null;
    }

    /// <summary>The rows holding <paramref name="value"/> in the group-indexed column, or null.</summary>
    public List<Item>? FindItemList(string key, string value)
    {
        if (!m_index_group.TryGetValue(key, out Dictionary<string, List<int>>? index))
        {
            Log.Error("FindItemList error, key:" + key);
            DumpIndex();
            return null;
        }
        return index.TryGetValue(value, out List<int>? rows) ? rows.Select(GetItem).ToList() : null;
    }

    /// <summary>As <see cref="FindItemList(string, string)"/> with the decimal text of <paramref name="value"/>.</summary>
    public List<Item>? FindItemList(string key, int value) =>
        FindItemList(key, value.ToString(CultureInfo.InvariantCulture));

    private int Column(string key) =>
        m_header_index.TryGetValue(key, out int column) ? column : throw Fault("has no column \"" + key + "\"");

    private void AddIndex<T>(Dictionary<string, T> indexes, string name, T index)
    {
        if (!indexes.TryAdd(name, index)) throw Fault("already has an index named \"" + name + "\"");
    }
}
