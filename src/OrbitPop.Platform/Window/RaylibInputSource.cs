using OrbitPop.Engine;
using Raylib_cs;

namespace OrbitPop.Platform.Window;

/// <summary>
/// The window's pointers and Back key (Esc, or Android's Back): the left mouse button is pointer −1,
/// touch points keep their own ids.
/// The host samples after every event poll, several times a frame, so a press shorter than a frame
/// still arrives; a click whose press and release came in one poll is recovered from the X
/// server's raw button events where there are any.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    /// <summary>The mouse's pointer id.</summary>
    public const int MousePointerId = -1;

    private readonly PointerTracker m_tracker = new();
    private readonly X11ClickWatcher? m_clicks = X11ClickWatcher.TryOpen();

    // A raw press that raylib has not shown as down (yet).
    private bool m_unseen_press;
    private int m_back_presses;

    /// <summary>Reads the pointer state raylib has after its latest event poll.</summary>
    public void Sample()
    {
        if (m_clicks != null)
        {
            m_clicks.Poll();
            if (m_clicks.TakePresses() > 0) m_unseen_press = true;
        }
        var mouse = Raylib.GetMousePosition();
        m_tracker.BeginSample();
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            m_unseen_press = false;
            m_tracker.Pressed(MousePointerId, mouse);
        }
        else if (m_unseen_press && !m_clicks!.Down)
        {
            // Released before raylib ever saw it down: the click happened within one poll.
            m_unseen_press = false;
            if (Raylib.IsCursorOnScreen()) m_tracker.Clicked(MousePointerId, mouse);
        }
        int touches = Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++) m_tracker.Pressed(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        m_tracker.EndSample();
        CountBackPresses();
    }

    public void Drain(List<PointerEvent> into) => m_tracker.Drain(into);

    public int DrainBackPresses()
    {
        int n = m_back_presses;
        m_back_presses = 0;
        return n;
    }

    // Raylib queues each key press of the latest poll, so a press released within one poll still counts.
    private void CountBackPresses()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key is (int)KeyboardKey.Escape or (int)KeyboardKey.Back) m_back_presses++;
    }

    public void Dispose() => m_clicks?.Dispose();
}
