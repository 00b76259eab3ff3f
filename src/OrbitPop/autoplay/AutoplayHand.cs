using System;

/// <summary>
/// The bot's hand: how far off it aims and when it lets go of the button and presses again. A skill
/// without noise or holds gives a hand that aims true and never lets go.
/// </summary>
public sealed class AutoplayHand
{
    /// <summary>The aim error is redrawn within this many seconds.</summary>
    private const float NoiseMin = 0.4f;
    private const float NoiseMax = 1.2f;

    private readonly AutoplaySkill m_skill;
    private readonly Random m_random;
    private float m_noise;
    private float m_noise_left;
    private float m_hold_left;
    private float m_lift_left;

    public AutoplayHand(AutoplaySkill skill, Random random)
    {
        m_skill = skill;
        m_random = random;
        Hold();
    }

    /// <summary>Where the hand actually puts the finger when it means to go to <paramref name="x"/>.</summary>
    public float Aim(float x, float dt)
    {
        if (m_skill.AimNoise <= 0f) return x;
        m_noise_left -= dt;
        if (m_noise_left <= 0f)
        {
            m_noise = Draw(-m_skill.AimNoise, m_skill.AimNoise);
            m_noise_left = Draw(NoiseMin, NoiseMax);
        }
        return x + m_noise;
    }

    /// <summary>True on the step at which a held finger lets go.</summary>
    public bool Lifts(float dt)
    {
        if (m_skill.HoldMax <= 0f) return false;
        m_hold_left -= dt;
        if (m_hold_left > 0f) return false;
        m_lift_left = Draw(m_skill.LiftMin, m_skill.LiftMax);
        return true;
    }

    /// <summary>True on the step at which a lifted finger presses again.</summary>
    public bool Presses(float dt)
    {
        m_lift_left -= dt;
        if (m_lift_left > 0f) return false;
        Hold();
        return true;
    }

    /// <summary>Starts a new hold, as when a game begins with the finger down.</summary>
    public void Hold() => m_hold_left = Draw(m_skill.HoldMin, m_skill.HoldMax);

    private float Draw(float min, float max) => min + (max - min) * (float)m_random.NextDouble();
}
