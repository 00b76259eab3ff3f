/*
 * Lays a dark plate on the canvas and then one label per language over it. Plate and labels are
 * siblings under the canvas, both placed from FirstLineY and LineSpacing, so they stay aligned
 * when either constant changes. The texts come from a single read of the language tables, and a
 * missing table affects only its own line.
 */
using System.Collections.Generic;
using System.Numerics;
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
    private static readonly string[] Languages = GalleryTexts.Languages;
    private const float FirstLineY = -290f, LineSpacing = 35f, FontSize = 24f;

    public static void Build(Canvas canvas, BakedArt art)
    {
        var plate = RectTransform.Create("plate", canvas.SceneObject);
        plate.SizeDelta = new Vector2(700f, LineSpacing * Languages.Length + 20f);
        // Puts the plate's centre midway between the first and last line: with ten languages they
        // lie at -290 and -605, so the centre is -447.5 and the height 370, which includes 20 of
        // margin.
        plate.AnchoredPosition = new Vector2(0f, FirstLineY - LineSpacing * (Languages.Length - 1) / 2f);
        var plateImage = plate.SceneObject.AddComponent<Image>();
        plateImage.Sprite = art.Get(ArtNames.PanelDark);
        plateImage.Type = ImageType.Sliced;
        var border = art.Border(ArtNames.PanelDark);
        // The vector takes the border in the order left, bottom, right, top.
        plateImage.Border = new Vector4(border.Left, border.Bottom, border.Right, border.Top);

        var tables = GalleryTexts.Read();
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

    private static string LineOf(Dictionary<string, Dictionary<string, string>> tables, string language)
    {
        if (!tables.TryGetValue(language, out var texts)) return "(no table)";
        // A missing id gives an empty text. Only the level-clear text goes through Shown, which
        // fills its placeholders with the sample number.
        return texts.GetValueOrDefault("id_home_tap_to_start", "") + "  ·  " + GalleryTexts.Shown(texts.GetValueOrDefault("id_level_clear", ""));
    }
}
