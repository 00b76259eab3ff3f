using OrbitPop.Engine;

namespace OrbitPop.Platform.Rendering;

/// <summary>The headless renderer: frames are built as usual and then dropped.</summary>
public sealed class NullRenderer : IRenderer
{
    public void Present(DrawList list) { }
}
