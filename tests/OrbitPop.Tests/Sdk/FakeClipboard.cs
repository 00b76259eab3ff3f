using OrbitPop.Platform.Window;

namespace OrbitPop.Tests.Sdk;

/// <summary>A clipboard that keeps every text put on it, in order.</summary>
internal sealed class FakeClipboard : IClipboard
{
    public readonly List<string> Texts = new();

    public void SetText(string text) => Texts.Add(text);
}
