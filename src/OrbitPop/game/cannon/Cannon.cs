using System.Numerics;
using OrbitPop.Engine;

/// <summary>
/// The player's cannon (logic side): it eases towards the finger while firing, fires volleys at the
/// fire-speed rate and may be invincible for a while after a revive.
/// </summary>
public sealed partial class Cannon
{
    public enum State { Ready = 0, Fire = 1 }

    /// <summary>Circumference of a wheel, in world units.</summary>
    public const float WHEEL_CIRCLE = 1.8221238f;

    /// <summary>Seconds over which the cannon closes on the finger.</summary>
    public const float FollowDuration = 0.8f;

    public State m_state = State.Ready;
    public float m_fire_time;
    public float m_range_max_x;
    public float m_range_min_x;
    public float m_current_bullet;
    public int m_clip_seq;
    public SceneObject? m_GO;
    public CannonController? m_controller;
    public bool m_follow_finger;
    public float m_follow_time;
    public float m_finger_x;
    public bool m_invincible;
    public float m_invincible_time;
    public int m_cannon_id = -1;

    public void SetState(State state) => m_state = state;

    public void SetFingerX(bool follow, float x)
    {
        if (follow != m_follow_finger) m_follow_time = 0f;
        m_follow_finger = follow;
        m_finger_x = x;
    }

    /// <summary>Shifts the cannon by a drag, only while it fires.</summary>
    public void Move(float delta_x)
    {
        if (m_state != State.Fire || m_GO == null) return;
        SetWheelRotate(delta_x);
        Vector3 p = m_GO.Transform.Position;
        m_GO.Transform.Position = p with { X = System.Math.Clamp(p.X + delta_x, m_range_min_x, m_range_max_x) };
    }

    /// <summary>Turns both wheels as if they rolled <paramref name="x"/> world units.</summary>
    public void SetWheelRotate(float x)
    {
        if (m_controller == null) return;
        float angle = x * -572.9578f / WHEEL_CIRCLE;
        Rotate(m_controller.m_left_wheel, angle);
        Rotate(m_controller.m_right_wheel, angle);
    }

    public void SetInvincible(bool val)
    {
        m_invincible = val;
        m_controller?.InvincibleTwinkle(val);
        m_invincible_time = 0f;
    }

    public bool IsInvincible() => m_invincible;

    /// <summary>The dying look while the game waits for the revive decision.</summary>
    public void TwinkleColor(bool val) => m_controller?.DeadAlterColor(val);

    public void Update(float delta_time)
    {
        if (m_invincible)
        {
            m_invincible_time += delta_time;
            if (m_invincible_time >= RuleTable.Instance().m_invincible_time) SetInvincible(false);
        }
        if (m_state != State.Fire) return;
        if (m_follow_finger) Follow(delta_time);
        StepFireTiming(delta_time);
        if (m_current_bullet >= 1f) Fire();
    }

    private void Follow(float delta_time)
    {
        if (m_GO == null) return;
        m_follow_time += delta_time;
        Vector3 p = m_GO.Transform.Position;
        float t = System.Math.Clamp(m_follow_time / FollowDuration, 0f, 1f);
        float x = VectorSlerp.Slerp(p, p with { X = m_finger_x }, t).X;
        SetWheelRotate(x - p.X);
        m_GO.Transform.Position = p with { X = System.Math.Clamp(x, m_range_min_x, m_range_max_x) };
    }

    /// <summary>At most one volley period per step; a long step carries its surplus over.</summary>
    private void StepFireTiming(float delta_time)
    {
        var rows = FireSpeedTable.Instance().m_data;
        FireSpeedTable.Row row = TableRows.At(rows, Game.Data.m_speed_level);
        float volleys = row.m_rang[1];
        m_fire_time += delta_time;
        if (m_fire_time < 1f / volleys) return;
        m_clip_seq++;
        m_fire_time -= 1f / volleys;
        m_current_bullet += row.m_value / volleys;
    }

    private static void Rotate(SceneObject? wheel, float angle)
    {
        if (wheel == null) return;
        Vector3 e = wheel.Transform.LocalEulerAngles;
        wheel.Transform.LocalEulerAngles = e with { Z = e.Z + angle };
    }
}
