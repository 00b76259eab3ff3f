namespace OrbitPop.Platform.Text;

/// <summary>
/// The font questions the run splitter asks. Faces are small integer ids so that tests can
/// describe a machine's fonts as a plain coverage table.
/// </summary>
internal interface IFontCatalog
{
    /// <summary>The face tried first for every grapheme.</summary>
    int Primary(bool bold);

    /// <summary>Whether the face has a glyph for the code point.</summary>
    bool Covers(int face, int codePoint);

    /// <summary>The system's choice of face for a code point, or −1 when no installed font has it.</summary>
    int Match(int codePoint, bool bold, string? language);
}
