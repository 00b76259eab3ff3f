using SkiaSharp;

namespace OrbitPop.Platform.Text;

/// <summary>
/// The system's fonts through fontconfig (<see cref="SKFontManager.Default"/>). Faces are numbered
/// in the order they are first met; coverage answers and fallback matches are cached.
/// </summary>
internal sealed class SkiaFontCatalog : IFontCatalog, IDisposable
{
    private const string PrimaryFamily = "Noto Sans";

    private readonly SKFontManager m_manager = SKFontManager.Default;
    private readonly List<SKTypeface> m_faces = new();
    private readonly List<SKFont> m_probes = new();
    private readonly Dictionary<string, int> m_face_ids = new();
    private readonly Dictionary<(int CodePoint, bool Bold, string? Language), int> m_matches = new();
    private readonly CoverageCache m_coverage;
    private int m_primary_regular = -1;
    private int m_primary_bold = -1;

    public SkiaFontCatalog() => m_coverage = new CoverageCache((face, cp) => m_probes[face].ContainsGlyph(cp));

    public SKTypeface Typeface(int face) => m_faces[face];

    public int Primary(bool bold)
    {
        ref int id = ref bold ? ref m_primary_bold : ref m_primary_regular;
        if (id < 0)
        {
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            var typeface = m_manager.MatchFamily(PrimaryFamily, style) ?? SKTypeface.FromFamilyName(null, style) ?? SKTypeface.Default;
            id = Register(typeface);
        }
        return id;
    }

    public bool Covers(int face, int codePoint) => m_coverage.Covers(face, codePoint);

    public int Match(int codePoint, bool bold, string? language)
    {
        if (m_matches.TryGetValue((codePoint, bold, language), out int known)) return known;
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        string[] languages = language is null ? Array.Empty<string>() : new[] { FontconfigLanguage(language) };
        var typeface = m_manager.MatchCharacter(null, style, languages, codePoint);
        int id = typeface is null ? -1 : Register(typeface);
        if (id >= 0 && !Covers(id, codePoint)) id = -1;
        m_matches[(codePoint, bold, language)] = id;
        return id;
    }

    // fontconfig knows Chinese by region ("zh-cn", "zh-tw"), not by script subtag.
    internal static string FontconfigLanguage(string bcp47)
    {
        string tag = bcp47.Replace('_', '-').ToLowerInvariant();
        if (tag == "zh" || tag.StartsWith("zh-hans") || tag == "zh-sg") return "zh-cn";
        if (tag.StartsWith("zh-hant") || tag == "zh-hk" || tag == "zh-mo") return "zh-tw";
        return tag;
    }

    // Typefaces are shared with Skia's own cache (and may be its static default); they are dropped, not disposed.
    public void Dispose()
    {
        foreach (var probe in m_probes) probe.Dispose();
        m_probes.Clear();
        m_faces.Clear();
        m_face_ids.Clear();
    }

    // fontconfig may hand out a fresh object for a face it gave before; the name and style identify it.
    private int Register(SKTypeface typeface)
    {
        var style = typeface.FontStyle;
        string key = $"{typeface.FamilyName}|{style.Weight}|{style.Width}|{style.Slant}";
        if (m_face_ids.TryGetValue(key, out int id)) return id;
        id = m_faces.Count;
        m_faces.Add(typeface);
        m_probes.Add(new SKFont(typeface));
        m_face_ids[key] = id;
        return id;
    }
}
