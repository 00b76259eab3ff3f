using System;
using System.IO;
using System.Numerics;
using System.Text.Json.Nodes;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Gallery;

/// <summary>
/// One line per language table of the packaged data.json, on a canvas under the cannons: the
/// "tap to start" and "level clear" texts, with a number inside, as the game shows them.
/// </summary>
internal static class LanguageLines
{
    private static readonly string[] Languages = { "zh", "en", "id", "ja", "fr", "th", "de", "es", "pt", "ko" };
    private const float FirstLineY = -290f, LineSpacing = 35f, FontSize = 24f;

    public static void Build(Canvas canvas, BakedArt art)
    {
        var plate = RectTransform.Create("plate", canvas.SceneObject);
        plate.SizeDelta = new Vector2(700f, LineSpacing * Languages.Length + 20f);
        plate.AnchoredPosition = new Vector2(0f, FirstLineY - LineSpacing * (Languages.Length - 1) / 2f);
        var plateImage = plate.SceneObject.AddComponent<Image>();
        plateImage.Sprite = art.Get(ArtNames.PanelDark);
        plateImage.Type = ImageType.Sliced;
        var border = art.Border(ArtNames.PanelDark);
        plateImage.Border = new Vector4(border.Left, border.Bottom, border.Right, border.Top);

        var tables = ReadLanguageTables();
        for (int i = 0; i < Languages.Length; i++)
        {
            var line = RectTransform.Create(Languages[i], canvas.SceneObject);
            line.SizeDelta = new Vector2(680f, LineSpacing);
            line.AnchoredPosition = new Vector2(0f, FirstLineY - i * LineSpacing);
            var label = line.SceneObject.AddComponent<TextLabel>();
            label.Text = Languages[i] + "   " + LineOf(tables, Languages[i]);
            label.FontSize = FontSize;
            label.Language = Languages[i];
            label.Shadow = true;
        }
    }

    private static string LineOf(JsonNode? tables, string language)
    {
        var rows = tables?[language]?["data"]?.AsArray();
        if (rows == null) return "(no table)";
        string start = "", clear = "";
        foreach (var row in rows)
        {
            string? id = row?[0]?.GetValue<string>();
            string text = row?[1]?.GetValue<string>() ?? "";
            if (id == "id_home_tap_to_start") start = text;
            else if (id == "id_level_clear") clear = text.Replace("|-0-|", "12");
        }
        return start + "  ·  " + clear;
    }

    private static JsonNode? ReadLanguageTables()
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
