using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The language dialog: ten choices in two columns, each named in its own language, then OK; the
/// close control keeps the stored language. Back closes it as the close control does.
/// </summary>
public static class LanguageDialogLayout
{
    /// <summary>The choices in the order of the dialog's buttons, by stored language number.</summary>
    private static readonly int[] s_languages = { 10, 40, 34, 14, 28, 15, 22, 23, 20, 36 };

    public static LanguagePanelController Build(UiFactory ui, DialogLayer layer)
    {
        var root = layer.AddDialog("LanguageDialog").SceneObject;
        var card = PanelParts.Card(ui, root, new Vector2(0f, 20f), new Vector2(660f, 860f));
        PanelParts.CardLabel("Title", card, UiFactory.Top, new Vector2(0f, -44f), new Vector2(520f, 80f), 48f, "id_language_title");

        var grid = UiFactory.Rect("Choices", card, UiFactory.Center, new Vector2(0f, 10f), new Vector2(620f, 560f)).SceneObject;
        var buttons = new List<RadioButton>();
        var rects = new List<RectTransform>();
        foreach (int language in s_languages)
        {
            string tag = LanguageTable.TagOf(language);
            var radio = PanelParts.Radio(ui, tag, grid, new Vector2(290f, 92f), ArtNames.RadioOff, ArtNames.RadioOn, new Vector2(56f, 56f));
            // Each name in its own script, whatever the language shown.
            var name = PanelParts.CardLabel("Name", radio.SceneObject, new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(212f, 80f), 32f, null);
            name.SceneObject.AddComponent(new LocalizeTextController { ID = "id_lang_" + tag, Language = language });
            name.HorizontalAlignment = HorizontalAlignment.Left;
            buttons.Add(radio);
            rects.Add(radio.SceneObject.GetComponent<RectTransform>()!);
        }
        RowLayout.Arrange(rects, new Vector2(290f, 92f), new Vector2(16f, 14f), perRow: 2);

        LanguagePanelController? panel = null;
        PanelParts.TextButton(ui, "Ok", card, ArtNames.Buttons[0], UiFactory.Bottom, new Vector2(0f, 40f), new Vector2(300f, 104f),
            "id_ok", 40f, () => panel!.OnClickOk());
        PanelParts.CloseButton(ui, card, () => panel!.OnClickClose());
        panel = layer.SceneObject.AddComponent(new LanguagePanelController
        {
            m_root = root,
            m_en = buttons[0], m_zh = buttons[1], m_es = buttons[2], m_fr = buttons[3], m_pt = buttons[4],
            m_de = buttons[5], m_ja = buttons[6], m_ko = buttons[7], m_id = buttons[8], m_th = buttons[9],
        });
        root.GetComponent<Dialog>()!.OnBackPressed = panel.OnClickClose;
        return panel;
    }
}
