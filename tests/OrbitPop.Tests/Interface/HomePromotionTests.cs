/*
 * Checks when the home promotion panel shows itself and what its play button opens. Launch
 * imitates one start of the app: it sets the clock, creates a fresh panel, runs a frame, notes
 * whether the panel is visible, clicks and destroys it. Since the GameScene outlives the panels,
 * the show count and last date carry over from launch to launch.
 */
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.Engine;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Interface;

/// <summary>The home promotion through the real panel: each launch is a new panel over the same player state.</summary>
public class HomePromotionTests
{
    private static bool Launch(GameScene scene, DateTime day, List<string>? opened = null)
    {
        scene.Folder.Now = day;
        var holder = new SceneObject("Promotion");
        var panel = holder.AddComponent(new AdPanelController { m_root = new SceneObject("Root", holder) });
        scene.Step();
        // Visibility is read before the click, so the result tells what the launch itself did.
        bool shown = panel.m_root!.ActiveSelf;
        // The list only selects play over close; Launch adds nothing to it, and the caller fills
        // it from the recording launcher.
        if (opened != null) panel.OnClickPlay();
        else panel.OnClickClose();
        holder.Destroy();
        scene.Step();
        return shown;
    }

    [Fact]
    public void NeverOnTheFirstRunThenOnceADayAtMostThreeTimes()
    {
        using var scene = new GameScene();
        var day = new DateTime(2026, 3, 14, 9, 0, 0);
        Assert.False(Launch(scene, day));
        Assert.Equal(0, scene.Data.m_show_homead_num);
        // Saving the player data ends the first run: the launch before it stays hidden, the first
        // one after it shows.
        scene.Data.SetModify(true);
        scene.Data.Save();

        // The launches run in the order listed. The second falls on the same day as the first and
        // is refused, the next two are on new days and bring the count to three, and the last is
        // refused on a new day because three were already shown.
        var seen = new List<bool>
        {
            Launch(scene, day.AddHours(1)),
            Launch(scene, day.AddHours(2)),
            Launch(scene, day.AddDays(1)),
            Launch(scene, day.AddDays(2).AddHours(14)),
            Launch(scene, day.AddDays(5)),
        };

        Assert.Equal(new[] { true, false, true, true, false }, seen);
        Assert.Equal(3, scene.Data.m_show_homead_num);
    }

    [Fact]
    public void ADateAheadOfTheClockDoesNotBlockAndPlayOpensThePromotedAppWithoutCounting()
    {
        using var scene = new GameScene();
        scene.Data.SetModify(true);
        scene.Data.Save();
        // The stored date lies after the clock's date. The panel shows regardless and overwrites
        // it with today's date, without the time of day.
        scene.Data.m_last_show_homead_time = new DateTime(2027, 1, 1);
        using var launcher = RecordingLauncher.Install();
        var opened = new List<string>();
        Assert.True(Launch(scene, new DateTime(2026, 3, 14, 9, 0, 0), opened));
        opened.AddRange(launcher.Links);
        Assert.Equal(new DateTime(2026, 3, 14), scene.Data.m_last_show_homead_time);
        // The single count comes from the showing; the play click adds none.
        Assert.Equal(1, scene.Data.m_show_homead_num);
        Assert.Equal(new[] { BuildSettings.PromotedAppStoreUrl }, opened);
    }

    [Fact]
    public void TheLaidOutPanelShowsItselfOnASecondLaunch()
    {
        using var scene = new GameScene();
        scene.Data.SetModify(true);
        scene.Data.Save();
        var panel = HomePromotionLayout.Build(scene.Ui, DialogLayer.Create("Dialogs"));
        scene.Step();
        Assert.True(panel.m_root!.ActiveSelf);
        Assert.Equal(1, scene.Data.m_show_homead_num);
    }
}
