using System;
using ModuleSDK;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The coin counter: rolls for a tenth of a second towards the player's total whenever coins change,
/// and tells coins flying home where its icon is in the game world.
/// </summary>
public sealed class CoinPanelController : Component
{
    private const float RollSeconds = 0.1f;

    public TextLabel? m_number;

    /// <summary>The canvas the counter is drawn on (it plays the role of the UI camera).</summary>
    public Canvas? m_ui_camera;

    public SceneObject? m_coin_icon;
    public float m_show_coin;
    public float m_show_target_coin;
    public float m_show_time;

    public override void Start()
    {
        var ui = UIModule.Instance();
        Subscribe(() => ui.m_GetCoinIconWorldPosService += GetCoinIconWorldPosition, () => ui.m_GetCoinIconWorldPosService -= GetCoinIconWorldPosition);
        Subscribe(() => ui.m_UpgradeEvent += OnUpgradeCount, () => ui.m_UpgradeEvent -= OnUpgradeCount);
        Subscribe(() => ui.m_GameGainCoinEvent += OnRefreshCoinCount, () => ui.m_GameGainCoinEvent -= OnRefreshCoinCount);
        m_show_coin = m_show_target_coin = DataModule.Instance().m_game_data.m_coin_sum;
        m_show_time = 0f;
        Show();
    }

    public override void Update(float dt)
    {
        if (m_show_time * 10f >= 1f) return;
        m_show_time += dt;
        float t = Math.Clamp(m_show_time / RollSeconds, 0f, 1f);
        m_show_coin += (m_show_target_coin - m_show_coin) * t;
        Show();
    }

    public void OnUpgradeCount(UIHeader.UpgradeSignal.Type type) => StartRoll();

    public void OnRefreshCoinCount() => StartRoll();

    /// <summary>Writes the icon's world position, as the game camera sees that screen point, into the request.</summary>
    public void GetCoinIconWorldPosition(Param param)
    {
        var camera = Camera.Main;
        if (m_coin_icon == null || m_ui_camera == null || camera == null) return;
        var screen = m_ui_camera.CanvasToScreen(m_coin_icon.Transform.Position);
        ((UIHeader.GetCoinIconWorldPosParam)param).m_world_pos = camera.ScreenToWorld(screen);
    }

    private void StartRoll()
    {
        m_show_target_coin = DataModule.Instance().m_game_data.m_coin_sum;
        m_show_time = 0f;
    }

    private void Show()
    {
        if (m_number == null) return;
        Span<char> text = stackalloc char[16];
        m_number.SetText(text[..CustomFunction.FormatCoinShow((int)MathF.Floor(m_show_coin), text)]);
    }
}
