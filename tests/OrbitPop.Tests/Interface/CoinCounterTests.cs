/*
 * Checks how CoinPanelController turns the player's coin sum into label text and how it reports
 * the world position of the coin icon. Build makes a fixture, sets the starting sum and runs one
 * frame, so each test begins from a settled label. Tests then change m_coin_sum, trigger a refresh
 * directly or by signal, and step the engine with a fixed frame time that makes the rolled values
 * exact.
 */
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.Interface;

public class CoinCounterTests
{
    private static (HomeScreenFixture fx, CoinPanelController counter, TextLabel number) Build(float coins)
    {
        var fx = new HomeScreenFixture();
        // The sum goes in before the first Tick, so the label starts at this value instead of
        // rolling up to it.
        fx.Data.m_coin_sum = coins;
        var obj = new SceneObject("coins");
        var number = obj.AddComponent<TextLabel>();
        var counter = obj.AddComponent<CoinPanelController>();
        counter.m_number = number;
        fx.Engine.Tick(1 / 32f);
        return (fx, counter, number);
    }

    /// <summary>
    /// The blend factor grows by 0.3125 a frame and is applied to the value shown, not to the
    /// start: 100 becomes 131.25, then 131.25 + 68.75 × 0.625 = 174.2, then 198.4, and the fourth
    /// factor, 1.25, lands on 200. The label drops the fraction.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, new[] { "131", "174", "198", "200" })]
    [InlineData(200f, 100f, new[] { "168", "125", "101", "100" })]
    public void RollLandsOnTheTargetInTheFourthFrameAtAThirtySecondOfASecond(float from, float to, string[] shown)
    {
        var (fx, counter, number) = Build(from);
        using var _ = fx;
        Assert.Equal(CustomFunction.ConvertFloatToCoinShow((int)from), number.Text);
        fx.Data.m_coin_sum = to;
        counter.OnRefreshCoinCount();
        var seen = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            fx.Engine.Tick(1 / 32f);
            seen.Add(number.Text);
        }
        // Two frames beyond the fourth must repeat the last text, so the roll neither overshoots
        // nor drifts.
        Assert.Equal(shown.Concat(new[] { shown[^1], shown[^1] }), seen);
        Assert.Equal(to, counter.m_show_coin);
    }

    [Fact]
    public void ShowsTheCoinFormattingOfTheWholeCoins()
    {
        var (fx, _, number) = Build(1234.9f);
        using var _ = fx;
        // 1234.9 is cut to 1234, not rounded up.
        Assert.Equal(CustomFunction.ConvertFloatToCoinShow(1234), number.Text);
    }

    [Fact]
    public void AGainDuringARollRestartsItFromTheValueShown()
    {
        var (fx, counter, number) = Build(100f);
        using var _ = fx;
        fx.Data.m_coin_sum = 200f;
        fx.Deliver(new GameHeader.GainCoinSignal());
        fx.Engine.Tick(1 / 32f);
        Assert.Equal("131", number.Text);
        fx.Data.m_coin_sum = 300f;
        // An upgrade signal refreshes the counter just as a coin gain does, and sets the roll time
        // back to zero.
        fx.Deliver(new DataHeader.UpgradeSignal { m_type = UIHeader.UpgradeSignal.Type.None });
        Assert.Equal(0f, counter.m_show_time);
        fx.Engine.Tick(1 / 32f);
        // 131.25 + (300 − 131.25) × 0.3125 = 183.98
        Assert.Equal("183", number.Text);
    }

    [Fact]
    public void CoinIconPositionIsTheGameWorldPointUnderTheIcon()
    {
        var (fx, counter, _) = Build(0f);
        using var _ = fx;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var icon = RectTransform.Create("icon", canvas.SceneObject);
        // With a half height of 6.4 world units matching 640 canvas units, 100 canvas units make
        // one world unit, so the icon belongs at (-3.6, 6.4).
        icon.AnchoredPosition = new System.Numerics.Vector2(-360f, 640f);
        counter.m_ui_camera = canvas;
        counter.m_coin_icon = icon.SceneObject;
        fx.Engine.Tick(1 / 60f);

        var request = new UIHeader.GetCoinIconWorldPosParam();
        Assert.Equal(1, fx.App.InvokeService(request));
        Assert.Equal(-3.6f, request.m_world_pos.X, 3);
        Assert.Equal(6.4f, request.m_world_pos.Y, 3);
    }

    [Fact]
    public void ADestroyedCounterNoLongerAnswersWhereTheIconIs()
    {
        var (fx, counter, _) = Build(0f);
        using var _ = fx;
        new SceneObject("camera").AddComponent<Camera>().OrthographicSize = 6.4f;
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        counter.m_ui_camera = canvas;
        counter.m_coin_icon = RectTransform.Create("icon", canvas.SceneObject).SceneObject;
        counter.SceneObject.Destroy();
        fx.Engine.Tick(1 / 60f);

        // The service still returns 1 without a counter, so the untouched 9s are what proves that
        // nobody filled in the position.
        var request = new UIHeader.GetCoinIconWorldPosParam { m_world_pos = new System.Numerics.Vector3(9f, 9f, 9f) };
        Assert.Equal(1, fx.App.InvokeService(request));
        Assert.Equal(new System.Numerics.Vector3(9f, 9f, 9f), request.m_world_pos);
    }
}
