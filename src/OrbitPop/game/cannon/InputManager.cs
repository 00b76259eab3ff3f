using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The play field's input surface: every press first asks to start (or continue) the game, then the
/// one followed finger becomes GAME's FIRE, MOVE and UNFIRE, sent in the name of the UI module.
/// </summary>
public sealed class InputManager : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public MainPanelController? m_main_ui;
    public Camera? m_2d_camera;
    public Vector2 m_last_point;
    public int m_current_point_id;
    private readonly GameHeader.MoveParam m_move = new();

    /// <summary>Only one finger is reported (the input system is in place by the first frame).</summary>
    public override void Start()
    {
        UIInputSystem? input = GameEngine.Current.GetService<UIInputSystem>();
        if (input != null) input.MultiTouchEnabled = false;
    }

    public void OnPointerDown(PointerEventData e)
    {
        m_main_ui?.OnStartClick();
        if (m_current_point_id != 0) return;
        m_current_point_id = e.PointerId;
        m_last_point = GetWorldPos(e.ScreenPosition);
        UIModule.Instance().CallService(new GameHeader.FireParam { m_finger_x = m_last_point.X });
    }

    public void OnDrag(PointerEventData e)
    {
        if (e.PointerId != m_current_point_id) return;
        Vector2 p = GetWorldPos(e.ScreenPosition);
        Vector2 delta = p - m_last_point;
        m_last_point = p;
        // The service reads the move at once and keeps nothing: one record serves every drag.
        m_move.m_delta_x = delta.X;
        m_move.m_finger_x = p.X;
        UIModule.Instance().CallService(m_move);
    }

    public void OnPointerUp(PointerEventData e)
    {
        m_current_point_id = 0;
        UIModule.Instance().CallService(new GameHeader.UnfireParam());
    }

    /// <summary>The world point under a window pixel, through the game camera.</summary>
    public Vector2 GetWorldPos(Vector2 v)
    {
        Camera? camera = m_2d_camera ?? Camera.Main;
        if (camera == null) return Vector2.Zero;
        Vector3 world = camera.ScreenToWorld(v);
        return new Vector2(world.X, world.Y);
    }
}
