namespace OrbitPop.Engine.UI;

/// <summary>
/// A clickable control: a pointer that goes down on it and is released over it clicks it, while it
/// is interactable. It has the press feedback and disabled look of every <see cref="Selectable"/>.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>Raised on a click.</summary>
    public UIEvent OnClick { get; } = new();

    protected override void Released(PointerEventData e)
    {
        if (e.IsOver(SceneObject)) OnClick.Invoke();
    }
}
