using System.Text;
using SkiaSharp;

namespace OrbitPop.Platform.Art;

/// <summary>
/// What tells one font file from another for a cache of things drawn with it: the family, style,
/// file length and the font's 'head' table, which holds its revision, whole-file checksum and
/// modification date. An updated or replaced font reads as another font.
/// </summary>
public static class FontIdentity
{
    private const uint HeadTable = 0x68656164; // 'head'

    public static string Of(SKTypeface typeface)
    {
        var style = typeface.FontStyle;
        var text = new StringBuilder(typeface.FamilyName).Append('|').Append(style.Weight).Append('|').Append(style.Width).Append('|').Append((int)style.Slant);
        using (var stream = typeface.OpenStream(out int index))
            text.Append('|').Append(stream?.Length ?? -1).Append('#').Append(index);
        if (typeface.TryGetTableData(HeadTable, out byte[] head)) text.Append('|').Append(Convert.ToHexString(head));
        return text.ToString();
    }
}
