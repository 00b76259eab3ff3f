using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using OrbitPop.Engine;

/// <summary>
/// The texts of the ten supported languages by language number and identifier. Format texts write a
/// placeholder as |-0-|, which becomes {0} before formatting.
/// </summary>
public sealed class LanguageTable
{
    public static LanguageTable Instance() => Singleton<LanguageTable>.Instance();

    public const int English = 10;
    public const int ChineseSimplified = 40;

    /// <summary>The supported languages: table name and language number, in loading order.</summary>
    public static readonly IReadOnlyList<(string Table, int Language)> Supported = new[]
    {
        ("zh", ChineseSimplified), ("en", English), ("id", 20), ("ja", 22), ("fr", 14),
        ("th", 36), ("de", 15), ("es", 34), ("pt", 28), ("ko", 23),
    };

    /// <summary>Chinese (6) and traditional Chinese (41), which the simplified Chinese table serves.</summary>
    private static readonly int[] s_chinese_variants = { 6, 41 };

    public sealed class Row
    {
        public string m_text = "";
    }

    public readonly Dictionary<int, Dictionary<string, Row>> m_data = new();

    public void Load(ConfigDB db)
    {
        m_data.Clear();
        foreach ((string table, int language) in Supported)
        {
            var texts = new Dictionary<string, Row>();
            var rows = new List<RowReader>();
            RowReader.ReadAll(db, table, new[] { "id", "value" }, row => row, rows);
            foreach (RowReader row in rows)
            {
                string id = row.Item.Get("id")!;
                if (!texts.TryAdd(id, new Row { m_text = row.Item.Get("value")! }))
                    throw new ConfigLoadException("data.json: table \"" + table + "\" has the identifier \"" + id + "\" twice");
            }
            m_data[language] = texts;
        }
    }

    /// <summary>The language whose table serves <paramref name="language"/>: itself, simplified Chinese for any Chinese, else English.</summary>
    public static int ResolveLanguage(int language) =>
        s_chinese_variants.Contains(language) ? ChineseSimplified : IsKnown(language) ? language : English;

    /// <summary>Every language number the game has texts for, its own table's or simplified Chinese's, ascending.</summary>
    public static IEnumerable<int> KnownNumbers => Supported.Select(s => s.Language).Concat(s_chinese_variants).Order();

    public static bool IsKnown(int language)
    {
        // A loop, not the query above: every text looked up asks this.
        for (int i = 0; i < Supported.Count; i++)
            if (Supported[i].Language == language) return true;
        return Array.IndexOf(s_chinese_variants, language) >= 0;
    }

    /// <summary>The table name of the language serving <paramref name="language"/> ("zh", "ja", ...), which is also its text tag.</summary>
    public static string TagOf(int language)
    {
        int served = ResolveLanguage(language);
        foreach ((string table, int number) in Supported)
            if (number == served) return table;
        return "en";
    }

    /// <summary>The text tag of the player's language.</summary>
    public static string PlayerTag => TagOf(DataModule.Instance().m_game_data.m_current_language);

    /// <summary>The text of <paramref name="id"/> in the player's language, or null.</summary>
    public string? GetText(string id) => GetText(DataModule.Instance().m_game_data.m_current_language, id);

    /// <summary>The text of <paramref name="id"/> in the table serving <paramref name="language"/>, or null.</summary>
    public string? GetText(int language, string id) =>
        m_data.TryGetValue(ResolveLanguage(language), out Dictionary<string, Row>? texts) && texts.TryGetValue(id, out Row? row)
            ? row.m_text
            : null;

    /// <summary>The player's text of <paramref name="id"/> formatted with <paramref name="args"/>; empty when missing.</summary>
    public string Format(string id, params object[] args) => FormatText(GetText(id), args);

    /// <summary>
    /// The same text as <see cref="Format"/> with one number, written into <paramref name="buffer"/>
    /// without making a string when it fits (a score shown each time it grows); the text's parsed
    /// form is kept.
    /// </summary>
    public ReadOnlySpan<char> FormatInto(Span<char> buffer, string id, int value)
    {
        string? text = GetText(id);
        if (text == null) return "";
        if (Composite(text) is { } composite && buffer.TryWrite(CultureInfo.InvariantCulture, composite, out int written, value))
            return buffer[..written];
        return FormatText(text, value);
    }

    private readonly Dictionary<string, CompositeFormat?> m_composites = new();

    // Null for a text that takes more than one value or does not parse: those go the string way, which logs them.
    private CompositeFormat? Composite(string text)
    {
        if (m_composites.TryGetValue(text, out CompositeFormat? composite)) return composite;
        try
        {
            composite = CompositeFormat.Parse(text.Replace("|-", "{").Replace("-|", "}"));
            if (composite.MinimumArgumentCount > 1) composite = null;
        }
        catch (FormatException)
        {
            composite = null;
        }
        m_composites[text] = composite;
        return composite;
    }

    /// <summary>Turns |- and -| into braces and formats; a text that does not format is logged and shown as it is.</summary>
    public static string FormatText(string? text, params object[] args)
    {
        if (text == null) return "";
        string format = text.Replace("|-", "{").Replace("-|", "}");
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Warning("text does not format: " + text);
            return format;
        }
    }
}
