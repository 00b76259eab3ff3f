/// <summary>The per-frame step of the game.</summary>
public sealed partial class Game
{
    /// <summary>One step: the state's work, then the pruning of the bullet memory (in every state).</summary>
    public void Update(float delta_time)
    {
        // SetState zeroes this clock, so it holds the seconds spent in the current state; PreOver
        // waits for it to pass 1.5.
        m_state_start_time += delta_time;
        switch (m_state)
        {
            case State.Level:
                BeginLevel();
                break;
            case State.Game:
            case State.Over:
                StepPlay(delta_time);
                break;
            case State.PreOver:
                if (m_state_start_time > PreOverDuration)
                {
                    CollectGarbage();
                    Post(new GameHeader.GameWaitReviveSignal());
                    SetState(State.WaitRevive);
                }
                break;
        }
        PruneCollideBullets();
    }

    /// <summary>
    /// Runs for one step only, since it ends by setting State.Game. ReadyToNextLevel must come
    /// before GenerateBallList, which appends to the ball list, and before the progress signal,
    /// which then reports 0.
    /// </summary>
    private void BeginLevel()
    {
        NotifyLevelSignal();
        ReadyToNextLevel();
        GameData data = Data;
        data.m_play_num++;
        data.SetModify(true);
        GenerateBallList();
        SetState(State.Game);
        NotifyProgressSignal();
        NotifyScoreSignal();
        NotifyMaxScoreSignal();
    }

    private void StepPlay(float delta_time)
    {
        GenerateBall();
        m_cannon.Update(delta_time);
        foreach (Ball ball in m_ball_set) ball.Update(delta_time);
        foreach (Coin coin in m_coin_set) coin.Update(delta_time);
        // The end countdown starts once both queues are empty and the live balls take no room. The
        // cannon and coins are still stepped meanwhile, by default for 3 seconds.
        if (m_ball_select_list.Count > 0 || m_ball_list.Count > 0 || GetCurrentBallCapacity() != 0) return;
        m_finish_level_wait_time += delta_time;
        if (m_finish_level_wait_time < m_finish_level_wait_time_limit) return;
        GameData data = Data;
        // Kept before the level advances: clearing level 4 leaves 4 here and 5 as current. On the
        // table's last level both stay equal.
        m_finished_level = data.m_current_level;
        if (data.m_current_level < LevelTable.Instance().m_data.Count)
        {
            data.m_current_level++;
            data.SetModify(true);
        }
        CollectGarbage();
        SetState(State.LevelFinish);
        // Also zeroes both failure counters, so the next queue is built with an unreduced maximum
        // ball value.
        NotifyLevelFinishSignal();
    }

    /// <summary>A full collection at a quiet moment (a level's end, the revive offer), so none falls in play.</summary>
    private static void CollectGarbage() => System.GC.Collect();
}
