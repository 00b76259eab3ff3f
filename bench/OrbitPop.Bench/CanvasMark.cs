using OrbitPop.Engine;

namespace OrbitPop.Bench;

/// <summary>A pass placed before the canvas pass: marks where the canvas's vertices begin in the draw list.</summary>
internal sealed class CanvasMark : IDrawPass
{
    /// <summary>The first vertex of the canvas in the last frame built.</summary>
    public int Start { get; private set; }

    public void Append(DrawList list) => Start = list.VertexCount;
}
