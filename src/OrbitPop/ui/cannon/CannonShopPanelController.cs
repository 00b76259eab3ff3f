/*
 * Keeps a set of cannon buttons in step with the saved unlock list and the cannon in use. UpdateUI
 * rebuilds the view from GameData and resets m_select_cannon_id and m_first_lock_index; Show runs
 * it, and so does the unlock event while the panel is open. Button presses arrive in
 * OnSelectCannon, which chooses between the select and watch controls. OnClickSelect and
 * OnClickWatchAD then act on the two fields, so they rely on an earlier refresh.
 */
using OrbitPop.Engine;

/// <summary>
/// The cannon shop: a button per cannon showing it locked, unlocked or in use; a select control for
/// an unlocked one, a watch control that unlocks the first locked one by video, the sound toggle.
/// Buttons are found by the cannon id they carry and table rows by their id, so a layout need not
/// match the table one to one.
/// </summary>
public sealed class CannonShopPanelController : Component
{
    public SceneObject? m_root;
    public SceneObject? m_select_btn;
    public SceneObject? m_watch_btn;
    public CheckBoxButton? m_audio_button;
    public RadioButton2[] m_cannon = [];

    /// <summary>
    /// A cannon id, as carried by the buttons; -1 while nothing has been picked since the last
    /// refresh.
    /// </summary>
    public int m_select_cannon_id = -1;
    /// <summary>
    /// A position in m_cannon, not a cannon id; -1 when no button is locked.
    /// </summary>
    public int m_first_lock_index = -1;

    public bool IsShown => m_root?.ActiveSelf ?? false;

    public override void Awake()
    {
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_UnlockCannonEvent += OnUnlockCannonEvent, () => ui.m_UnlockCannonEvent -= OnUnlockCannonEvent);
        // The pattern copies the field into a local, so adding and removing use the same button
        // even if the field is reassigned.
        if (m_audio_button is { } audio)
            Subscribe(() => audio.OnClickCallback.AddListener(OnClickAudioButton), () => audio.OnClickCallback.RemoveListener(OnClickAudioButton));
        foreach (RadioButton2 button in m_cannon)
            Subscribe(() => button.OnSelectCallback.AddListener(OnSelectCannon), () => button.OnSelectCallback.RemoveListener(OnSelectCannon));
        m_root?.SetActive(false);
    }

    public void Show()
    {
        m_root?.SetActive(true);
        UpdateUI();
    }

    public void UpdateUI()
    {
        GameData data = DataModule.Instance().m_game_data;
        m_select_cannon_id = -1;
        m_first_lock_index = -1;
        m_audio_button?.SetSelect(data.m_audio_open);
        // Remembers an unlocked button that was still selected before this refresh, so that the
        // player's pick survives it; if several are, the last one wins.
        int pending = -1;
        for (int i = 0; i < m_cannon.Length; i++)
        {
            RadioButton2 button = m_cannon[i];
            if (button.m_tip_text != null) button.m_tip_text.ShowPlayerText(UnlockTip(button.m_index));
            if (button.m_index == data.m_cannon_id)
            {
                button.SetSelected();
            }
            else if (data.CannonUnlockList.Contains(button.m_index))
            {
                button.SetNormal();
                if (button.IsSelect)
                {
                    button.SetSelect(true);
                    pending = button.m_index;
                }
            }
            else
            {
                // Only the first hit is kept: with locked buttons at positions 2 and 4 the value
                // stays 2.
                if (m_first_lock_index == -1) m_first_lock_index = i;
                button.SetLocked();
            }
        }
        m_select_btn?.SetActive(false);
        m_watch_btn?.SetActive(false);
        // Has to follow the two lines that hide the controls, since OnSelectCannon may show one of
        // them again.
        if (pending != -1) OnSelectCannon(pending);
    }

    public void OnSelectCannon(int id)
    {
        m_select_cannon_id = id;
        RadioButton2? pressed = null;
        foreach (RadioButton2 button in m_cannon)
        {
            // Deselects the other buttons, so at most one id stays picked. If no button carries
            // the id, pressed stays null and the switch falls to its default, leaving both
            // controls hidden.
            if (button.m_index == id) pressed = button;
            else if (button.IsSelect) button.SetSelect(false);
        }
        m_watch_btn?.SetActive(false);
        switch (pressed?.Status)
        {
            case RadioButton2.State.kNormal:
                m_select_btn?.SetActive(true);
                break;
            case RadioButton2.State.kLocked:
                m_select_btn?.SetActive(false);
                // Cannons are unlocked by video in button order: if position 2 is the first locked
                // one and carries id 3, pressing 3 can offer the video, while pressing a later
                // locked cannon offers nothing.
                if (IsFirstLocked(id) && RewardController.IsReady(RewardController.s_reward)) m_watch_btn?.SetActive(true);
                break;
            default:
                m_select_btn?.SetActive(false);
                break;
        }
    }

    public void OnClickSelect()
    {
        GameData data = DataModule.Instance().m_game_data;
        // A locked cannon, or the one already in use, changes nothing, yet the panel closes in
        // each case.
        if (m_select_cannon_id != data.m_cannon_id && data.CannonUnlockList.Contains(m_select_cannon_id)) data.CannonID = m_select_cannon_id;
        m_root?.SetActive(false);
    }

    public void OnClickWatchAD()
    {
        if (m_first_lock_index < 0 || m_first_lock_index >= m_cannon.Length) return;
        // m_coin carries the id of the cannon to unlock here, not an amount of coins.
        RewardController.Show(new RewardController.Param { m_name = RewardPlacements.UnlockCannon, m_coin = m_cannon[m_first_lock_index].m_index },
            RewardController.s_reward);
    }

    public void OnClickAudioButton(bool select) => DataModule.Instance().m_game_data.AudioOpen = select;

    public void OnClickClose() => m_root?.SetActive(false);

    private void OnUnlockCannonEvent()
    {
        // A hidden panel can skip this, because Show refreshes when it opens.
        if (IsShown) UpdateUI();
    }

    private bool IsFirstLocked(int id) => m_first_lock_index >= 0 && m_first_lock_index < m_cannon.Length && m_cannon[m_first_lock_index].m_index == id;

    private static string UnlockTip(int cannonId)
    {
        CannonTable.Row? row = CannonTable.Instance().m_data.Find(r => r.m_id == cannonId);
        // A button whose id has no table row gets an empty tip.
        return row == null ? "" : LanguageTable.Instance().Format("id_cannon_unlock_tip", row.m_unlock_level);
    }
}
