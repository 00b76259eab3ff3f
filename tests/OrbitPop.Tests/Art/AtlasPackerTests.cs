/*
 * Pins down where the atlas packer puts rectangles, using small pages whose layout can be worked
 * out by hand. Each rectangle takes its size plus 2 pixels of padding on every side, and a
 * placement names the page and the corner inside that padding. Results come back in input order,
 * whatever order they were packed in.
 */
using OrbitPop.Platform.Art;

namespace OrbitPop.Tests.Art;

public class AtlasPackerTests
{
    [Fact]
    public void OverflowOpensANewPageAndPlacementsKeepInputOrder()
    {
        var sizes = new List<(int, int)> { (60, 100), (60, 100), (60, 100) };
        // Each takes 64 by 104 with padding. Two fill 128 of the 130 columns, and a second row
        // would need 208 rows, so the third opens page 1.
        var (placements, heights) = AtlasPacker.Pack(sizes, 130);
        Assert.Equal(2, heights.Count);
        Assert.Equal(new AtlasPacker.Placement(0, 2, 2), placements[0]);
        Assert.Equal(new AtlasPacker.Placement(0, 66, 2), placements[1]);
        Assert.Equal(new AtlasPacker.Placement(1, 2, 2), placements[2]);
        Assert.Equal(104, heights[0]);
    }

    [Fact]
    public void ShortRectanglesFillTheRoomBesideATallOne()
    {
        // The tall one is placed first and takes 64 by 124. The short ones, 60 high with padding,
        // stack beside it at y 2 and 60 + 2 = 62.
        var (placements, heights) = AtlasPacker.Pack(new List<(int, int)> { (60, 56), (60, 120), (60, 56) }, 128);
        Assert.Equal(new AtlasPacker.Placement(0, 2, 2), placements[1]);
        Assert.Equal(new AtlasPacker.Placement(0, 66, 2), placements[0]);
        Assert.Equal(new AtlasPacker.Placement(0, 66, 62), placements[2]);
        Assert.Equal(new List<int> { 124 }, heights);
    }

    [Fact]
    public void TallerRectanglesGoFirstAndStackWhereTheSkylineIsLowest()
    {
        var (placements, heights) = AtlasPacker.Pack(new List<(int, int)> { (50, 10), (100, 40), (100, 40) }, 128);
        Assert.Equal((2, 2), (placements[1].X, placements[1].Y));
        Assert.Equal((2, 46), (placements[2].X, placements[2].Y));
        // The two wide ones fill 88 rows and leave only 24 columns beside them, too few for 54, so
        // this one goes below at 88 + 2.
        Assert.Equal((2, 90), (placements[0].X, placements[0].Y));
        Assert.Single(heights);
    }

    [Fact]
    public void ARectangleLargerThanAPageIsRefused()
    {
        // 126 is under 128, but with padding it needs 130.
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack(new List<(int, int)> { (126, 10) }, 128));
    }
}
