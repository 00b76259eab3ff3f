namespace OrbitPop.Engine.UI;

/// <summary>What canvas and world labels share, so widgets (a flashing number) work on either.</summary>
public interface ITextLabel
{
    string Text { get; set; }

    float FontSize { get; set; }

    Color Color { get; set; }
}
