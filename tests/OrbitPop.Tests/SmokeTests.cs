/*
 * Checks that Color.Lerp with factor 1 gives exactly its second colour.
 */
namespace OrbitPop.Tests;

public class SmokeTests
{
    [Fact]
    public void ColorLerpReachesEndpoints()
    {
        var a = OrbitPop.Engine.Color.Black;
        var b = OrbitPop.Engine.Color.White;
        Assert.Equal(b, OrbitPop.Engine.Color.Lerp(a, b, 1f));
    }
}
