/*
 * Answers the requests registered in ProvideServices by moving the game's state machine on or by
 * passing the finger to the cannon. One start request has three meanings, chosen by the state:
 * begin a level, clear a lost run, or revive. Clearing only returns to Ready, so another start
 * request is needed before a level begins. Requests that do not fit the state are dropped, and the
 * handlers return 1 either way.
 */
using ModuleSDK;

/// <summary>GAME's services: start, continue or restart; skip the revive; the finger.</summary>
public sealed partial class GameModule
{
    private int ProcessServiceStartGame(Param param)
    {
        Game game = Game.Instance();
        // A revive belongs to the game that waits for it: one that arrives later must not start or clear another.
        bool revive = param is GameHeader.StartGameParam { m_from_ui: GameHeader.StartGameParam.GUI.Revive };
        // The test works both ways: a plain start is also dropped while the revive offer is open.
        if (revive != (game.m_state == Game.State.WaitRevive)) return 1;
        switch (game.m_state)
        {
            case Game.State.Ready:
            case Game.State.LevelFinish:
                // Only marks the level as due; the next Update builds its queue in BeginLevel and
                // enters State.Game.
                game.SetState(Game.State.Level);
                ReportStartLevel(game.m_has_revive);
                EmitSignal(new GameHeader.GameStartSignal(), false);
                break;
            case Game.State.Over:
                game.Destroy();
                game.SetState(Game.State.Ready);
                game.m_has_revive = false;
                EmitSignal(new GameHeader.GameRestartSignal(), false);
                break;
            case Game.State.WaitRevive:
                Revive(game);
                break;
        }
        return 1;
    }

    /// <summary>
    /// Resumes the same level: balls, queue, score and progress are left as they were, since
    /// State.Level is skipped. Invincibility is set before play resumes because live balls may
    /// still be at the cannon.
    /// </summary>
    private void Revive(Game game)
    {
        game.m_cannon.TwinkleColor(false);
        game.m_cannon.SetInvincible(true);
        game.m_game_over_ball?.Twinkle(false);
        game.m_game_over_ball = null;
        game.m_has_revive = true;
        game.m_fail_percent_accumulate = 0f;
        game.SetState(Game.State.Game);
        ReportStartLevel(true);
        EmitSignal(new GameHeader.GameReviveSignal(), false);
    }

    private int ProcessServiceSkipReviveGame(Param param)
    {
        Game game = Game.Instance();
        if (game.m_state != Game.State.WaitRevive) return 1;
        EmitSignal(new GameHeader.GameOverSignal(), false);
        game.m_has_revive = false;
        game.SetState(Game.State.Over);
        return 1;
    }

    private int ProcessServiceFire(Param param)
    {
        Game game = Game.Instance();
        if (game.m_state != Game.State.Game || param is not GameHeader.FireParam fire) return 1;
        game.m_cannon.SetState(Cannon.State.Fire);
        game.m_cannon.SetFingerX(true, fire.m_finger_x);
        return 1;
    }

    private int ProcessServiceMove(Param param)
    {
        Game game = Game.Instance();
        if (game.m_state != Game.State.Game || param is not GameHeader.MoveParam move) return 1;
        game.m_cannon.Move(move.m_delta_x);
        game.m_cannon.SetFingerX(true, move.m_finger_x);
        return 1;
    }

    /// <summary>
    /// Has no state check, unlike fire and move, so lifting the finger stops the firing sound and
    /// clears the finger even after play has ended.
    /// </summary>
    private int ProcessServiceUnfire(Param param)
    {
        AudioManager.Instance?.StopSound(AudioManager.Item.Fire);
        Cannon cannon = Game.Instance().m_cannon;
        cannon.SetState(Cannon.State.Ready);
        cannon.SetFingerX(false, 0f);
        return 1;
    }
}
