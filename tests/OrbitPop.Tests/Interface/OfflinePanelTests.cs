/*
 * Checks the offer of coins earned while away: when it opens, what it displays and how much each
 * way of leaving it pays. The constructor builds the panel over a real scene with a scripted ad
 * SDK, sets the balance to 100 and clears the SDK records. Offer sends the coin signal and runs
 * the frame that shows the panel. Tests then play out button presses and ad callbacks and compare
 * the final balance.
 */
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Tests.Ads;
using OrbitPop.Tests.Game;

namespace OrbitPop.Tests.Interface;

/// <summary>The welcome-back offer as the scene lays it out, over the real DATA and AD modules and a scripted ad SDK.</summary>
public class OfflinePanelTests : IDisposable
{
    private readonly ScriptedAdSdk m_ads = new();
    private readonly GameScene m_scene;
    private readonly SceneObject m_logo;
    private readonly OfflinePanelController m_panel;

    public OfflinePanelTests()
    {
        m_scene = new GameScene(ads: m_ads);
        m_ads.Initialized();
        m_logo = new SceneObject("Logo");
        m_panel = OfflinePanelLayout.Build(m_scene.Ui, DialogLayer.Create("Dialogs"), m_logo);
        m_scene.Step();
        m_scene.Data.m_coin_sum = 100f;
        // Removes what startup recorded, so tests see only events caused by the offer.
        m_scene.Sdk.Clear();
    }

    public void Dispose() => m_scene.Dispose();

    private void Offer(int coins)
    {
        UIModule.Instance().EmitSignal(new DataHeader.OfflineCoinSignal { m_coin = coins }, false);
        m_scene.Step();
    }

    [Fact]
    public void TheOfferShowsThePlainAmountAndTheWatchControlFollowsTheVideo()
    {
        Offer(12345);
        Assert.True(m_panel.IsShown);
        Assert.Equal("12345", m_panel.m_coin_num!.Text);
        // No video has loaded yet, so doubling is disabled; the panel follows a later load while
        // it is already open.
        Assert.False(m_panel.m_double_btn!.Interactable);
        Assert.DoesNotContain("ga_play_offlinedouble_show", m_scene.Sdk.EventIds());

        m_ads.Loaded();
        m_scene.Step();
        Assert.True(m_panel.m_double_btn.Interactable);
        Assert.Empty(m_scene.Sdk.EventIds());
    }

    [Fact]
    public void NoOfferOpensOnceAGameHasHiddenTheLogo()
    {
        // The logo's visibility decides whether an offer may open. With it off, the panel stays
        // closed and the balance stays at 100.
        m_logo.SetActive(false);
        Offer(500);
        Assert.False(m_panel.IsShown);
        m_scene.Step(2);
        Assert.Equal(100f, m_scene.Data.m_coin_sum);
    }

    [Fact]
    public void ASecondOfferWhileOpenAddsToTheFirst()
    {
        Offer(300);
        Offer(40);
        Assert.Equal("340", m_panel.m_coin_num!.Text);
        m_panel.OnClickCollectionBtn();
        m_scene.Step(2);
        // 100 plus the combined 300 + 40 gives 440, paid in a single collection.
        Assert.Equal(440f, m_scene.Data.m_coin_sum);

        // Collecting empties the pending amount, so the next offer shows 7 and not 347.
        Offer(7);
        Assert.Equal("7", m_panel.m_coin_num.Text);
    }

    /// <summary>
    /// From a balance of 100 and an offer of 60, a choice pays either the plain 60, giving 160, or
    /// twice that after a rewarded video, giving 220.
    /// </summary>
    public static TheoryData<string, float> Choices => new()
    {
        { "collect", 160f },
        { "back", 160f },
        { "watch with no video at the tap", 160f },
        { "watch and close early", 160f },
        { "watch to the end", 100f + 60f * 2 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void EveryChoiceCreditsTheCoinsOnce(string choice, float coins)
    {
        RuleTable.Instance().m_rewardad_coin_double = 2;
        // The video is ready before the offer opens, so a choice that needs it missing must expire
        // it first.
        m_ads.Loaded();
        Offer(60);
        m_scene.Sdk.Clear();
        switch (choice)
        {
            case "collect": m_panel.OnClickCollectionBtn(); break;
            case "back": m_scene.Input.PushBack(); break;
            case "watch with no video at the tap": m_ads.Expired(); m_panel.OnClickDoubleBtn(); break;
            // Closing without the reward callback still pays the plain amount, so an abandoned
            // video costs the player nothing.
            case "watch and close early": m_panel.OnClickDoubleBtn(); m_ads.Shown(); m_ads.Closed(); break;
            case "watch to the end": m_panel.OnClickDoubleBtn(); m_ads.Shown(); m_ads.Rewarded(); m_ads.Closed(); break;
        }
        // The frames let the back press, which is only queued until then, and the panel's closing
        // take effect before the balance is read.
        m_scene.Step(3);

        Assert.False(m_panel.IsShown);
        Assert.Equal(coins, m_scene.Data.m_coin_sum);
        if (choice is "collect" or "back")
            Assert.Equal(new[] { "ga_play_offlinecollect_click", "ga_page_home_view" }, m_scene.Sdk.EventIds().Take(2));
    }
}
