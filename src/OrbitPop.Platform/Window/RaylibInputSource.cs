using OrbitPop.Engine;
using Raylib_cs;

namespace OrbitPop.Platform.Window;

/// <summary>
/// The window's pointers: the left mouse button is pointer −1, touch points keep their own ids.
/// The host samples after every event poll, several times a frame, so a click shorter than a frame
/// still arrives as a down and an up.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private readonly PointerTracker m_tracker = new();

    /// <summary>The mouse's pointer id.</summary>
    public const int MousePointerId = -1;

    /// <summary>Reads the pointer state raylib has after its latest event poll.</summary>
    public void Sample()
    {
        m_tracker.BeginSample();
        if (Raylib.IsMouseButtonDown(MouseButton.Left)) m_tracker.Pressed(MousePointerId, Raylib.GetMousePosition());
        int touches = Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++) m_tracker.Pressed(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        m_tracker.EndSample();
    }

    public void Drain(List<PointerEvent> into) => m_tracker.Drain(into);
}
