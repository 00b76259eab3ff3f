using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// One button of a group where one choice is marked: a press always selects (never deselects) and
/// tells the owner, who deselects the others.
/// </summary>
public sealed class RadioButton : Selectable
{
    public SceneObject? m_normal_image;
    public SceneObject? m_select_image;

    /// <summary>Raised on every press, also when already selected.</summary>
    public UIEvent OnSelectedCallback { get; } = new();

    /// <summary>Whether the selected look is shown.</summary>
    public bool IsSelect => m_select_image?.ActiveSelf ?? false;

    public override void Awake() => SetSelect(false);

    public void SetSelect(bool val)
    {
        m_normal_image?.SetActive(!val);
        m_select_image?.SetActive(val);
    }

    protected override void Pressed(PointerEventData e)
    {
        m_normal_image?.SetActive(false);
        m_select_image?.SetActive(true);
        OnSelectedCallback.Invoke();
    }
}
