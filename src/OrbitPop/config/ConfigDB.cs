using System.Collections.Generic;
using System.Text.Json;
using OrbitPop.Engine;

/// <summary>The configuration database: the named tables of one configuration document.</summary>
public sealed class ConfigDB
{
    public readonly Dictionary<string, ConfTable> m_table_list = new();

    /// <summary>Parses the document and creates one table per member of its top-level object, in document order.</summary>
    public void InitializeWithDataJson(string content)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content);
        }
        catch (JsonException e)
        {
            throw new ConfigLoadException("data.json does not parse: " + e.Message, e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ConfigLoadException("data.json: the top level is not an object of tables");
            foreach (JsonProperty table in document.RootElement.EnumerateObject())
                CreateTableWithJson(table.Name, table.Value);
        }
    }

    /// <summary>Creates, loads and adds a table; a name seen before is logged and then refused.</summary>
    public ConfTable CreateTableWithJson(string table_name, JsonElement json)
    {
        bool exists = m_table_list.ContainsKey(table_name);
        if (exists) Log.Info("-----------------" + table_name);
        var table = new ConfTable(table_name);
        table.LoadTable(json);
        if (exists) throw new ConfigLoadException("data.json: table \"" + table_name + "\" appears twice");
        m_table_list.Add(table_name, table);
        return table;
    }

    /// <summary>The table of that name, or null (logged as an error).</summary>
    public ConfTable? GetTable(string name)
    {
        if (m_table_list.TryGetValue(name, out ConfTable? table)) return table;
        Log.Error("config file not find " + name);
        return null;
    }

    /// <summary>The table of that name with every listed column; otherwise a <see cref="ConfigLoadException"/>.</summary>
    internal ConfTable RequireTable(string name, params string[] columns)
    {
        if (!m_table_list.TryGetValue(name, out ConfTable? table))
            throw new ConfigLoadException("data.json: table \"" + name + "\" is missing");
        foreach (string column in columns)
        {
            if (!table.HasColumn(column))
                throw new ConfigLoadException("data.json: table \"" + name + "\" has no column \"" + column + "\"");
        }
        return table;
    }
}
