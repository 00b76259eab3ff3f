using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>Shows the text of <see cref="ID"/> in the player's language on the label of its object, and follows language changes.</summary>
public sealed class LocalizeTextController : Component
{
    /// <summary>The text identifier, set when the scene is built.</summary>
    public string ID = "";

    private TextLabel? m_text;

    public override void Awake()
    {
        m_text = GetComponent<TextLabel>();
        var ui = UIModule.Instance();
        Subscribe(() => ui.m_LanguageChangeEvent += OnChangeLanguage, () => ui.m_LanguageChangeEvent -= OnChangeLanguage);
    }

    public override void Start() => OnChangeLanguage();

    public void OnChangeLanguage()
    {
        if (m_text == null) return;
        m_text.Text = LanguageTable.Instance().GetText(ID) ?? "";
        m_text.Language = LanguageTable.TagOf(DataModule.Instance().m_game_data.m_current_language);
    }
}
