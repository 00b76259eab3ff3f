using System.Numerics;

namespace OrbitPop.Bench;

/// <summary>What one drawn thing is in the busy frame, in draw order.</summary>
internal enum ItemKind { Ball, Label, Bullet, Coin, Particle }

/// <summary>
/// The moving content of a busy level, as plain arrays both loops read: balls bouncing with their
/// number labels, a stream of bullets, spinning coins and bursts of particles. Seeded, so both
/// loops see the same frames.
/// </summary>
internal sealed class BusySimulation
{
    public const int Balls = 40, Bullets = 300, Coins = 60, Effects = 20, ParticlesPerEffect = 12;
    public const int LabelsPerFrameChanged = 4;
    public const float HalfWidth = 3.6f, HalfHeight = 6.4f;
    public const int Count = Balls * 2 + Bullets + Coins + Effects * ParticlesPerEffect;

    private readonly Random m_random = new(7);

    public BusySimulation()
    {
        Kind = new ItemKind[Count];
        Position = new Vector2[Count];
        Velocity = new Vector2[Count];
        Scale = new float[Count];
        Angle = new float[Count];
        Label = new int[Balls];
        int i = 0;
        for (int b = 0; b < Balls; b++) Spawn(i++, ItemKind.Ball);
        for (int b = 0; b < Balls; b++) Spawn(i++, ItemKind.Label);
        for (int b = 0; b < Bullets; b++) Spawn(i++, ItemKind.Bullet);
        for (int c = 0; c < Coins; c++) Spawn(i++, ItemKind.Coin);
        for (int p = 0; p < Effects * ParticlesPerEffect; p++) Spawn(i++, ItemKind.Particle);
        for (int b = 0; b < Balls; b++) Label[b] = m_random.Next(100);
    }

    public ItemKind[] Kind { get; }
    public Vector2[] Position { get; }
    public Vector2[] Velocity { get; }
    public float[] Scale { get; }

    /// <summary>Degrees: z turn for particles, card spin for coins.</summary>
    public float[] Angle { get; }

    /// <summary>Which number texture each ball shows.</summary>
    public int[] Label { get; }

    public void Step(float dt)
    {
        for (int i = 0; i < Count; i++)
        {
            if (Kind[i] == ItemKind.Label) continue;
            var p = Position[i] + Velocity[i] * dt;
            var v = Velocity[i];
            if (Kind[i] == ItemKind.Ball) v.Y -= 9f * dt;
            if (MathF.Abs(p.X) > HalfWidth) v.X = -v.X;
            if (p.Y < -HalfHeight + 1f && v.Y < 0) v.Y = -v.Y;
            if (p.Y > HalfHeight + 0.5f) p.Y = -HalfHeight + 1f;
            Position[i] = p;
            Velocity[i] = v;
            if (Kind[i] is ItemKind.Coin or ItemKind.Particle) Angle[i] = (Angle[i] + 240f * dt) % 360f;
        }
        for (int b = 0; b < Balls; b++) Position[Balls + b] = Position[b];
        for (int n = 0; n < LabelsPerFrameChanged; n++) Label[m_random.Next(Balls)] = m_random.Next(100);
    }

    private void Spawn(int i, ItemKind kind)
    {
        Kind[i] = kind;
        Position[i] = new Vector2(Range(-HalfWidth, HalfWidth), Range(-HalfHeight + 1f, HalfHeight));
        Velocity[i] = kind switch
        {
            ItemKind.Ball => new Vector2(Range(-1.5f, 1.5f), 0f),
            ItemKind.Bullet => new Vector2(0f, 14f),
            ItemKind.Coin => new Vector2(Range(-2f, 2f), Range(-1f, 3f)),
            ItemKind.Particle => new Vector2(Range(-3f, 3f), Range(-3f, 3f)),
            _ => Vector2.Zero,
        };
        Scale[i] = kind switch { ItemKind.Ball => Range(0.3f, 0.9f), ItemKind.Particle => Range(0.4f, 1.2f), _ => 1f };
    }

    private float Range(float min, float max) => min + (float)m_random.NextDouble() * (max - min);
}
