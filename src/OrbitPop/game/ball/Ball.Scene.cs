using System.Numerics;
using OrbitPop.Engine;

/// <summary>The ball's scene object: made from the Ball template, removed with or without a burst.</summary>
public sealed partial class Ball
{
    /// <summary>Template scale of each size, smallest first.</summary>
    private static readonly float[] s_volume_scale = { 0.3f, 0.5f, 0.68f, 0.9f };

    /// <summary>Makes the scene object just outside the wall on the ball's side, entering (a release from the queue).</summary>
    public void CreateGO()
    {
        CreateTemplate();
        float s = m_sprite?.Size.X ?? 0f;
        m_start_pos = new Vector3((s * 0.5f + Stage.HalfWidth) * m_direction, m_born_y, m_float_z);
        m_des_pos = new Vector3(m_direction * (Stage.HalfWidth - m_born_x_gap), m_born_y, m_float_z);
        m_GO!.Transform.Position = m_start_pos;
        m_controller!.SetNumber(m_show_score);
        if (m_collider != null) m_collider.Enabled = false;
        m_state = State.Born;
    }

    /// <summary>Makes the scene object at <paramref name="pos"/>, already moving up (a split half).</summary>
    public void CreateGO(Vector3 pos)
    {
        CreateTemplate();
        m_GO!.Transform.Position = new Vector3(pos.X, pos.Y, m_float_z);
        m_speed.Y = GameRandom.Range(3.5f, 4.5f);
        m_controller!.SetNumber(m_show_score);
        m_state = State.Motion;
    }

    /// <summary>Free ball objects kept through a trim of the pool, and the seconds between trims.</summary>
    private const int PoolIdleCount = 48;
    private const float PoolTrimInterval = 60f;

    /// <summary>The pool of ball objects: a reused one starts again as a new one would.</summary>
    internal static ObjectPool Pool() =>
        PoolSystem.Current.For(ResourcesCenter.Instance!.m_templates[(int)TemplateName.Ball], PoolIdleCount, PoolTrimInterval, restarts: true);

    /// <summary>Takes a Ball object from the pool (or the template), links its controller and scales it for the ball's size.</summary>
    public void CreateTemplate()
    {
        SceneObject go = Pool().Get();
        m_GO = go;
        m_controller = go.GetComponent<BallController>();
        m_controller!.PrepareForPlay();
        m_controller.m_ball = this;
        m_sprite = m_controller.m_renderer?.Sprite;
        m_collider = go.GetComponent<CircleCollider>();
        m_float_z = go.Transform.Position.Z;
        go.Transform.LocalScale *= s_volume_scale[(int)m_volume - 1];
    }

    /// <summary>Gives the scene object back to its pool at the frame's end; with <paramref name="need_effect"/> a coloured burst stays behind.</summary>
    public void DestroyGO(bool need_effect)
    {
        if (m_GO == null) return;
        if (need_effect)
        {
            SceneObject burst = ResourcesCenter.Instance!.GetEffect((EffectName)GameRandom.Range(3, 8));
            SceneTool.Get<AutoBackToPool>(burst, true)!.m_delay_time = 3f;
            burst.Transform.Position = m_GO.Transform.Position;
        }
        Pool().Recycle(m_GO);
        m_GO = null;
    }

    /// <summary>Starts or stops the blinking of the number (the ball that ended the game).</summary>
    public void Twinkle(bool val) => m_controller?.Twinkle(val);
}
