namespace OrbitPop.Engine.UI;

/// <summary>What canvas and world labels share, so widgets (a flashing number) work on either.</summary>
public interface ITextLabel
{
    string Text { get; set; }

    /// <summary>Sets the text from characters without making a string (a number formatted into a buffer).</summary>
    void SetText(ReadOnlySpan<char> text);

    float FontSize { get; set; }

    Color Color { get; set; }
}
