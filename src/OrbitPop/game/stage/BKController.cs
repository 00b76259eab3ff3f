using OrbitPop.Engine;

/// <summary>
/// The background picture: aligned to the bottom of the view, showing the current level's picture,
/// and the holder of the ground marker whose height becomes the ground line of play.
/// </summary>
public sealed class BKController : Component
{
    public SceneObject? m_ground;

    private SpriteRenderer? m_renderer;

    public override void Start()
    {
        m_renderer = GetComponent<SpriteRenderer>();
        float h = m_renderer?.BoundsSize.Y ?? 0f;
        float half_height = Camera.Main?.OrthographicSize ?? 0f;
        Transform.LocalPosition = new System.Numerics.Vector3(0f, h * 0.5f - half_height, 0f);
        if (m_ground != null) Game.Instance().m_ground_y = m_ground.Transform.Position.Y;
        SetBkImage();
        var ui = UIModule.Instance();
        Subscribe(() => ui.m_GameStartEvent += OnStartGame, () => ui.m_GameStartEvent -= OnStartGame);
    }

    /// <summary>Shows the picture of the current level, taking the pictures in turn.</summary>
    public void SetBkImage()
    {
        ResourcesCenter resources = ResourcesCenter.Instance!;
        if (m_renderer != null && resources.m_backgrounds.Length > 0) m_renderer.Sprite = resources.BackgroundOf(Game.Data.m_current_level);
    }

    public void OnStartGame() => SetBkImage();
}
