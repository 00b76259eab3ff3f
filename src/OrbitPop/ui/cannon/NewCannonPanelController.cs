/*
 * Hands out a cannon when a level is finished and shows its card. OnGameLevelFinish picks the
 * table row, stores the unlock and calls Show, which sets the icon and restarts the one sequence
 * built in Awake. OnClickSelect then puts into use the cannon Show left in m_cannon_id.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// At each level finish, unlocks the first locked cannon once the level cleared reaches its unlock
/// level, and presents it on a card that spins in, with "use it now" and close.
/// </summary>
public sealed class NewCannonPanelController : Component
{
    public const float SpinSeconds = 1f;

    public SceneObject? m_root;
    public SceneObject? m_page;
    public Image? m_icon;
    public int m_cannon_id = 1;
    public Sequence? m_anim;

    public bool IsShown => m_root?.ActiveSelf ?? false;

    public override void Awake()
    {
        UIModule ui = UIModule.Instance();
        Subscribe(() => ui.m_GameLevelFinishEvent += OnGameLevelFinish, () => ui.m_GameLevelFinishEvent -= OnGameLevelFinish);
        m_root?.SetActive(false);
        if (m_page == null) return;
        // Kept after it completes, so Show can restart the same sequence for each card.
        m_anim = new Sequence().SetAutoKill(false);
        m_anim.Pause();
        m_anim.Append(m_page.Transform.DOLocalRotate(new Vector3(0f, 360f, 0f), SpinSeconds, RotateMode.FastBeyond360).SetEase(Ease.OutQuint));
        m_anim.Join(m_page.Transform.DOScale(Vector3.One, SpinSeconds).SetEase(Ease.OutQuint));
    }

    public void OnGameLevelFinish()
    {
        GameData data = DataModule.Instance().m_game_data;
        // Takes one row per finish, in table order: if two locked rows are both due, the second
        // waits for the next finish.
        CannonTable.Row? next = CannonTable.Instance().m_data.Find(r => !data.CannonUnlockList.Contains(r.m_id));
        if (next == null || next.m_id <= 0 || Game.Instance().m_finished_level < next.m_unlock_level) return;
        if (data.CannonUnlockList.Add(next.m_id)) data.SetModify(true);
        Show(next.m_id);
    }

    public void Show(int cannon_id)
    {
        var icons = ResourcesCenter.Instance!.m_cannon_icons;
        // Icons begin with cannon 2: id 2 takes icons[0], id 3 takes icons[1]. An id outside the
        // array does not open the panel.
        if (cannon_id - 2 >= 0 && cannon_id - 2 < icons.Length)
        {
            m_cannon_id = cannon_id;
            if (m_icon != null) m_icon.Sprite = icons[cannon_id - 2];
            m_root?.SetActive(true);
        }
        Log.Info("-------------------------NewCannonPanelController.Show");
        if (m_page == null) return;
        m_page.Transform.LocalEulerAngles = Vector3.Zero;
        // Starts the card at nothing, so the scale tween has the full way to one to grow.
        m_page.Transform.LocalScale = Vector3.Zero;
        m_anim?.Restart();
    }

    public void OnClickSelect()
    {
        m_root?.SetActive(false);
        DataModule.Instance().m_game_data.CannonID = m_cannon_id;
        // Sent after CannonID is set, so a listener reading it finds the new cannon.
        UIModule.Instance().EmitSignal(new UIHeader.ChangeCannonSignal(), false);
    }

    public void OnClickClose() => m_root?.SetActive(false);
}
