/*
 * Lets the autoplay bot play whole games in a scene and judges it by what it reports. Play adds
 * the bot, steps the scene a fixed number of frames, quits the engine and returns the output lines
 * with the parsed summary. The tests compare those figures with the game data, or watch the finger
 * and the game state through a callback after each step.
 */
using System.Text.RegularExpressions;
using OrbitPop.Engine;
using OrbitPop.Platform.Ads;

namespace OrbitPop.Tests.Game;

public class AutoplayTests
{
    /// <summary>
    /// Tests read the groups by position: 1 cleared, 2 failures, 4 coins, 5 frames, 6 upgrades, 7
    /// revives, 10 first lost level. The pattern is anchored at both ends, so a field added to the
    /// summary must be added here, and one put in the middle shifts the later numbers.
    /// </summary>
    private static readonly Regex s_summary = new(@"^autoplay: levels_cleared=(\d+) failures=(\d+) score=(\d+) coins=(\d+) frames=(\d+) upgrades=(\d+) revives=(\d+) videos=(\d+) errors=(\d+) first_failure_level=(\d+) cannon=(\d+)$");

    [Fact]
    public void TheBotClearsLevelsFromAFreshFolderAndSumsUpWhenTheRunEnds()
    {
        using var scene = new GameScene();
        var (lines, summary) = Play(scene, AutoplaySkill.Expert, 60 * 120, _ => { });

        // The equals sign keeps the summary out, as that line starts with "autoplay:
        // levels_cleared=".
        var levels = lines.Where(l => l.StartsWith("autoplay: level=")).ToList();
        int cleared = int.Parse(summary.Groups[1].Value), failures = int.Parse(summary.Groups[2].Value);
        Assert.True(cleared >= 2, string.Join("\n", lines));
        Assert.Equal(cleared + failures, levels.Count);
        Assert.Equal(cleared, levels.Count(l => l.Contains(" result=cleared ")));
        // Clearing moves the current level up by one and losing leaves it, so a fresh folder with
        // 2 cleared levels ends at level 3.
        Assert.Equal(scene.Data.m_current_level, cleared + 1);
        // The report cuts the fraction off, so 41.7 coins are printed as 41 and the cast has to do
        // the same.
        Assert.Equal((int)scene.Data.m_coin_sum, int.Parse(summary.Groups[4].Value));
        Assert.Equal(Time.FrameCount, int.Parse(summary.Groups[5].Value));
        string? lost = levels.FirstOrDefault(l => l.Contains(" result=failed "));
        // The first failed line carries the level that was lost, and the summary must repeat it; 0
        // stands for a run without a loss.
        Assert.Equal(lost == null ? "0" : Regex.Match(lost, @"level=(\d+)").Groups[1].Value, summary.Groups[10].Value);
        // Between games the coins went into upgrades.
        Assert.True(scene.Data.m_speed_level + scene.Data.m_power_level + scene.Data.m_coin_level > 3, string.Join("\n", lines));
    }

    [Fact]
    public void TheNovicesFingerIsSlowerThanTheExpertsAndLetsGoNowAndThen()
    {
        foreach (AutoplaySkill skill in new[] { AutoplaySkill.Novice, AutoplaySkill.Expert })
        {
            using var scene = new GameScene();
            float fastest = 0f, last_x = 0f;
            int lifts = 0;
            bool was_down = false;
            var (lines, summary) = Play(scene, skill, 60 * 120, s =>
            {
                bool playing = s.Game.m_state == global::Game.State.Game;
                // A point id of 0 means that no finger is down.
                bool down = s.InputSurface.m_current_point_id != 0;
                // Counts movement when the finger was down in both this frame and the last. A new
                // press may land anywhere, and that jump is not finger speed.
                if (playing && was_down && down) fastest = MathF.Max(fastest, MathF.Abs(s.InputSurface.m_last_point.X - last_x));
                if (playing && was_down && !down) lifts++;
                was_down = down;
                last_x = s.InputSurface.m_last_point.X;
            });
            // The upper bound leaves one percent for float rounding. The lower one demands at
            // least half the allowed speed, so a finger that hardly moves fails as well.
            Assert.InRange(fastest, skill.FingerSpeed * GameScene.Dt * 0.5f, skill.FingerSpeed * GameScene.Dt * 1.01f);
            int games = int.Parse(summary.Groups[1].Value) + int.Parse(summary.Groups[2].Value);
            Assert.True(games >= 2, string.Join("\n", lines));
            // Only the novice lets go while a game is on.
            Assert.Equal(skill == AutoplaySkill.Novice, lifts > 0);
        }
    }

