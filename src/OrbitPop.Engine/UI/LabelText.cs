namespace OrbitPop.Engine.UI;

/// <summary>
/// A label's characters, kept in a buffer so a number can be written into it from a span without
/// making a string; the string form is made only when someone asks for it.
/// </summary>
internal sealed class LabelText
{
    private char[] m_chars = new char[16];
    private int m_length;
    private string? m_string = "";

    public ReadOnlySpan<char> Span => m_chars.AsSpan(0, m_length);

    public string String => m_string ??= new string(Span);

    /// <summary>Counts the changes, so a layout can tell whether it is still current.</summary>
    public int Version { get; private set; }

    /// <summary>True when the text changed.</summary>
    public bool Set(string? text)
    {
        text ??= "";
        if (ReferenceEquals(text, m_string) || !Set(text.AsSpan())) return false;
        m_string = text;
        return true;
    }

    /// <summary>True when the text changed.</summary>
    public bool Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Span)) return false;
        if (text.Length > m_chars.Length) m_chars = new char[Math.Max(text.Length, m_chars.Length * 2)];
        text.CopyTo(m_chars);
        m_length = text.Length;
        m_string = null;
        Version++;
        return true;
    }
}
