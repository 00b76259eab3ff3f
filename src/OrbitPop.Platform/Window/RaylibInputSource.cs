using OrbitPop.Engine;
using Raylib_cs;

namespace OrbitPop.Platform.Window;

/// <summary>
/// The window's pointers and keys: the left mouse button is pointer −1, touch points keep their own
/// ids; the arrows or A and D with Space steer a <see cref="KeyPointer"/> (pointer −2) as a drag
/// would; Esc (or Android's Back) is Back, P and M the pause and mute commands; F11 and F12 are the
/// window's own (fullscreen, screenshot) and never reach the game.
/// The host samples after every event poll, several times a frame, so a press shorter than a frame
/// still arrives; a click whose press and release came in one poll is recovered from the X
/// server's raw button events where there are any.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    /// <summary>The mouse's pointer id.</summary>
    public const int MousePointerId = -1;

    private static Task<X11ClickWatcher?>? s_ahead;

    private readonly PointerTracker m_tracker = new();
    private readonly Task<X11ClickWatcher?> m_opening = Interlocked.Exchange(ref s_ahead, null) ?? Task.FromResult(X11ClickWatcher.TryOpen());

    // A raw press that raylib has not shown as down (yet).
    private bool m_unseen_press;
    private int m_back_presses;
    private readonly List<InputCommand> m_commands = new();
    private readonly KeyPointer m_keys = new();
    private readonly List<PointerEvent> m_key_events = new();
    private double m_last_key_step = -1;
    private bool m_fullscreen_asked, m_screenshot_asked;

    /// <summary>Opens the X connection that watches raw clicks on the thread pool from now; the next source made takes it.</summary>
    public static void OpenAhead() => s_ahead = Task.Run(X11ClickWatcher.TryOpen);

    /// <summary>Returns once the X connection that watches raw clicks is open (or found unavailable).</summary>
    public void WaitUntilListening() => m_opening.GetAwaiter().GetResult();

    private X11ClickWatcher? Clicks => m_opening.GetAwaiter().GetResult();

    /// <summary>Whether F11 was pressed since the last call.</summary>
    public bool TakeFullscreenToggle() => Take(ref m_fullscreen_asked);

    /// <summary>Whether F12 was pressed since the last call.</summary>
    public bool TakeScreenshot() => Take(ref m_screenshot_asked);

    private static bool Take(ref bool asked)
    {
        bool was = asked;
        asked = false;
        return was;
    }

    /// <summary>Reads the pointer state raylib has after its latest event poll.</summary>
    public void Sample()
    {
        if (Clicks is { } clicks)
        {
            clicks.Poll();
            if (clicks.TakePresses() > 0) m_unseen_press = true;
        }
        var mouse = Raylib.GetMousePosition();
        m_tracker.BeginSample();
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            m_unseen_press = false;
            m_tracker.Pressed(MousePointerId, mouse);
            if (!m_keys.IsPressed) m_keys.Follow(mouse);
        }
        else if (m_unseen_press && !Clicks!.Down)
        {
            // Released before raylib ever saw it down: the click happened within one poll.
            m_unseen_press = false;
            if (Raylib.IsCursorOnScreen()) m_tracker.Clicked(MousePointerId, mouse);
        }
        int touches = Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++) m_tracker.Pressed(Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i));
        m_tracker.EndSample();
        StepKeyPointer();
        CountKeyPresses();
    }

    public void Drain(List<PointerEvent> into)
    {
        m_tracker.Drain(into);
        into.AddRange(m_key_events);
        m_key_events.Clear();
    }

    public void DrainCommands(List<InputCommand> into)
    {
        into.AddRange(m_commands);
        m_commands.Clear();
    }

    private void StepKeyPointer()
    {
        double now = Raylib.GetTime();
        float seconds = m_last_key_step < 0 ? 0f : (float)Math.Min(now - m_last_key_step, Time.MaxDeltaTime);
        m_last_key_step = now;
        int direction = (Held(KeyboardKey.Right, KeyboardKey.D) ? 1 : 0) - (Held(KeyboardKey.Left, KeyboardKey.A) ? 1 : 0);
        // With nobody draining, a held key must not pile events up for ever.
        if (m_key_events.Count >= PointerTracker.MaxPending) m_key_events.Clear();
        m_keys.Step(seconds, direction, Raylib.IsKeyDown(KeyboardKey.Space), m_key_events);
    }

    private static bool Held(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);

    public int DrainBackPresses()
    {
        int n = m_back_presses;
        m_back_presses = 0;
        return n;
    }

    // Raylib queues each key press of the latest poll, so a press released within one poll still counts.
    private void CountKeyPresses()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Escape or KeyboardKey.Back: m_back_presses++; break;
                case KeyboardKey.P: m_commands.Add(InputCommand.Pause); break;
                case KeyboardKey.M: m_commands.Add(InputCommand.Mute); break;
                case KeyboardKey.F11: m_fullscreen_asked = true; break;
                case KeyboardKey.F12: m_screenshot_asked = true; break;
            }
        }
    }

    public void Dispose() => Clicks?.Dispose();
}
