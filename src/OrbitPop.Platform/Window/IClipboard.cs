namespace OrbitPop.Platform.Window;

/// <summary>The desktop's clipboard, as far as the game writes to it.</summary>
public interface IClipboard
{
    /// <summary>Replaces the clipboard's text with <paramref name="text"/>, exactly as given.</summary>
    void SetText(string text);
}
