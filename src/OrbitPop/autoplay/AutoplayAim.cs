using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using OrbitPop.Engine;

/// <summary>Where the bot's finger goes, judged from the balls on screen.</summary>
public static class AutoplayAim
{
    /// <summary>A ball whose bottom is this low over the ground is about to land.</summary>
    public const float DangerHeight = 2.6f;

    /// <summary>Half the cannon's width and a margin, in world units.</summary>
    public const float DodgeRoom = 0.9f;

    private static readonly List<BallSight> s_scratch = new();

    /// <summary>The balls on screen now, as a player sees them; valid until the next look.</summary>
    public static ReadOnlySpan<BallSight> Look()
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
        return CollectionsMarshal.AsSpan(s_scratch);
    }

    /// <summary>
    /// Under the high ball nearest to the finger's spot on the ground, but never under or beside a
    /// ball about to land, nor across one on the way. Null while no ball is on screen. A player who
    /// sees late makes up for it by reading each ball's flight: with a <paramref name="lookahead"/> a
    /// ball is also judged where it will be that many seconds on.
    /// </summary>
    public static float? Target(ReadOnlySpan<BallSight> balls, float finger_x, float ground, float lookahead = 0f)
    {
        if (balls.Length == 0) return null;
        var finger = new Vector2(finger_x, ground);
        float gravity = RuleTable.Instance().m_gravity;
        s_keep_out.Clear();
        float best = float.MaxValue;
        float goal = finger_x;
        foreach (BallSight seen in balls)
        {
            if (MathF.Abs(seen.Position.X) > Stage.HalfWidth) continue;
            BallSight ahead = seen.Ahead(lookahead, gravity, Stage.HalfWidth);
            // A ball is a danger where it is and where it will be: a low ball that is rising again still hits.
            bool low = KeepOut(seen, ground) | KeepOut(ahead, ground);
            float d = Vector2.DistanceSquared(finger, ahead.Position);
            if (low || d >= best) continue;
            best = d;
            goal = ahead.Position.X;
        }
        return Clear(goal, finger_x);
    }

    private static readonly List<(float Left, float Right)> s_keep_out = new();

    /// <summary>True when no ball is in the lower half of the view near the finger.</summary>
    public static bool Calm(ReadOnlySpan<BallSight> balls, float finger_x, float ground)
    {
        foreach (BallSight ball in balls)
            if (ball.Bottom - ground < DangerHeight * 2f && MathF.Abs(ball.Position.X - finger_x) < ball.Radius + DodgeRoom * 2f) return false;
        return true;
    }

    /// <summary>Marks the ground under a low ball as no place for the cannon; true if it is low.</summary>
    private static bool KeepOut(BallSight ball, float ground)
    {
        if (ball.Bottom - ground >= DangerHeight) return false;
        float room = ball.Radius + DodgeRoom;
        s_keep_out.Add((ball.Position.X - room, ball.Position.X + room));
        return true;
    }

    /// <summary>
    /// The spot nearest to <paramref name="goal"/> that is outside every kept-out stretch, inside the
    /// field, and reached from the finger without passing under a low ball.
    /// </summary>
    private static float Clear(float goal, float finger_x)
    {
        if (Free(goal, finger_x)) return goal;
        float best = finger_x;
        float best_cost = float.MaxValue;
        for (int i = 0; i < s_keep_out.Count * 2; i++)
        {
            var (left, right) = s_keep_out[i / 2];
            float x = i % 2 == 0 ? left - Margin : right + Margin;
            float cost = MathF.Abs(x - goal);
            if (cost >= best_cost || !Free(x, finger_x)) continue;
            best = x;
            best_cost = cost;
        }
        return best;
    }

    private const float Margin = 0.3f;

    private static bool Free(float x, float finger_x)
    {
        if (MathF.Abs(x) > Stage.HalfWidth - 0.4f) return false;
        float from = MathF.Min(x, finger_x), to = MathF.Max(x, finger_x);
        foreach (var (left, right) in s_keep_out)
        {
            if (x > left && x < right) return false;
            // The way there must not run under a low ball, unless the finger already stands under it.
            if (left > from && right < to && !(finger_x > left && finger_x < right)) return false;
        }
        return true;
    }
}
