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

    private void Split(Ball ball, Vector3 pos)
    {
        float half = ball.m_score_sum * 0.5f;
        foreach (int direction in s_split_directions)
        {
            var part = new Ball(ball.m_volume - 1, half, direction);
            part.Initialize();
            part.CreateGO(pos);
            m_ball_set.Add(part);
        }
    }

    private static readonly int[] s_split_directions = { -1, 1 };
}
