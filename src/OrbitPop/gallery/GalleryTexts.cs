using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json.Nodes;
using OrbitPop.Engine;

namespace OrbitPop.Gallery;

/// <summary>The language tables of the packaged data.json, read straight from the file: texts by language tag and id.</summary>
internal static class GalleryTexts
{
    /// <summary>The ten tables in the order the gallery shows them.</summary>
    public static readonly string[] Languages = { "zh", "en", "id", "ja", "fr", "th", "de", "es", "pt", "ko" };

    /// <summary>The number put into format texts, as the game would show a level or a price.</summary>
    public const string SampleArgument = "12";

    /// <summary>Texts by language and id; a table that cannot be read is missing (and logged).</summary>
    public static Dictionary<string, Dictionary<string, string>> Read()
    {
        var tables = new Dictionary<string, Dictionary<string, string>>();
        var document = ReadDocument();
        foreach (string language in Languages)
        {
            var rows = document?[language]?["data"]?.AsArray();
            if (rows == null) continue;
            var texts = new Dictionary<string, string>();
            foreach (var row in rows)
            {
                string? id = row?[0]?.GetValue<string>();
                if (id != null) texts[id] = row?[1]?.GetValue<string>() ?? "";
            }
            tables[language] = texts;
        }
        return tables;
    }

    /// <summary>A text as shown: placeholders filled with the sample number.</summary>
    public static string Shown(string text) => LanguageTable.FormatText(text, SampleArgument, SampleArgument);

    private static JsonNode? ReadDocument()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "data.json");
        try
        {
            return JsonNode.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Warning("gallery: cannot read " + path + ": " + e.Message);
            return null;
        }
    }
}
