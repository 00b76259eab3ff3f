using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// A pointer steered by keys, so that keys play exactly as a finger does: while fire or a direction
/// is held the pointer is pressed on the field, a direction drags it sideways at a hand's pace, and
/// letting go of every key lifts it. Its place is kept as a fraction of the field's width, so it
/// stays where it was between presses and across window resizes.
/// </summary>
public sealed class KeyPointer
{
    /// <summary>The pointer id of its events (the mouse is −1, touches are 0 and up).</summary>
    public const int PointerId = -2;

    /// <summary>How fast a held direction drags, in field widths a second (a hand dragging a mouse).</summary>
    public const float FieldWidthsPerSecond = 1.5f;

    /// <summary>Where it presses, as a fraction of the field's height: over the play, clear of the bars.</summary>
    public const float PressHeight = 0.6f;

    private float m_x = 0.5f;
    private Vector2? m_pressed_at;

    public bool IsPressed => m_pressed_at != null;

    /// <summary>Takes the place of another pointer (the mouse), so the next press starts where the player left the cannon.</summary>
    public void Follow(Vector2 screenPosition)
    {
        var field = Screen.FieldRect;
        if (field.Z > 0f) m_x = Math.Clamp((screenPosition.X - field.X) / field.Z, 0f, 1f);
    }

    /// <summary>
    /// Advances <paramref name="seconds"/> with the keys as they are held now (<paramref name="direction"/>
    /// −1 left, +1 right, 0 neither) and adds the pointer's down, move or up to <paramref name="into"/>.
    /// </summary>
    public void Step(float seconds, int direction, bool fire, List<PointerEvent> into)
    {
        bool held = fire || direction != 0;
        if (!held)
        {
            if (m_pressed_at is { } last) into.Add(new PointerEvent(PointerPhase.Up, PointerId, last));
            m_pressed_at = null;
            return;
        }
        if (m_pressed_at != null) m_x = Math.Clamp(m_x + Math.Sign(direction) * FieldWidthsPerSecond * Math.Max(0f, seconds), 0f, 1f);
        var field = Screen.FieldRect;
        var position = new Vector2(field.X + m_x * field.Z, field.Y + PressHeight * field.W);
        if (m_pressed_at == null) into.Add(new PointerEvent(PointerPhase.Down, PointerId, position));
        else if (m_pressed_at != position) into.Add(new PointerEvent(PointerPhase.Move, PointerId, position));
        m_pressed_at = position;
    }
}
