using OrbitPop.Engine;

/// <summary>
/// The component on every cannon: its barrel and muzzle animations, the dying colour tweens and the
/// blink of invincibility.
/// </summary>
public sealed class CannonController : Component
{
    /// <summary>Seconds between the two looks of the invincible blink.</summary>
    public const float InvincibleBlink = 0.1f;

    public Cannon? m_cannon;
    public FrameAnimation2D? m_hole_anim;
    public TweenAnimation? m_hole_color_tween;
    public TweenAnimation? m_lwheel_color_tween;
    public TweenAnimation? m_rwheel_color_tween;
    public SpriteRenderer? m_hole_render;
    public SpriteRenderer? m_lwheel_render;
    public SpriteRenderer? m_rwheel_render;
    public FrameAnimation2D? m_fire;
    public SceneObject? m_left_wheel;
    public SceneObject? m_right_wheel;
    public bool m_invincible;
    public Color m_invincible_color = new(1f, 1f, 1f, 0f);
    public bool m_is_invincible_color;
    public float m_invincible_time;

    /// <summary>True: the colour tweens play from their beginning. False: they stop and the parts turn white.</summary>
    public void DeadAlterColor(bool val)
    {
        if (val)
        {
            m_hole_color_tween?.DORestart();
            m_lwheel_color_tween?.DORestart();
            m_rwheel_color_tween?.DORestart();
            return;
        }
        m_hole_color_tween?.DOPause();
        m_lwheel_color_tween?.DOPause();
        m_rwheel_color_tween?.DOPause();
        SetColor(Color.White);
    }

    public void InvincibleTwinkle(bool val)
    {
        m_invincible = val;
        m_invincible_time = 0f;
        if (!val) SetColor(Color.White);
    }

    /// <summary>While invincible, alternates every tenth of a second between white and the invincible colour.</summary>
    public override void Update(float dt)
    {
        if (!m_invincible) return;
        m_invincible_time += dt;
        if (m_invincible_time <= InvincibleBlink) return;
        m_invincible_time = 0f;
        SetColor(m_is_invincible_color ? Color.White : m_invincible_color);
        m_is_invincible_color = !m_is_invincible_color;
    }

    private void SetColor(Color color)
    {
        if (m_hole_render != null) m_hole_render.Color = color;
        if (m_lwheel_render != null) m_lwheel_render.Color = color;
        if (m_rwheel_render != null) m_rwheel_render.Color = color;
    }
}
