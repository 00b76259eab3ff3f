/*
 * Holds the game's tunable rules in one shared object that other code reads straight from its
 * fields. Load empties the collections, gathers the "Rule" rows and passes each to Apply, which
 * picks the target field by the row's id. Until Load has run, readers such as OfflineEarnings see
 * only the initial values below.
 */
using System.Collections.Generic;

/// <summary>The game rules: one field per rule id of the "Rule" table, with defaults for absent rows.</summary>
public sealed class RuleTable
{
    public static RuleTable Instance() => Singleton<RuleTable>.Instance();

    public int m_delaytime;
    /// <summary>
    /// The list object stays the same across loads and is refilled in place, so a reference held
    /// elsewhere sees the new contents.
    /// </summary>
    public readonly List<int> m_score = new();
    public readonly List<int> m_number = new();
    public float m_order;
    public readonly List<int> m_highdistance = new();
    public readonly List<int> m_widthdistance = new();
    public float m_ball_rotate_speed = 1.0f;
    public float m_ball_born_screen_gap = 1.2f;
    public float m_ball_born_time = 2.0f;
    public float m_bullet_speed = 1.0f;
    /// <summary>
    /// Minutes of absence that earn nothing; OfflineEarnings subtracts them before applying the
    /// cap.
    /// </summary>
    public float m_offlinetime_min;
    /// <summary>
    /// Cap in hours on the paid absence. With 5 minutes of grace, a 2 hour cap and 10 minute units,
    /// 3 hours away leave 175 minutes, cut to 120, which pay 12 units. At 0 the cap removes all
    /// offline coins.
    /// </summary>
    public float m_offlinemaxtime_hour;
    /// <summary>
    /// Minutes per paid unit, used as a divisor; OfflineEarnings returns 0 coins while it is 0 or
    /// less.
    /// </summary>
    public float m_offlinetimeunit_min;
    public float m_ball_shadow_distance = 2.0f;
    public float m_wait_revive_time = 1.5f;
    public int m_interstitialad_pass_level;
    public int m_interstitialad_fail_level;
    public int m_interstitialad_fail_percent_limit;
    public int m_rewardad_revive_level;
    public int m_rewardad_coin_double;
    public int m_rewardad_upgrade_limit;
    public readonly List<int> m_fail_highscore_reduce = new();
    public int m_rating_level = 10;
    public readonly HashSet<int> m_share_level_list = new();

    /// <summary>Seconds the cannon stays invincible after a revive; no rule sets it.</summary>
    public readonly float m_invincible_time = 3.0f;

    /// <summary>Downward acceleration of the balls; no rule sets it.</summary>
    public readonly float m_gravity = 7.0f;

    public void Load(ConfigDB db)
    {
        // Apply appends to these collections, so without clearing a second load would pile up old
        // values. Single-value fields are not reset: on a reload, one whose row is absent keeps
        // its previous value.
        m_score.Clear();
        m_number.Clear();
        m_highdistance.Clear();
        m_widthdistance.Clear();
        m_fail_highscore_reduce.Clear();
        m_share_level_list.Clear();
        var rows = new List<RowReader>();
        RowReader.ReadAll(db, "Rule", new[] { "id", "value" }, row => row, rows);
        foreach (RowReader row in rows) Apply(row.Item.Get("id"), row);
    }

    private void Apply(string? id, RowReader row)
    {
        // Ids match exactly, including case; a null or unknown id changes nothing. If an id
        // repeats, the later row overwrites a single value but extends a list.
        switch (id)
        {
            case "delaytime": m_delaytime = row.Int("value"); break;
            // A closing 100 follows the row's own values, so 20 and 50 become 20, 50, 100. Without
            // a score row the list stays empty.
            case "score": m_score.AddRange(row.IntList("value")); m_score.Add(100); break;
            case "number": m_number.AddRange(row.IntList("value")); break;
            case "order": m_order = row.Percent("value"); break;
            case "highdistance": m_highdistance.AddRange(row.IntList("value")); break;
            case "widthdistance": m_widthdistance.AddRange(row.IntList("value")); break;
            case "ballrotatespeed": m_ball_rotate_speed = row.Float("value"); break;
            case "ballbornscreengap": m_ball_born_screen_gap = row.Float("value"); break;
            case "ballborntime": m_ball_born_time = row.Float("value"); break;
            case "bulletspeed": m_bullet_speed = row.Float("value"); break;
            case "offlinetime": m_offlinetime_min = row.Float("value"); break;
            case "offlinemaxtime": m_offlinemaxtime_hour = row.Float("value"); break;
            case "offlinetimeunit": m_offlinetimeunit_min = row.Float("value"); break;
            case "ballshadowdistance": m_ball_shadow_distance = row.Float("value"); break;
            case "waitrevivetime": m_wait_revive_time = row.Float("value"); break;
            case "interstitialad_pass_level": m_interstitialad_pass_level = row.Int("value"); break;
            case "interstitialad_fail_level": m_interstitialad_fail_level = row.Int("value"); break;
            case "interstitialad_fail_percent_limit": m_interstitialad_fail_percent_limit = row.Int("value"); break;
            case "rewardad_revive_level": m_rewardad_revive_level = row.Int("value"); break;
            case "rewardad_coin_double": m_rewardad_coin_double = row.Int("value"); break;
            case "rewardad_upgrade_limit": m_rewardad_upgrade_limit = row.Int("value"); break;
            case "fail_high_score_reduce": m_fail_highscore_reduce.AddRange(row.IntList("value")); break;
            case "rating_level": m_rating_level = row.Int("value"); break;
            // A union into a set, so repeated levels collapse into one.
            case "share_level_list": m_share_level_list.UnionWith(row.IntList("value")); break;
        }
    }
}
