using System;
using System.Numerics;
using OrbitPop.Engine;

/// <summary>Where the bot's finger goes, judged from the balls on screen.</summary>
public static class AutoplayAim
{
    /// <summary>A ball whose bottom is this low over the ground is about to land.</summary>
    public const float DangerHeight = 2.6f;

    /// <summary>Half the cannon's width and a margin, in world units.</summary>
    public const float DodgeRoom = 0.9f;

    /// <summary>
    /// Under the ball nearest to the finger's spot on the ground, unless a ball is about to land on
    /// the cannon: then to the side of it, away from the wall. Null while no ball is on screen.
    /// </summary>
    public static float? Target(float finger_x, float ground)
    {
        var finger = new Vector2(finger_x, ground);
        float best = float.MaxValue;
        float? x = null;
        var components = GameEngine.Current.World.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not BallController { IsActiveAndEnabled: true } ball) continue;
            Vector3 p = ball.Transform.Position;
            if (MathF.Abs(p.X) > Stage.HalfWidth) continue;
            float radius = ball.GetRight() - p.X;
            if (ball.GetBottom() - ground < DangerHeight && MathF.Abs(p.X - finger_x) < radius + DodgeRoom) return Dodge(finger_x, p.X, radius);
            float d = Vector2.DistanceSquared(finger, new Vector2(p.X, p.Y));
            if (d >= best) continue;
            best = d;
            x = p.X;
        }
        return x;
    }

    private static float Dodge(float finger_x, float ball_x, float radius)
    {
        float side = finger_x < ball_x ? -1f : 1f;
        float x = ball_x + side * (radius + DodgeRoom * 2f);
        if (MathF.Abs(x) > Stage.HalfWidth - 0.4f) x = ball_x - side * (radius + DodgeRoom * 2f);
        return x;
    }
}
