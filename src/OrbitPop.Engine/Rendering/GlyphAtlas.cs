using System.Buffers;
using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// The characters numbers are written with, drawn once into one texture at one size and style,
/// each with its advance, so a number is laid out as quads without drawing any text. Cells are in
/// texture pixels; <see cref="Glyph.Origin"/> is the pen position on the baseline inside a cell
/// (from its top-left, y down), the same in every cell. A style with an outline or a shadow also
/// has a back cell per glyph (shadow and rim), which goes under every glyph's front cell.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>Digits, the decimal signs, the K and M of short numbers, and the signs of coin tips.</summary>
    public const string NumberCharacters = "0123456789.,KM$+";

    /// <summary>One character: its advance in pixels and its cells (Back is empty without an outline or shadow).</summary>
    public readonly record struct Glyph(float Advance, RectInt Front, RectInt Back);

    private static readonly SearchValues<char> s_number_characters = SearchValues.Create(NumberCharacters);

    private readonly Glyph[] m_glyphs = new Glyph[128];
    private readonly bool[] m_present = new bool[128];

    public GlyphAtlas(Texture texture, float ascent, float descent, Vector2 origin, bool hasBack, IEnumerable<(char Character, Glyph Glyph)> glyphs)
    {
        Texture = texture;
        Ascent = ascent;
        Descent = descent;
        Origin = origin;
        HasBack = hasBack;
        foreach (var (c, g) in glyphs)
        {
            if (c >= m_glyphs.Length) throw new ArgumentException($"'{c}' is outside the atlas's character range");
            m_glyphs[c] = g;
            m_present[c] = true;
        }
    }

    /// <summary>True for text that is not empty and made only of <see cref="NumberCharacters"/>.</summary>
    public static bool IsNumber(ReadOnlySpan<char> text) => text.Length > 0 && !text.ContainsAnyExcept(s_number_characters);

    public Texture Texture { get; }

    /// <summary>Line ascent and descent in pixels (both positive): the text box is their sum high.</summary>
    public float Ascent { get; }

    public float Descent { get; }

    /// <summary>The pen position inside every cell, in pixels from the cell's top-left.</summary>
    public Vector2 Origin { get; }

    public bool HasBack { get; }

    public bool TryGet(char c, out Glyph glyph)
    {
        if (c < m_present.Length && m_present[c])
        {
            glyph = m_glyphs[c];
            return true;
        }
        glyph = default;
        return false;
    }
}
