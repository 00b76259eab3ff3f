/*
 * Answers font questions from one predicate per registered face and counts the calls, so a test
 * can check both the face chosen and how often the catalogue was asked.
 */
using OrbitPop.Platform.Text;

namespace OrbitPop.Tests.Text;

/// <summary>A machine's fonts as a table: face id → the code points it has, plus the system's matcher.</summary>
internal sealed class FakeFontCatalog : IFontCatalog
{
    private readonly Dictionary<int, Func<int, bool>> m_faces = new();
    private readonly List<int> m_match_order = new();

    public int MatchCalls { get; private set; }

    public int CoverCalls { get; private set; }

    /// <summary>
    /// Returns itself for chaining. A face that is not matchable still answers Covers but is left
    /// out of Match.
    /// </summary>
    public FakeFontCatalog Face(int id, Func<int, bool> covers, bool matchable = true)
    {
        m_faces[id] = covers;
        if (matchable) m_match_order.Add(id);
        return this;
    }

    public int Primary(bool bold) => 0;

    public bool Covers(int face, int codePoint)
    {
        CoverCalls++;
        return m_faces[face](codePoint);
    }

    /// <summary>
    /// The first registered face that covers the code point wins, except the primary, 0; bold and
    /// language are ignored, and -1 means none.
    /// </summary>
    public int Match(int codePoint, bool bold, string? language)
    {
        MatchCalls++;
        foreach (int id in m_match_order)
            if (id != 0 && m_faces[id](codePoint)) return id;
        return -1;
    }

    public static bool Latin(int cp) => cp < 0x250;
    public static bool Thai(int cp) => cp is >= 0x0E00 and <= 0x0E7F || cp == ' ';
    public static bool Cjk(int cp) => cp is >= 0x3000 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF || cp == ' ' || char.IsAsciiDigit((char)cp);
}
