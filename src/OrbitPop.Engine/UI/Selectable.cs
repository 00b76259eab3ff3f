namespace OrbitPop.Engine.UI;

/// <summary>
/// A control a pointer presses: while held it shrinks a little (drawn only; its transform is left
/// to tweens), and while not interactable it and everything below it are drawn dimmed and it takes
/// no presses. Controls that act on the press itself (radio buttons, check boxes) override
/// <see cref="Pressed"/>; those that act on the release over them (buttons) override
/// <see cref="Released"/>. The control needs a raycast-target graphic on its object or below it to be hit.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The drawn scale while held.</summary>
    public const float HeldScale = 0.92f;

    /// <summary>Seconds the press feedback takes to shrink or to grow back.</summary>
    public const float FeedbackSeconds = 0.08f;

    /// <summary>The tint over a control that is not interactable: darker and a little see-through.</summary>
    public static readonly Color DefaultDisabledTint = new(0.55f, 0.55f, 0.55f, 0.8f);

    private bool m_interactable = true;
    private Color m_disabled_tint = DefaultDisabledTint;
    private float m_press_scale = 1f;

    public bool Interactable { get => m_interactable; set => SetLook(ref m_interactable, value); }

    /// <summary>Multiplied into the colours of the control and its children while it is not interactable.</summary>
    public Color DisabledTint { get => m_disabled_tint; set => SetLook(ref m_disabled_tint, value); }

    /// <summary>A pointer went down on the control and has not been released.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The press feedback's scale about the rect's centre, 1 at rest.</summary>
    internal float PressScale { get => m_press_scale; private set => SetLook(ref m_press_scale, value); }

    /// <summary>The tint the control's subtree is drawn with.</summary>
    internal Color Tint => Interactable ? Color.White : DisabledTint;

    public void OnPointerDown(PointerEventData e)
    {
        IsHeld = Interactable;
        if (IsHeld) Pressed(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        bool held = IsHeld && Interactable;
        IsHeld = false;
        if (held) Released(e);
    }

    /// <summary>A pointer went down on the interactable control.</summary>
    protected virtual void Pressed(PointerEventData e) { }

    /// <summary>The pointer that pressed the control was released (anywhere) while it stayed interactable.</summary>
    protected virtual void Released(PointerEventData e) { }

    public sealed override void Update(float dt)
    {
        float target = IsHeld && Interactable ? HeldScale : 1f;
        float step = dt * (1f - HeldScale) / FeedbackSeconds;
        PressScale = PressScale < target ? Math.Min(PressScale + step, target) : Math.Max(PressScale - step, target);
    }

    // A control hidden while held never hears its release; it must not come back pressed.
    public sealed override void OnDisable()
    {
        IsHeld = false;
        PressScale = 1f;
    }
}
