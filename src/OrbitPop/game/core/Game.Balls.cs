using System.Collections.Generic;
using System.Numerics;

/// <summary>Removal of a ball whose value ran out: a split into two smaller balls, or a burst into coins.</summary>
public sealed partial class Game
{
    public void DestroyBall(Ball ball)
    {
        if (!m_ball_set.Contains(ball)) return;
        AudioManager.Instance?.PlaySound(AudioManager.Item.Explosion, false);
        Vector3 pos = ball.m_GO?.Transform.Position ?? Vector3.Zero;
        if (ball.m_volume > Ball.Volume.k1) Split(ball, pos);
        else
        {
            GenerateCoins(pos);
            m_green_ball_broken_num++;
            NotifyProgressSignal();
        }
        ball.DestroyGO(true);
        m_ball_set.Remove(ball);
    }

    /// <summary>
    /// A ball whose object went back to its pool: until then the object still stood for it. The ball
    /// that ended the game is still pointed at (it blinks on the revive offer) and is not handed out.
    /// </summary>
    internal void SpareBall(Ball ball)
    {
        if (ball != m_game_over_ball && !m_ball_set.Contains(ball)) m_spare_balls.Push(ball);
    }

    /// <summary>A new ball: a spare one (a ball that left play) made new, or a new object.</summary>
    internal Ball NewBall(Ball.Volume volume, float value, int direction)
    {
        if (m_spare_balls.Count == 0) return new Ball(volume, value, direction);
        Ball ball = m_spare_balls.Pop();
        ball.Reset(volume, value, direction);
        ball.m_life++;
        return ball;
    }

    /// <summary>A new queued ball of the current level, its size drawn from the level's weights.</summary>
    internal Ball NewBall(float value, int direction) => NewBall(Ball.RandomVolume(), value, direction);

    // Balls whose object went back to its pool, handed out again by NewBall so a split or a level's queue makes no objects.
    private readonly Stack<Ball> m_spare_balls = new();

    private void Split(Ball ball, Vector3 pos)
    {
        float half = ball.m_score_sum * 0.5f;
        foreach (int direction in s_split_directions)
        {
            Ball part = NewBall(ball.m_volume - 1, half, direction);
            part.Initialize();
            part.CreateGO(pos);
            m_ball_set.Add(part);
        }
    }

    private static readonly int[] s_split_directions = { -1, 1 };
}
