/*
 * Checks small stage components: the camera that keeps a fixed world width, the timers that hide
 * or destroy their object, and the component that turns an object towards a target. Most tests add
 * the component to a new scene object and tick the engine by 0.1 s, then read the object's state.
 * The timer tests count ticks exactly, so they also fix on which tick a delay ends.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Support;

public class StageHelperTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// Half the width is 3.6 units, and the half height is 3.6 * height / width: 3.6 * 16 / 9 = 6.4
    /// and 3.6 * 4 / 3 = 4.8.
    /// </summary>
    [Theory]
    [InlineData(9f, 16f, 6.4f)]
    [InlineData(3f, 4f, 4.8f)]
    [InlineData(1f, 1f, 3.6f)]
    public void CameraHalfHeightShowsSevenPointTwoUnitsAcross(float width, float height, float halfHeight)
    {
        Assert.Equal(halfHeight, Camera2DAutoAdaptor.HalfHeightFor(width, height), 4);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 900)]
    [InlineData(400, 1000)]
    public void TheGameCameraIsSevenPointTwoUnitsWideInAnyWindow(int width, int height)
    {
        GameEngine.Create();
        Screen.SetWindowSize(width, height);
        try
        {
            var obj = new SceneObject("camera");
            var camera = obj.AddComponent<Camera>();
            obj.AddComponent<Camera2DAutoAdaptor>();
            // The half height stays at the 9:16 value whatever the window; the ratio of 1200 by
            // 900 would give 2.7 instead. The width of 7.2 shows that the camera's own aspect is
            // fixed as well.
            Assert.Equal(6.4f, camera.OrthographicSize, 4);
            Assert.Equal(7.2f, camera.HalfWidth * 2f, 4);
        }
        finally
        {
            Screen.SetWindowSize(540, 960);
        }
    }

    [Fact]
    public void APooledEffectIsHiddenWhenItsDelayRunsOutAndWaitsWhileHidden()
    {
        var engine = GameEngine.Create();
        var effect = new SceneObject("Dust");
        SceneTool.Get<AutoBackToPool>(effect, true)!.m_delay_time = 3f;
        engine.Tick(Frame);
        // Together with the tick above this makes 30 ticks, or 3 s, with the effect still active;
        // the next one hides it.
        for (int i = 0; i < 29; i++) engine.Tick(Frame);
        Assert.True(effect.ActiveSelf);
        engine.Tick(Frame);
        Assert.False(effect.ActiveSelf);

        var back = effect.GetComponent<AutoBackToPool>()!;
        // The field is itself the time left. It stands still while the object is hidden and is not
        // refilled on showing, so an effect shown again without a new delay is hidden on the next
        // tick.
        float left = back.m_delay_time;
        engine.Tick(Frame);
        Assert.Equal(left, back.m_delay_time);
        effect.SetActive(true);
        engine.Tick(Frame);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void AutoDestroyRemovesItsObjectAfterTheDelay()
    {
        var engine = GameEngine.Create();
        var obj = new SceneObject("tip");
        obj.AddComponent<AutoDestroy>().SetDelayTime(0.5f);
        // Five ticks use up the 0.5 s, and the object goes on the sixth, both destroyed and
        // removed from the world's roots.
        for (int i = 0; i < 5; i++) engine.Tick(Frame);
        Assert.False(obj.IsDestroyed);
        engine.Tick(Frame);
        Assert.True(obj.IsDestroyed);
        Assert.DoesNotContain(obj, engine.World.Roots);
    }

    /// <summary>
    /// The local angle is the target's direction, less 90 degrees because the up axis points at it,
    /// less the parent's angle. For (-5, 0) under a parent at 30 degrees: 180 - 90 - 30 = 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, -90f)]
    [InlineData(-5f, 0f, 30f, 60f)]
    [InlineData(1f, -1f, 0f, -135f)]
    public void LookAtPointsTheUpAxisAtTheTarget(float x, float y, float parentAngle, float localAngle)
    {
        var engine = GameEngine.Create();
        var parent = new SceneObject("parent");
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, parentAngle);
        var target = new SceneObject("target");
        target.Transform.LocalPosition = new Vector3(x, y, 0);
        var look = new SceneObject("arrow", parent).AddComponent<LookAt>();
        look.m_target = target;
        engine.Tick(Frame);
        engine.Tick(Frame);
        Assert.Equal(localAngle, look.Transform.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// A null target must leave the rotation untouched and not turn it to 0.
    /// </summary>
    [Fact]
    public void LookAtWithoutATargetLeavesTheObjectAlone()
    {
        var engine = GameEngine.Create();
        var look = new SceneObject("arrow").AddComponent<LookAt>();
        look.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
        engine.Tick(Frame);
        engine.Tick(Frame);
        Assert.Equal(12f, look.Transform.LocalEulerAngles.Z);
    }
}
