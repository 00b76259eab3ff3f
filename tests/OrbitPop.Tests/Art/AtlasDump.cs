/*
 * Writes the atlas pages as PNG files when ORBITPOP_DUMP_DIR is set, and otherwise passes without
 * doing anything.
 */
using OrbitPop.Platform.Art;

namespace OrbitPop.Tests.Art;

public class AtlasDump
{
    [Fact]
    public void DumpsAtlasPagesWhenAsked()
    {
        string? dir = Environment.GetEnvironmentVariable("ORBITPOP_DUMP_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        ArtBaker.DumpAtlas(Path.Combine(dir, "atlas"));
        Assert.True(File.Exists(Path.Combine(dir, "atlas-0.png")));
    }
}
