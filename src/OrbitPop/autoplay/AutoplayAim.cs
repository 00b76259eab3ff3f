using System;
using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Engine;

/// <summary>Where the bot's finger goes, judged from the balls on screen.</summary>
public static class AutoplayAim
{
    /// <summary>A ball whose bottom is this low over the ground is about to land.</summary>
    public const float DangerHeight = 2.6f;

    /// <summary>Half the cannon's width and a margin, in world units.</summary>
    public const float DodgeRoom = 0.9f;

    private static readonly List<BallSight> s_scratch = new();

    /// <summary>The balls on screen now, as a player sees them.</summary>
    public static BallSight[] Look()
    {
        s_scratch.Clear();
        var components = GameEngine.Current.World.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not BallController { IsActiveAndEnabled: true } ball) continue;
            Vector3 p = ball.Transform.Position;
            Vector3 v = ball.m_ball?.m_speed ?? Vector3.Zero;
            s_scratch.Add(new BallSight(new Vector2(p.X, p.Y), ball.GetRight() - p.X, new Vector2(v.X, v.Y)));
        }
        return s_scratch.ToArray();
    }

    /// <summary>
    /// Under the ball nearest to the finger's spot on the ground, unless a ball is about to land on
    /// the cannon: then to the side of it, away from the wall. Null while no ball is on screen.
    /// A player who sees late makes up for it by reading each ball's flight: with a
    /// <paramref name="lookahead"/> a ball is also judged where it will be that many seconds on, and
    /// it steps in behind a ball that travels sideways, a side that stays the same while it reacts.
    /// </summary>
    public static float? Target(IReadOnlyList<BallSight> balls, float finger_x, float ground, float lookahead = 0f)
    {
        var finger = new Vector2(finger_x, ground);
        float best = float.MaxValue;
        float? x = null;
        float gravity = RuleTable.Instance().m_gravity;
        foreach (BallSight seen in balls)
        {
            if (MathF.Abs(seen.Position.X) > Stage.HalfWidth) continue;
            BallSight ahead = seen.Ahead(lookahead, gravity, Stage.HalfWidth);
            // A ball is a danger where it is and where it will be: a low ball that is rising again still hits.
            if (Threatens(seen, finger_x, ground)) return Dodge(finger_x, seen, lookahead > 0f);
            if (Threatens(ahead, finger_x, ground)) return Dodge(finger_x, ahead, lookahead > 0f);
            float d = Vector2.DistanceSquared(finger, ahead.Position);
            if (d >= best) continue;
            best = d;
            x = ahead.Position.X;
        }
        return x;
    }

    private static bool Threatens(BallSight ball, float finger_x, float ground) =>
        ball.Bottom - ground < DangerHeight && MathF.Abs(ball.Position.X - finger_x) < ball.Radius + DodgeRoom;

    private static float Dodge(float finger_x, BallSight ball, bool behind)
    {
        float bx = ball.Position.X;
        float side = behind && ball.Speed.X != 0f ? -MathF.Sign(ball.Speed.X) : finger_x < bx ? -1f : 1f;
        float x = bx + side * (ball.Radius + DodgeRoom * 2f);
        if (MathF.Abs(x) > Stage.HalfWidth - 0.4f) x = bx - side * (ball.Radius + DodgeRoom * 2f);
        return x;
    }
}
