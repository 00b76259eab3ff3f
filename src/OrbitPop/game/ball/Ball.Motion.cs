/*
 * Moves a ball each frame according to its state, and eases its displayed number in both states.
 * StepBorn slides it from m_start_pos to m_des_pos, then hands over to StepMotion, which applies
 * gravity, walls, ground, spin and position in that order. Update returns early for a ball without
 * a scene object or controller, which the steps rely on.
 */
using System.Numerics;
using OrbitPop.Engine;

/// <summary>The ball's per-frame step: the entry path, then falling, bouncing and spinning.</summary>
public sealed partial class Ball
{
    /// <summary>The entry always ends after this many seconds, whatever the entry path's duration.</summary>
    public const float BornDuration = 1f;

    /// <summary>Seconds over which the shown number eases to the ball's value.</summary>
    public const float ShowScoreDuration = 0.1f;

    public void Update(float delta_time)
    {
        if (m_GO == null || m_controller == null) return;
        if (m_state == State.Born) StepBorn(delta_time);
        else StepMotion(delta_time);
        StepShownNumber(delta_time);
    }

    private void StepBorn(float delta_time)
    {
        m_born_rate += delta_time;
        // With m_born_time 0.5 the ball arrives at half a second and waits for BornDuration; with
        // 2 it starts falling from halfway. Zero or less goes straight to the end without
        // dividing.
        float t = m_born_time > 0f ? System.Math.Clamp(m_born_rate / m_born_time, 0f, 1f) : 1f;
        m_GO!.Transform.Position = Vector3.Lerp(m_start_pos, m_des_pos, t);
        if (m_born_rate < BornDuration) return;
        m_state = State.Motion;
        // CreateGO turned the collider off, so an entering ball has no contacts until here.
        if (m_collider != null) m_collider.Enabled = true;
    }

    private void StepMotion(float delta_time)
    {
        RuleTable rules = RuleTable.Instance();
        float ground = Game.Instance().m_ground_y;
        BallController controller = m_controller!;
        m_speed.Y -= rules.m_gravity * delta_time;
        // Setting the sign, not flipping it, keeps a ball still overlapping the wall next frame
        // from turning back into it.
        if (controller.GetLeft() <= -Stage.HalfWidth) m_speed.X = System.MathF.Abs(m_speed.X);
        if (controller.GetRight() >= Stage.HalfWidth) m_speed.X = -System.MathF.Abs(m_speed.X);
        if (controller.GetBottom() <= ground) Bounce(controller);
        Transform transform = m_GO!.Transform;
        Vector3 euler = transform.LocalEulerAngles;
        transform.LocalEulerAngles = euler with { Z = euler.Z + m_direction * m_rotate_speed * delta_time };
        controller.KeepNumberUpright();
        transform.Position += m_speed * delta_time;
        controller.ShowShadow(transform.Position.Y - ground < rules.m_ball_shadow_distance);
    }

    private void Bounce(BallController controller)
    {
        // Replaces the falling speed, so the rebound does not depend on how fast the ball landed.
        m_speed.Y = m_bonuce_speed_y;
        if (m_volume >= Volume.k3) Game.Post(GameHeader.ShakeCameraSignal.Shared);
        SceneObject dust = ResourcesCenter.Instance!.GetEffect(EffectName.Dust);
        SceneTool.Get<AutoBackToPool>(dust, true)!.m_delay_time = 3f;
        dust.Transform.Position = new Vector3(m_GO!.Transform.Position.X, controller.GetBottom(), 0f);
        float scale = m_volume switch { Volume.k1 => 0.5f, Volume.k2 => 0.7f, Volume.k3 => 0.9f, _ => 1.1f };
        dust.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private void StepShownNumber(float delta_time)
    {
        // The 10 is the inverse of ShowScoreDuration; change both together.
        if (m_show_time * 10f >= 1f) return;
        m_show_time += delta_time;
        float t = System.Math.Clamp(m_show_time / ShowScoreDuration, 0f, 1f);
        // Takes share t of the remaining gap: from 10 to 8 in two 0.05 s frames shows 9, then 8.
        m_show_score += (m_show_target_score - m_show_score) * t;
        m_controller!.SetNumber(m_show_score);
    }
}
