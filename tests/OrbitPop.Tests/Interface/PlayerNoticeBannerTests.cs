/*
 * Drives PlayerNoticeBanner with hand-made engine ticks, checking that a static PlayerNotice.Show
 * reaches the attached banner, which shows the strip, fills the label and hides the strip again.
 */
using OrbitPop.Engine;

namespace OrbitPop.Tests.Interface;

public class PlayerNoticeBannerTests
{
    [Fact]
    public void ANoticeShowsItsTextForAFewSecondsAndANewOneStartsTheTimeAgain()
    {
        var engine = GameEngine.Create();
        var strip = new SceneObject("Strip");
        var label = strip.AddComponent(new OrbitPop.Engine.UI.TextLabel());
        var banner = new SceneObject("Notice").AddComponent(new PlayerNoticeBanner { m_strip = strip, m_label = label });
        Assert.False(strip.ActiveSelf);

        PlayerNotice.Show("Progress could not be saved: disk full");
        Assert.True(strip.ActiveSelf);
        Assert.Equal("Progress could not be saved: disk full", label.Text);
        for (int i = 0; i < 40; i++) engine.Tick(0.1f);
        PlayerNotice.Show("Progress could not be saved: the data folder is read-only");
        // Eight seconds have now passed since the first notice but only four since the second, so
        // a strip still showing proves the time restarted. The next 15 ticks make 5.5 seconds and
        // must hide it.
        for (int i = 0; i < 40; i++) engine.Tick(0.1f);
        Assert.True(strip.ActiveSelf);
        Assert.Equal("Progress could not be saved: the data folder is read-only", label.Text);
        for (int i = 0; i < 15; i++) engine.Tick(0.1f);
        Assert.False(strip.ActiveSelf);

        banner.SceneObject.Destroy();
        // Runs a frame after Destroy before the next notice, which must no longer reach the label.
        engine.Tick(0.1f);
        PlayerNotice.Show("after the banner is gone");
        Assert.NotEqual("after the banner is gone", label.Text);
    }
}
