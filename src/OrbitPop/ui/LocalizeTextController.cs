using System;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// Shows the text of <see cref="ID"/> in the player's language on the label of its object, and follows
/// language changes. A format text (with |-0-| placeholders) is filled with the arguments of
/// <see cref="SetArguments"/>, again in each new language.
/// </summary>
public sealed class LocalizeTextController : Component
{
    /// <summary>The text identifier, set when the scene is built.</summary>
    public string ID = "";

    /// <summary>A language the text is always shown in (a language's name in its own script); null follows the player's.</summary>
    public int? Language;

    private TextLabel? m_text;
    private object[] m_arguments = Array.Empty<object>();

    public override void Awake()
    {
        m_text = GetComponent<TextLabel>();
        var ui = UIModule.Instance();
        Subscribe(() => ui.m_LanguageChangeEvent += OnChangeLanguage, () => ui.m_LanguageChangeEvent -= OnChangeLanguage);
    }

    public override void Start() => OnChangeLanguage();

    /// <summary>Fills the text's placeholders with <paramref name="arguments"/> (a level, a price) from now on, and shows it at once.</summary>
    public void SetArguments(params object[] arguments)
    {
        m_arguments = arguments;
        OnChangeLanguage();
    }

    public void OnChangeLanguage()
    {
        if (m_text == null) return;
        int language = Language ?? DataModule.Instance().m_game_data.m_current_language;
        string? text = LanguageTable.Instance().GetText(language, ID);
        m_text.Text = m_arguments.Length == 0 ? text ?? "" : LanguageTable.FormatText(text, m_arguments);
        m_text.Language = LanguageTable.TagOf(language);
    }
}
