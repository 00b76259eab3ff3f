using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Routes the engine's pointer events to UI handlers. A pointer going down is raycast; the handler
/// object is the first one at or above the hit graphic's object that has a pointer handler. It takes
/// the down, and every drag and the release of that pointer go to it as well, wherever the pointer
/// moves. Handlers that are disabled or inactive at the moment of an event do not receive it.
/// It also keeps the open dialogs: one opening ends every held press (a held finger on the field
/// stops firing under it), and Back closes the dialog opened last, or, with none open, goes to the
/// game through <see cref="OnBack"/>.
/// </summary>
public sealed class UIInputSystem : IEngineSystem
{
    private readonly GameEngine m_engine;
    private readonly List<PointerEvent> m_events = new();
    private readonly List<Press> m_presses = new();
    private readonly List<Dialog> m_dialogs = new();
    private readonly List<InputCommand> m_commands = new();

    public UIInputSystem(GameEngine engine) => m_engine = engine;

    /// <summary>When off, a pointer going down while another is held is ignored with all its later events.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Back pressed while no dialog is open: the game's own answer (a pause panel).</summary>
    public UIEvent OnBack { get; } = new();

    /// <summary>A command key (pause, mute) was pressed: the game's answer, whatever is open.</summary>
    public UIEvent<InputCommand> OnCommand { get; } = new();

    /// <summary>The open dialog Back would close (opened last and not already closing), or null.</summary>
    public Dialog? TopmostDialog
    {
        get
        {
            for (int i = m_dialogs.Count - 1; i >= 0; i--)
                if (!m_dialogs[i].IsClosing) return m_dialogs[i];
            return null;
        }
    }

    /// <summary>Adds the system to the engine's input stage and registers it as a service.</summary>
    public static UIInputSystem Install(GameEngine engine)
    {
        var system = new UIInputSystem(engine);
        engine.AddSystem(EngineStage.Input, system);
        engine.SetService(system);
        return system;
    }

    public void Step(float dt)
    {
        var source = m_engine.GetService<IInputSource>();
        if (source == null) return;
        source.Drain(m_events);
        int backPresses = source.DrainBackPresses();
        source.DrainCommands(m_commands);
        if (m_events.Count > 0 || backPresses > 0 || m_commands.Count > 0)
            m_engine.GetService<IInputJournal>()?.Record(m_events, backPresses, m_commands);
        for (int i = 0; i < m_events.Count; i++) Route(m_events[i]);
        m_events.Clear();
        for (int n = backPresses; n > 0; n--) Back();
        for (int i = 0; i < m_commands.Count; i++) OnCommand.Invoke(m_commands[i]);
        m_commands.Clear();
    }

    /// <summary>Ends every held press with a canceled release delivered to its target.</summary>
    public void CancelPresses()
    {
        while (m_presses.Count > 0)
        {
            var press = m_presses[^1];
            m_presses.RemoveAt(m_presses.Count - 1);
            Deliver(press.Target, PointerPhase.Up, new PointerEventData(press.PointerId, press.Last, Vector2.Zero, press.PressPosition, null, Canceled: true));
        }
    }

    internal void DialogOpened(Dialog dialog)
    {
        m_dialogs.Remove(dialog);
        m_dialogs.Add(dialog);
        CancelPresses();
    }

    internal void DialogClosed(Dialog dialog) => m_dialogs.Remove(dialog);

    private void Back()
    {
        var dialog = TopmostDialog;
        if (dialog != null) dialog.Close();
        else OnBack.Invoke();
    }

    private void Route(in PointerEvent e)
    {
        int held = IndexOf(e.PointerId);
        switch (e.Phase)
        {
            case PointerPhase.Down:
                // A down without the release of the previous one: end that press first so its target is not left held.
                if (held >= 0) Release(held, e.ScreenPosition);
                else if (!MultiTouchEnabled && m_presses.Count > 0) return;
                Begin(e.PointerId, e.ScreenPosition);
                break;
            case PointerPhase.Move when held >= 0:
                Drag(held, e.ScreenPosition);
                break;
            case PointerPhase.Up when held >= 0:
                Release(held, e.ScreenPosition);
                break;
        }
    }

    private void Begin(int pointerId, Vector2 position)
    {
        var over = UIRaycaster.Raycast(position)?.SceneObject;
        var target = HandlerObject(over);
        if (target == null) return;
        m_presses.Add(new Press(pointerId, target, position, position));
        Deliver(target, PointerPhase.Down, new PointerEventData(pointerId, position, Vector2.Zero, position, over));
    }

    private void Drag(int index, Vector2 position)
    {
        var press = m_presses[index];
        var delta = position - press.Last;
        if (delta == Vector2.Zero) return;
        m_presses[index] = press with { Last = position };
        Deliver(press.Target, PointerPhase.Move, new PointerEventData(press.PointerId, position, delta, press.PressPosition, UIRaycaster.Raycast(position)?.SceneObject));
    }

    private void Release(int index, Vector2 position)
    {
        var press = m_presses[index];
        m_presses.RemoveAt(index);
        Deliver(press.Target, PointerPhase.Up, new PointerEventData(press.PointerId, position, position - press.Last, press.PressPosition, UIRaycaster.Raycast(position)?.SceneObject));
    }

    private static void Deliver(SceneObject target, PointerPhase phase, in PointerEventData data)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case PointerPhase.Down when c is IPointerDownHandler down: down.OnPointerDown(data); break;
                case PointerPhase.Move when c is IDragHandler drag: drag.OnDrag(data); break;
                case PointerPhase.Up when c is IPointerUpHandler up: up.OnPointerUp(data); break;
            }
        }
    }

    private int IndexOf(int pointerId)
    {
        for (int i = 0; i < m_presses.Count; i++)
            if (m_presses[i].PointerId == pointerId) return i;
        return -1;
    }

    /// <summary>The first object from <paramref name="hit"/> up to its canvas with an enabled pointer handler.</summary>
    private static SceneObject? HandlerObject(SceneObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerDownHandler or IDragHandler or IPointerUpHandler && components[i].IsActiveAndEnabled) return o;
            if (o.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    private readonly record struct Press(int PointerId, SceneObject Target, Vector2 PressPosition, Vector2 Last);
}
