namespace OrbitPop.Engine.UI;

/// <summary>
/// The draw pass of the UI: appends every visible canvas element, canvas by canvas in sorting
/// order and each canvas in hierarchy order, after the sprites. Register it with the draw system.
/// </summary>
public sealed class CanvasPass : IDrawPass
{
    private readonly GameEngine m_engine;

    public CanvasPass(GameEngine engine) => m_engine = engine;

    public void Append(DrawList list)
    {
        var visitor = new DrawVisitor(list);
        var canvases = CanvasRegistry.Of(m_engine).InDrawOrder;
        for (int i = 0; i < canvases.Count; i++) CanvasWalker.Walk(canvases[i], ref visitor);
    }

    private readonly struct DrawVisitor : ICanvasVisitor
    {
        private readonly DrawList m_list;

        public DrawVisitor(DrawList list) => m_list = list;

        public void Visit(in CanvasNode node)
        {
            var components = node.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true } graphic) graphic.Draw(m_list, node);
        }
    }
}
