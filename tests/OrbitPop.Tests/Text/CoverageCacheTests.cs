/*
 * Checks that coverage answers are remembered per pair of face and code point: nine lookups over
 * three rounds reach the delegate three times, and a "no" is kept like a "yes".
 */
using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

public class CoverageCacheTests
{
    [Fact]
    public void AsksEachFaceAndCodePointOnceIncludingMisses()
    {
        var asked = new List<(int, int)>();
        var cache = new CoverageCache((face, cp) => { asked.Add((face, cp)); return cp == 'a'; });
        for (int round = 0; round < 3; round++)
        {
            Assert.True(cache.Covers(0, 'a'));
            Assert.False(cache.Covers(0, 'b'));
            Assert.False(cache.Covers(1, 'b'));
        }
        Assert.Equal(new[] { (0, (int)'a'), (0, (int)'b'), (1, (int)'b') }, asked);
    }
}
