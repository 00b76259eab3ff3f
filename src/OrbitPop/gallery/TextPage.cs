using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Platform.Art;

namespace OrbitPop.Gallery;

/// <summary>
/// A gallery page of one text style: for each of the ten languages, the widest of the style's texts
/// on its plate, in a label that wraps and shrinks to its box as the panels' labels do.
/// </summary>
internal static class TextPage
{
    private const float RowPitch = 118f, FirstRowY = 500f, TagX = -310f, PlateX = 40f;

    public static void Build(Canvas canvas, BakedArt art, TextPageStyle style)
    {
        var ui = new UiFactory(art);
        var rasterizer = GameEngine.Current.RequireService<ITextRasterizer>();
        var tables = GalleryTexts.Read();
        var heading = UiFactory.Label("Heading", canvas.SceneObject, UiFactory.Top, new Vector2(0f, -20f), new Vector2(700f, 50f), 28f,
            text: style.Name + ": the widest text of each language");
        heading.ShrinkToFit = true;
        for (int i = 0; i < GalleryTexts.Languages.Length; i++)
        {
            string language = GalleryTexts.Languages[i];
            float y = FirstRowY - i * RowPitch;
            UiFactory.Label(language, canvas.SceneObject, UiFactory.Center, new Vector2(TagX, y), new Vector2(60f, 40f), 26f, text: language);
            var plate = ui.Image(language + " plate", canvas.SceneObject, style.Sprite, UiFactory.Center, new Vector2(PlateX, y), style.Plate);
            string text = tables.TryGetValue(language, out var texts) ? Widest(texts, style, language, rasterizer) : "(no table)";
            var box = UiFactory.Rect("Text", plate.SceneObject, UiFactory.Center, Vector2.Zero, style.TextBox).SceneObject;
            bool light = style.TextColor == Color.White;
            box.AddComponent(new TextLabel
            {
                Text = text,
                FontSize = style.FontSize,
                MinFontSize = style.MinFontSize,
                ShrinkToFit = true,
                WordWrap = style.Wrap,
                Bold = true,
                Color = style.TextColor,
                OutlineWidth = light ? style.FontSize / 12f : 0f,
                Shadow = light,
                Language = language,
            });
        }
    }

    /// <summary>The style's text of the language that is widest on one line at the style's size.</summary>
    private static string Widest(Dictionary<string, string> texts, TextPageStyle style, string language, ITextRasterizer rasterizer)
    {
        string widest = "";
        float widestWidth = -1f;
        var measureStyle = new TextStyle(Bold: true, Language: language);
        foreach (string id in style.Ids)
        {
            if (!texts.TryGetValue(id, out var raw)) continue;
            string shown = GalleryTexts.Shown(raw);
            float width = rasterizer.Measure(shown, style.FontSize, measureStyle).X;
            if (width <= widestWidth) continue;
            widest = shown;
            widestWidth = width;
        }
        return widest;
    }
}
