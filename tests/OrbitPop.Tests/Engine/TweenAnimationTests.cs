/*
 * Checks a component that builds a tween for its object and plays it on demand or by itself.
 * Blinker sets up an endless fade between alpha 1 and 0, with 0.25 seconds each way, and Run ticks
 * the engine so that the expected alpha follows from the time played.
 */
using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

public class TweenAnimationTests
{
    private const float Step = 0.0625f;
    private readonly GameEngine m_engine = GameEngine.Create();

    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Step); i++) m_engine.Tick(Step);
    }

    private static (TweenAnimation blink, SpriteRenderer renderer) Blinker(bool auto_play)
    {
        var coin = new SceneObject("coin");
        var renderer = coin.AddComponent<SpriteRenderer>();
        var blink = coin.AddComponent<TweenAnimation>();
        blink.AutoPlay = auto_play;
        blink.Build = obj => obj.GetComponent<SpriteRenderer>()!.DOFade(0f, 0.25f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        return (blink, renderer);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void ItWaitsForAPlayUnlessAutoPlayIsSet(bool auto_play, float alpha)
    {
        var (_, renderer) = Blinker(auto_play);
        Run(0.25f);
        Assert.Equal(alpha, renderer.Color.A, 4);
    }

    [Fact]
    public void RestartBeginsAgainPauseHoldsAndTheTweenDiesWithItsObject()
    {
        var (blink, renderer) = Blinker(false);
        blink.DOPlay();
        Run(0.125f);
        blink.DOPause();
        Run(0.25f);
        Assert.Equal(0.5f, renderer.Color.A, 4);

        // Pausing at 0.125 s left alpha at 0.5, so white is put back before the restart. After
        // 0.375 s the fade has gone down to 0 and halfway back, which gives 0.5 again.
        renderer.Color = Color.White;
        blink.DORestart();
        Run(0.375f);
        Assert.Equal(0.5f, renderer.Color.A, 4);
        var tween = blink.Tween!;
        Assert.Same(renderer.SceneObject, tween.Owner);

        renderer.SceneObject.Destroy();
        Run(Step);
        Assert.False(tween.IsActive);
    }
}
