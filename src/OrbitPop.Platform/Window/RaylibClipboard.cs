using Raylib_cs;

namespace OrbitPop.Platform.Window;

/// <summary>The clipboard of the open window (UTF-8 through the window library); needs the window to be open.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);
}
