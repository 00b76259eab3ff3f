using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// A button of the cannon shop's grid: a state (locked, normal, in use) shown by its images, and a
/// highlight, independent of the state, with a tip that shows only on a locked one. A press brings
/// the button above its siblings so its tip is not covered.
/// </summary>
public sealed class RadioButton2 : Selectable
{
    // The name hides the lifecycle state of Component inside this class only; the engine reads that through the base.
    public new enum State { kLocked = 0, kNormal = 1, kSelected = 2 }

    public int m_index = -1;
    public SceneObject? m_locked_image;
    public SceneObject? m_normal_image;
    public SceneObject? m_selected_image;
    public SceneObject? m_select_image;
    public SceneObject? m_tip;
    public TextLabel? m_tip_text;

    /// <summary>Raised on every press with <see cref="m_index"/>.</summary>
    public UIEvent<int> OnSelectCallback { get; } = new();

    public State m_state = State.kNormal;

    public State Status => m_state;

    public bool IsSelect => m_select_image?.ActiveSelf ?? false;

    public override void Awake()
    {
        SetNormal();
        SetSelect(false);
        m_tip?.SetActive(false);
    }

    public void SetNormal()
    {
        m_state = State.kNormal;
        m_selected_image?.SetActive(false);
        m_locked_image?.SetActive(false);
    }

    public void SetSelected()
    {
        m_state = State.kSelected;
        m_selected_image?.SetActive(true);
        m_locked_image?.SetActive(false);
    }

    public void SetLocked()
    {
        m_state = State.kLocked;
        m_selected_image?.SetActive(false);
        m_locked_image?.SetActive(true);
    }

    public void SetSelect(bool val)
    {
        m_select_image?.SetActive(val);
        m_tip?.SetActive(val && m_state == State.kLocked);
    }

    protected override void Pressed(PointerEventData e) => Choose();

    /// <summary>What a press does: drawn above its neighbours, selected, and the choice told.</summary>
    public void Choose()
    {
        SceneObject.SetAsLastSibling();
        SetSelect(true);
        OnSelectCallback.Invoke(m_index);
    }
}
