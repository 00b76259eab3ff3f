using System;
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Effects;

/// <summary>
/// One burst of particles, drawn by sprite renderers on child objects that are made once with the
/// effect and reused: every time the object is shown again the burst plays from the start, and a
/// running burst allocates nothing.
/// </summary>
public sealed class ParticleEffect : Component
{
    // Visual randomness has its own generator so effects never shift the game's seeded draws.
    private static readonly Random s_random = new(7411);

    private ParticleSettings m_settings = new();
    private SceneObject[] m_objects = Array.Empty<SceneObject>();
    private SpriteRenderer[] m_renderers = Array.Empty<SpriteRenderer>();
    private Particle[] m_particles = Array.Empty<Particle>();

    public ParticleSettings Settings => m_settings;

    /// <summary>Particles that are waiting or flying.</summary>
    public int AliveCount { get; private set; }

    /// <summary>Makes the particle objects under this one and starts the first burst.</summary>
    public void Build(ParticleSettings settings)
    {
        if (settings.Sprites.Length == 0) throw new ArgumentException("a particle effect needs at least one sprite", nameof(settings));
        m_settings = settings;
        m_objects = new SceneObject[settings.Count];
        m_renderers = new SpriteRenderer[settings.Count];
        m_particles = new Particle[settings.Count];
        for (int i = 0; i < settings.Count; i++)
        {
            m_objects[i] = new SceneObject("Particle", SceneObject);
            m_renderers[i] = m_objects[i].AddComponent<SpriteRenderer>();
            m_renderers[i].SortingOrder = settings.SortingOrder;
        }
        Restart();
    }

    /// <summary>Runs when the effect is shown again (taken from its pool): the burst starts over.</summary>
    public override void OnEnable() => Restart();

    /// <summary>Runs once per frame while shown: moves, turns, sizes and fades every particle.</summary>
    public override void Update(float dt) => Simulate(dt);

    /// <summary>Throws every particle anew from the effect's origin.</summary>
    public void Restart()
    {
        var s = m_settings;
        for (int i = 0; i < m_particles.Length; i++)
        {
            float angle = s.Angle.Draw(s_random) * MathF.PI / 180f;
            float speed = s.Speed.Draw(s_random);
            float r = s.SpawnRadius * MathF.Sqrt((float)s_random.NextDouble());
            float at = (float)(s_random.NextDouble() * Math.PI * 2);
            var sprite = s.Sprites[s_random.Next(s.Sprites.Length)];
            m_renderers[i].Sprite = sprite;
            m_particles[i] = new Particle
            {
                Position = new Vector2(MathF.Cos(at) * r, MathF.Sin(at) * r),
                Velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed),
                Wait = s.Delay.Draw(s_random),
                Life = MathF.Max(0.01f, s.Lifetime.Draw(s_random)),
                Scale = s.Size.Draw(s_random) / MathF.Max(0.001f, sprite.Size.X),
                Rotation = s.Rotation.Draw(s_random),
                Spin = s.Spin.Draw(s_random),
                Tint = s.Colors[s_random.Next(s.Colors.Length)],
            };
            m_objects[i].SetActive(false);
        }
        AliveCount = m_particles.Length;
    }

    private void Simulate(float dt)
    {
        var s = m_settings;
        float damp = MathF.Exp(-s.Drag * dt);
        int alive = 0;
        for (int i = 0; i < m_particles.Length; i++)
        {
            ref var p = ref m_particles[i];
            if (p.Dead) continue;
            if (p.Wait > 0f)
            {
                p.Wait -= dt;
                alive++;
                continue;
            }
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p.Dead = true;
                m_objects[i].SetActive(false);
                continue;
            }
            alive++;
            p.Velocity = new Vector2(p.Velocity.X * damp, p.Velocity.Y * damp - s.Gravity * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            Draw(i, ref p, p.Age / p.Life);
        }
        AliveCount = alive;
    }

    private void Draw(int i, ref Particle p, float t)
    {
        var s = m_settings;
        var obj = m_objects[i];
        if (!obj.ActiveSelf) obj.SetActive(true);
        float eased = 1f - (1f - t) * (1f - t);
        float scale = p.Scale * (1f + (s.EndSize - 1f) * eased);
        float length = scale, angle = p.Rotation;
        if (s.AlignToVelocity && p.Velocity.LengthSquared() > 1e-6f)
        {
            angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI - 90f;
            length = scale * (1f + s.Stretch * p.Velocity.Length());
        }
        var transform = obj.Transform;
        transform.LocalPosition = new Vector3(p.Position, 0f);
        transform.LocalScale = new Vector3(scale, length, 1f);
        transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var tint = s.EndColor is { } end ? Color.Lerp(p.Tint, end, t) : p.Tint;
        m_renderers[i].Color = tint.WithAlpha(tint.A * s.Alpha * Fade(t, s.FadeIn, s.FadeOut));
    }

    /// <summary>Smooth rise over the first share of the life and smooth fall over the last.</summary>
    private static float Fade(float t, float fadeIn, float fadeOut)
    {
        float rise = fadeIn > 0f ? Math.Clamp(t / fadeIn, 0f, 1f) : 1f;
        float fall = fadeOut > 0f ? Math.Clamp((1f - t) / fadeOut, 0f, 1f) : 1f;
        return rise * rise * (3f - 2f * rise) * fall * fall * (3f - 2f * fall);
    }

    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Wait, Age, Life, Scale, Rotation, Spin;
        public Color Tint;
        public bool Dead;
    }
}
