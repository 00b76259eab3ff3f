namespace OrbitPop.Engine.UI;

/// <summary>
/// A clickable control: a pointer that goes down on it and is released over it clicks it, while it
/// is interactable. While held it shrinks a little (drawn only; its transform is left to tweens).
/// The button needs a raycast-target graphic on its object or below it to be hit.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The drawn scale while held.</summary>
    public const float HeldScale = 0.92f;

    /// <summary>Seconds the press feedback takes to shrink or to grow back.</summary>
    public const float FeedbackSeconds = 0.08f;

    public bool Interactable { get; set; } = true;

    /// <summary>Raised on a click.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>A pointer went down on the button and has not been released.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The press feedback's scale about the rect's centre, 1 at rest.</summary>
    internal float PressScale { get; private set; } = 1f;

    public void OnPointerDown(PointerEventData e) => IsHeld = Interactable;

    public void OnPointerUp(PointerEventData e)
    {
        bool click = IsHeld && Interactable && e.IsOver(SceneObject);
        IsHeld = false;
        if (click) OnClick.Invoke();
    }

    public override void Update(float dt)
    {
        float target = IsHeld && Interactable ? HeldScale : 1f;
        float step = dt * (1f - HeldScale) / FeedbackSeconds;
        PressScale = PressScale < target ? Math.Min(PressScale + step, target) : Math.Max(PressScale - step, target);
    }

    // A button hidden while held never hears its release; it must not come back pressed.
    public override void OnDisable()
    {
        IsHeld = false;
        PressScale = 1f;
    }
}
