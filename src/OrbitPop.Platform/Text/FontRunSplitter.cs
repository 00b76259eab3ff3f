using System.Globalization;
using System.Text;
using OrbitPop.Engine;

namespace OrbitPop.Platform.Text;

/// <summary>
/// Splits text into runs of one face, grapheme cluster by grapheme cluster: the primary face if it
/// covers the cluster, else the face of the previous fallback run, else the system's match. The
/// primary face takes over again as soon as it covers the text. Blanks stay in the run they
/// follow, so a space between two Thai words does not cut the Thai run in three.
/// </summary>
internal sealed class FontRunSplitter
{
    private readonly IFontCatalog m_catalog;
    private readonly HashSet<string> m_warned_scripts = new();

    public FontRunSplitter(IFontCatalog catalog) => m_catalog = catalog;

    /// <summary>Appends the runs of text[start .. start + length) to <paramref name="runs"/>.</summary>
    public void Split(string text, int start, int length, bool bold, string? language, List<FontRun> runs)
    {
        int primary = m_catalog.Primary(bold);
        int fallback = -1;
        int runFace = -1;
        int runStart = start;
        int end = start + length;
        for (int i = start; i < end;)
        {
            int clusterLength = StringInfo.GetNextTextElementLength(text.AsSpan(i, end - i));
            var cluster = text.AsSpan(i, clusterLength);
            int face = ChooseFace(cluster, runFace, primary, fallback, bold, language);
            if (face != primary) fallback = face;
            if (face != runFace)
            {
                if (runFace >= 0) runs.Add(new FontRun(runFace, runStart, i - runStart));
                runFace = face;
                runStart = i;
            }
            i += clusterLength;
        }
        if (runFace >= 0) runs.Add(new FontRun(runFace, runStart, end - runStart));
    }

    private int ChooseFace(ReadOnlySpan<char> cluster, int runFace, int primary, int fallback, bool bold, string? language)
    {
        if (runFace >= 0 && IsBlank(cluster) && CoversAll(runFace, cluster)) return runFace;
        if (CoversAll(primary, cluster)) return primary;
        if (fallback >= 0 && CoversAll(fallback, cluster)) return fallback;
        Rune.DecodeFromUtf16(cluster, out Rune rune, out _);
        int first = rune.Value;
        int match = m_catalog.Match(first, bold, language);
        if (match >= 0) return match;
        WarnOnce(first);
        return primary;
    }

    private bool CoversAll(int face, ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            if (IsIgnorable(rune.Value)) continue;
            if (!m_catalog.Covers(face, rune.Value)) return false;
        }
        return true;
    }

    private static bool IsBlank(ReadOnlySpan<char> cluster)
    {
        foreach (char c in cluster) if (!char.IsWhiteSpace(c)) return false;
        return true;
    }

    // Joiners and variation selectors are handled by the shaper; fonts need not map them.
    private static bool IsIgnorable(int cp) =>
        cp is >= 0x200B and <= 0x200F or >= 0x2060 and <= 0x2064 or >= 0xFE00 and <= 0xFE0F
            or 0xFEFF or >= 0xE0100 and <= 0xE01EF;

    private void WarnOnce(int codePoint)
    {
        string script = HarfBuzzSharp.UnicodeFunctions.Default.GetScript(codePoint).ToString();
        if (m_warned_scripts.Add(script))
            Log.Warning($"no installed font has glyphs for {script} text (U+{codePoint:X4}); it is drawn with missing-glyph boxes");
    }
}
