using System.Numerics;

/// <summary>A ball as the bot saw it on one frame: where it was, how big and where it was heading.</summary>
public readonly record struct BallSight(Vector2 Position, float Radius, Vector2 Speed)
{
    public float Bottom => Position.Y - Radius;

    /// <summary>Where the flight takes the ball in <paramref name="t"/> seconds, bounces left out; walls hold it in.</summary>
    public BallSight Ahead(float t, float gravity, float half_width)
    {
        if (t <= 0f) return this;
        float x = System.Math.Clamp(Position.X + Speed.X * t, -half_width, half_width);
        float y = Position.Y + Speed.Y * t - 0.5f * gravity * t * t;
        return this with { Position = new Vector2(x, y), Speed = Speed with { Y = Speed.Y - gravity * t } };
    }
}
