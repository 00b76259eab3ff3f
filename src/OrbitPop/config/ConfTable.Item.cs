using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using OrbitPop.Engine;

public sealed partial class ConfTable
{
    /// <summary>A view of one row; shares the table's header index and row storage.</summary>
    public sealed class Item
    {
        public readonly Dictionary<string, int> m_index;
        public readonly List<string> m_data;

        public Item(Dictionary<string, int> index, List<string> data)
        {
            m_index = index;
            m_data = data;
        }

        /// <summary>The cell of that column, or null (logged) when the table has no such column.</summary>
        public string? Get(string name)
        {
            if (m_index.TryGetValue(name, out int column)) return m_data[column];
            Log.Error("Get error, name:" + name);
            Log.Error("Name: " + Bracketed(m_index.OrderBy(pair => pair.Value).Select(pair => pair.Key)));
            return null;
        }

        /// <summary>The cell as int32, or <paramref name="default"/> when empty or malformed.</summary>
        public int GetInt(string name, int @default) =>
            int.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : @default;

        /// <summary>The cell as unsigned 32-bit integer, or <paramref name="default"/>.</summary>
        public uint GetUint(string name, uint @default) =>
            uint.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out uint value) ? value : @default;

        /// <summary>The cell as a finite 32-bit float, or <paramref name="default"/>.</summary>
        public float GetFloat(string name, float @default) =>
            float.TryParse(Get(name), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
                ? value
                : @default;

        /// <summary>The cell split at any of the separators, empty pieces kept; empty when the column is missing.</summary>
        public string[] GetArray(string name, params char[] sperator)
        {
            string? cell = Get(name);
            return cell == null ? Array.Empty<string>() : CustomFunction.SplitString(cell, sperator);
        }

        /// <summary>An ordering of items by one integer column, ascending.</summary>
        public static Comparer CreateComparer(string name) => new(name);

        /// <summary>Orders items by an integer column; empty or malformed cells count as 0.</summary>
        public sealed class Comparer : IComparer<Item>
        {
            public readonly string name;

            public Comparer(string name) => this.name = name;

            public int Compare(Item? left, Item? right)
            {
                long difference = (long)(left?.GetInt(name, 0) ?? 0) - (right?.GetInt(name, 0) ?? 0);
                return (int)Math.Clamp(difference, int.MinValue, int.MaxValue);
            }
        }
    }
}
