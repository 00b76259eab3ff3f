/*
 * Checks which face SkiaFontCatalog falls back to for a character its primary face lacks, and that
 * face ids stay stable within one catalogue. The language decides between the regional CJK faces.
 */
using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

/// <summary>The system fallback on a machine with fonts-noto-core and fonts-noto-cjk, as the game requires.</summary>
public class SkiaFontCatalogTests
{
    [FontTheory(InstalledFonts.EveryLanguage)]
    [InlineData(0x5F00, null, "CJK")]
    [InlineData(0x30B2, "ja", "CJK JP")]
    [InlineData(0xAC8C, "ko", "CJK KR")]
    [InlineData(0x5F00, "zh", "CJK SC")]
    [InlineData(0x5F00, "zh-Hans", "CJK SC")]
    [InlineData(0x958B, "zh-Hant", "CJK TC")]
    [InlineData(0x0E40, null, "Thai")]
    public void FallbackFindsTheNotoFaceForTheScript(int codePoint, string? language, string familyPart)
    {
        using var catalog = new SkiaFontCatalog();
        // Guards the case itself: if the primary face had the character, no fallback would be put
        // to the test.
        Assert.False(catalog.Covers(catalog.Primary(false), codePoint));
        int face = catalog.Match(codePoint, false, language);
        Assert.True(face >= 0);
        Assert.Contains(familyPart, catalog.Typeface(face).FamilyName);
        Assert.True(catalog.Covers(face, codePoint));
    }

    [FontFact(InstalledFonts.EveryLanguage)]
    public void TheSameFaceKeepsItsIdAcrossMatches()
    {
        using var catalog = new SkiaFontCatalog();
        // Two different characters of one face must give the same id, so a face found again is not
        // numbered anew.
        Assert.Equal(catalog.Match(0x5F00, true, "ja"), catalog.Match(0x59CB, true, "ja"));
        Assert.Equal(catalog.Primary(true), catalog.Primary(true));
        Assert.NotEqual(catalog.Primary(false), catalog.Primary(true));
    }
}
