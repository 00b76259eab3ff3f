using OrbitPop.Engine;

/// <summary>
/// The language dialog: ten language buttons, confirm and close. A choice is stored only on confirm,
/// and only when it differs from the stored language; then every localised label re-reads its text.
/// </summary>
public sealed class LanguagePanelController : Component
{
    public SceneObject? m_root;
    public RadioButton? m_en, m_zh, m_es, m_fr, m_pt, m_de, m_ja, m_ko, m_id, m_th;

    /// <summary>The language picked in the dialog, in the stored numbering of system languages.</summary>
    public int m_select_language;

    public override void Awake()
    {
        Bind(m_en, OnClickEnglish);
        Bind(m_zh, OnClickSimplifiedChinese);
        Bind(m_es, OnClickEspanol);
        Bind(m_fr, OnClickFancais);
        Bind(m_pt, OnClickPortugues);
        Bind(m_de, OnClickDeutsch);
        Bind(m_ja, OnClickJapanese);
        Bind(m_ko, OnClickKorea);
        Bind(m_id, OnClickIndonesian);
        Bind(m_th, OnClickThai);
    }

    public bool IsShown => m_root?.ActiveSelf ?? false;

    public void Show(bool val)
    {
        m_root?.SetActive(val);
        if (val) UpdateUI();
    }

    public void UpdateUI()
    {
        Log.Info("OnEnable  " + m_select_language);
        Select(null);
        m_select_language = Data.m_current_language;
        Select(ButtonFor(m_select_language));
    }

    public void OnClickEnglish() => Choose(m_en, 10);

    public void OnClickSimplifiedChinese() => Choose(m_zh, 40);

    public void OnClickEspanol() => Choose(m_es, 34);

    public void OnClickFancais() => Choose(m_fr, 14);

    public void OnClickPortugues() => Choose(m_pt, 28);

    public void OnClickDeutsch() => Choose(m_de, 15);

    public void OnClickJapanese() => Choose(m_ja, 22);

    public void OnClickKorea() => Choose(m_ko, 23);

    public void OnClickIndonesian() => Choose(m_id, 20);

    public void OnClickThai() => Choose(m_th, 36);

    public void OnClickOk()
    {
        GameData data = Data;
        if (m_select_language != data.m_current_language)
        {
            data.m_current_language = m_select_language;
            data.SetModify(true);
            UIModule.Instance().EmitSignal(new UIHeader.LanguageChangeSignal(), false);
        }
        Show(false);
    }

    public void OnClickClose() => Show(false);

    /// <summary>The button marked for a stored language: Chinese of any script has one, a language without a button shows English.</summary>
    public RadioButton? ButtonFor(int language) => language switch
    {
        6 or 40 or 41 => m_zh,
        34 => m_es,
        14 => m_fr,
        28 => m_pt,
        15 => m_de,
        22 => m_ja,
        23 => m_ko,
        20 => m_id,
        36 => m_th,
        _ => m_en,
    };

    private static GameData Data => DataModule.Instance().m_game_data;

    private static void Bind(RadioButton? button, System.Action handler)
    {
        if (button != null) button.OnSelectedCallback.AddListener(handler);
    }

    private void Choose(RadioButton? button, int language)
    {
        Select(button);
        m_select_language = language;
    }

    private void Select(RadioButton? chosen)
    {
        foreach (RadioButton? button in new[] { m_en, m_zh, m_es, m_fr, m_pt, m_de, m_ja, m_ko, m_id, m_th })
            button?.SetSelect(button == chosen);
    }
}
