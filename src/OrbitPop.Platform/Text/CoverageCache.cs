namespace OrbitPop.Platform.Text;

/// <summary>
/// Remembers, per (face, code point), whether the face has the glyph. Misses are kept too:
/// a label in a script the primary face lacks asks about the same code points every time.
/// </summary>
internal sealed class CoverageCache
{
    private readonly Func<int, int, bool> m_probe;
    private readonly Dictionary<(int Face, int CodePoint), bool> m_known = new();

    public CoverageCache(Func<int, int, bool> probe) => m_probe = probe;

    public int Count => m_known.Count;

    public bool Covers(int face, int codePoint)
    {
        if (!m_known.TryGetValue((face, codePoint), out bool covered))
        {
            covered = m_probe(face, codePoint);
            m_known[(face, codePoint)] = covered;
        }
        return covered;
    }
}