    [Fact]
    public void TheBotWithoutUpgradesSpendsNothingWhereTheDefaultBotBuys()
    {
        var spent = new Dictionary<bool, (int Levels, int Upgrades, int Games, float Coins, float Earned)>();
        foreach (bool upgrades in new[] { true, false })
        {
            using var scene = new GameScene();
            GameData data = scene.Data;
            // Levels do not start at zero, so the starting sum is taken off later to leave just
            // what was bought.
            int levels_before = data.m_speed_level + data.m_power_level + data.m_coin_level;
            var (lines, summary) = Play(scene, AutoplaySkill.Expert, 60 * 120, _ => { }, upgrades);
            // Each line gives its earnings as a whole number with the fraction cut off, so this
            // sum can fall short of the real earnings but not exceed them.
            float earned = lines.Where(l => l.StartsWith("autoplay: level=")).Sum(l => float.Parse(Regex.Match(l, @" earned=(\d+)").Groups[1].Value));
            spent[upgrades] = (data.m_speed_level + data.m_power_level + data.m_coin_level - levels_before,
                int.Parse(summary.Groups[6].Value), int.Parse(summary.Groups[1].Value) + int.Parse(summary.Groups[2].Value), data.m_coin_sum, earned);
        }
        // Each purchase raises one level by one, so the gain in levels must equal the upgrades
        // reported.
        Assert.True(spent[true].Upgrades > 0 && spent[true].Levels == spent[true].Upgrades, spent[true].ToString());
        // Without upgrades every coin earned is still there, and the bot played on as the other one did.
        Assert.Equal((0, 0), (spent[false].Levels, spent[false].Upgrades));
        Assert.True(spent[false].Games >= 2, spent[false].ToString());
        // At least, not equal, because the earnings were cut to whole numbers per level: two
        // levels of 5.5 sum to 10 here while 11 coins are held.
        Assert.True(spent[false].Coins >= spent[false].Earned, spent[false].ToString());
    }

    [Theory]
    [InlineData(AdFillMode.Fill)]
    [InlineData(AdFillMode.NoFill)]
    [InlineData(AdFillMode.Fail)]
    public void WhateverTheAdNetworkAnswersEveryLostGameLeadsOnToANewOne(AdFillMode mode)
    {
        var network = new SimulatedAdNetwork(mode);
        using var scene = new GameScene(ads: network);
        // The overlay is given the same network object as the scene, so both work with the one ad
        // mode under test.
        VideoOverlayLayout.Build(scene.Ui, network);
        int idle = 0, longest_idle = 0;
        var (lines, summary) = Play(scene, AutoplaySkill.Novice, 60 * 240, s =>
        {
            // Counts frames in a row outside play and starts again at 0 when a game is on. The
            // longest stretch must stay under 1,200 frames.
            idle = s.Game.m_state == global::Game.State.Game ? 0 : idle + 1;
            longest_idle = Math.Max(longest_idle, idle);
        });
        string all = string.Join("\n", lines);
        int failures = int.Parse(summary.Groups[2].Value), revives = int.Parse(summary.Groups[7].Value);
        Assert.True(failures >= 2, all);
        // Revives must occur when ads fill and must be absent in the other two modes.
        Assert.Equal(mode == AdFillMode.Fill, revives > 0);
        // A revive's video, a level's hold and a free upgrade's video are seconds; a stall is for ever.
        Assert.True(longest_idle < 60 * 20, $"{longest_idle} frames without play\n{all}");
    }

    private static (string[] Lines, Match Summary) Play(GameScene scene, AutoplaySkill skill, int frames, Action<GameScene> each_frame, bool upgrades = true)
    {
        var output = new StringWriter();
        scene.AddBetweenGamesPanels();
        // The fixed seed gives the bot the same sequence of random numbers in each run.
        new SceneObject("Bot").AddComponent(new AutoplayBot { m_input = scene.Input, m_report = new AutoplayReport(output), m_skill = skill, m_upgrades = upgrades, m_random = new Random(3) });
        for (int i = 0; i < frames; i++)
        {
            scene.Step();
            each_frame(scene);
        }
        // The summary is written when the engine quits, so this must come before the output is
        // read; it is then the last line.
        scene.Engine.Quit();
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A missing or misshapen summary fails here and shows the offending line, before a test
        // reads empty groups.
        Match summary = s_summary.Match(lines[^1]);
        Assert.True(summary.Success, lines[^1]);
        return (lines, summary);
    }
}
