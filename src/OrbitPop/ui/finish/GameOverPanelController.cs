using System.Collections.Generic;
using System.Globalization;
using OrbitPop.Engine;

/// <summary>
/// The invisible end of a lost game: reports whether the game end would have shown an interstitial,
/// and asks GAME to clear the field, so the next touch starts a new game.
/// </summary>
public sealed class GameOverPanelController : Component
{
    /// <summary>Failures since the last cleared level after which the game end counts as an ad chance.</summary>
    public const int FailuresForAd = 3;

    public override void Start()
    {
        var ui = UIModule.Instance();
        Subscribe(() => ui.m_GameOverEvent += OnGameOverEvent, () => ui.m_GameOverEvent -= OnGameOverEvent);
    }

    private void OnGameOverEvent()
    {
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageGameEndView);
        Game game = Game.Instance();
        int limit = RuleTable.Instance().m_interstitialad_fail_percent_limit;
        Log.Info("GameOverPanelController - OnGameOverEvent  " + game.m_fail_percent_accumulate.ToString(CultureInfo.InvariantCulture)
            + "   limit  " + limit.ToString(CultureInfo.InvariantCulture));
        if (game.m_fail_percent_accumulate >= limit * 0.01f || game.m_fail_number_for_ad == FailuresForAd)
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdChanceGameEnd);
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdHaveCacheGameEnd);
            game.m_fail_percent_accumulate = 0f;
            game.m_fail_number_for_ad = 0;
        }
        else
        {
            ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.AdBlockGameEnd);
            int percent = (int)(game.m_fail_percent_accumulate * 100f);
            ZoGameSdk.Agent.sendExtraEvent(AnalyticsEvents.AdBlockGameEndPercent, new Dictionary<string, string>
            {
                [AnalyticsExtraKeys.SumPercent] = percent.ToString(CultureInfo.InvariantCulture),
            });
        }
        UIModule.Instance().CallService(new GameHeader.StartGameParam { m_from_ui = GameHeader.StartGameParam.GUI.Main });
    }
}
