using System.Buffers.Binary;
using OrbitPop.Art;
using OrbitPop.Platform.Art;
using OrbitPop.Tests.Text;
using SkiaSharp;

namespace OrbitPop.Tests.Art;

/// <summary>The kept art follows the logo's system font: another font, or the same font updated, is another cache entry.</summary>
public sealed class ArtCacheFontTests : IDisposable
{
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "orbitpop-art-font-" + Guid.NewGuid().ToString("N"));

    public ArtCacheFontTests() => Directory.CreateDirectory(m_folder);

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    private string PageFor(SKTypeface logoFont) =>
        new ArtPageCache(Path.Combine(m_folder, "art"), ArtCatalogue.Version(logoFont)).PathOf(ArtCatalogue.Recipes(), 2048, 0);

    [FontFact]
    public void AnotherOrAnUpdatedLogoFontKeepsItsArtApartAndTheSameFontFindsItsOwn()
    {
        using var font = LogoArt.Typeface();
        using var sameAgain = LogoArt.Typeface();
        using var regular = SKFontManager.Default.MatchFamily("Noto Sans", SKFontStyle.Normal);
        string updatedFile = Path.Combine(m_folder, "updated.ttf");
        File.WriteAllBytes(updatedFile, WithNextRevision(FileOf(font)));
        using var updated = SKTypeface.FromFile(updatedFile);
        // The update looks like the same font to anyone asking for it by name and style.
        Assert.Equal((font.FamilyName, font.FontStyle.Weight), (updated.FamilyName, updated.FontStyle.Weight));

        string page = PageFor(font);
        Assert.Equal(page, PageFor(sameAgain));
        Assert.NotEqual(page, PageFor(regular));
        Assert.NotEqual(page, PageFor(updated));
    }

    private static byte[] FileOf(SKTypeface typeface)
    {
        using var stream = typeface.OpenStream(out int index);
        Assert.Equal(0, index);
        var bytes = new byte[stream.Length];
        Assert.Equal(bytes.Length, stream.Read(bytes, bytes.Length));
        return bytes;
    }

    // The font with the revision in its 'head' table one higher, as a packaged update would have it.
    private static byte[] WithNextRevision(byte[] font)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            var record = font.AsSpan(12 + 16 * i, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != 0x68656164) continue;
            var revision = font.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]) + 4, 4);
            BinaryPrimitives.WriteUInt32BigEndian(revision, BinaryPrimitives.ReadUInt32BigEndian(revision) + 0x10000);
            return font;
        }
        throw new InvalidDataException("the font has no 'head' table");
    }
}
