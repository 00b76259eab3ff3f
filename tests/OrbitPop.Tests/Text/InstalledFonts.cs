using System.Collections.Concurrent;
using SkiaSharp;

namespace OrbitPop.Tests.Text;

/// <summary>
/// Whether the machine has the Noto faces a text test measures against. A test that needs a face
/// the machine lacks is skipped with the reason (CI installs the fonts, so it skips nothing).
/// </summary>
internal static class InstalledFonts
{
    /// <summary>A Latin letter: the primary face.</summary>
    public const string Latin = "A";

    /// <summary>One letter of each script the ten languages use: Latin, Chinese, Japanese kana, Hangul, Thai.</summary>
    public const string EveryLanguage = "A\u5F00\u958B\u30B2\uAC8C\u0E40";

    private static readonly ConcurrentDictionary<string, string?> s_missing = new();

    /// <summary>Why text in these letters cannot be tested here, or null when a Noto face has each one.</summary>
    public static string? Missing(string letters) => s_missing.GetOrAdd(letters, Find);

    private static string? Find(string letters)
    {
        foreach (var letter in letters.EnumerateRunes())
        {
            using var face = SKFontManager.Default.MatchCharacter(letter.Value);
            if (face == null || !face.FamilyName.StartsWith("Noto", StringComparison.Ordinal))
                return $"no Noto font has U+{letter.Value:X4} (install fonts-noto-core and fonts-noto-cjk): this text test is skipped";
        }
        return null;
    }
}
