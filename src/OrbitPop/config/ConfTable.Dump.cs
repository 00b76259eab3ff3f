using System.Collections.Generic;
using System.Linq;
using OrbitPop.Engine;

public sealed partial class ConfTable
{
    /// <summary>Logs "Header: " and every column in brackets.</summary>
    public void DumpHeader() => Log.Info("Header: " + Bracketed(m_header));

    /// <summary>Logs one line per row with its cells in brackets.</summary>
    public void DumpData()
    {
        for (int row = 0; row < m_data.Count; row++) Log.Info("Data(" + row + "): " + Bracketed(m_data[row]));
    }

    /// <summary>Logs the number of rows.</summary>
    public void DumpDataCount() => Log.Info("data count:" + m_data.Count);

    /// <summary>Logs the names of the unique, composite and group indexes, one kind per line.</summary>
    public void DumpIndex()
    {
        Log.Info("IndexUnique: " + Bracketed(m_index_unique.Keys));
        Log.Info("IndexComposite: " + Bracketed(m_index_composite.Keys));
        Log.Info("IndexGroup: " + Bracketed(m_index_group.Keys));
    }

    internal static string Bracketed(IEnumerable<string> parts) => string.Concat(parts.Select(part => "[" + part + "] "));
}
