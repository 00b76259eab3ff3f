namespace OrbitPop.Engine.UI;

/// <summary>
/// The draw pass of the UI: appends every visible canvas element, canvas by canvas in sorting
/// order and each canvas in hierarchy order, after the sprites. Register it with the draw system.
/// A subtree whose objects, values and place did not change since the last frame is appended
/// from a copy of what it drew then (see <see cref="SubtreeGeometry"/>).
/// </summary>
public sealed class CanvasPass : IDrawPass
{
    private readonly GameEngine m_engine;
    // Copies made in another generation are void: a new one when text textures may have gone.
    // Numbered across passes, so one pass never takes another's copies.
    private static int s_generations;
    private int m_generation = Interlocked.Increment(ref s_generations);
    private ITextRasterizer? m_rasterizer;
    private int m_evictions;
    private readonly bool m_keeps_geometry;

    public CanvasPass(GameEngine engine) : this(engine, keepsGeometry: true) { }

    /// <param name="keepsGeometry">False draws every subtree every frame, touching no copies (a reference to check the copies by).</param>
    internal CanvasPass(GameEngine engine, bool keepsGeometry)
    {
        m_engine = engine;
        m_keeps_geometry = keepsGeometry;
    }

    public void Append(DrawList list)
    {
        var rasterizer = m_engine.GetService<ITextRasterizer>();
        CheckText(rasterizer);
        int start = list.VertexCount;
        Walk(list);
        // A label drawn this frame made the rasterizer let a texture go that a copy appended
        // before it may hold: draw every canvas afresh.
        if (!CheckText(rasterizer)) return;
        list.Truncate(start);
        Walk(list);
        CheckText(rasterizer);
    }

    /// <summary>True (and the copies made void) when the rasterizer is another or has let textures go since the last look.</summary>
    private bool CheckText(ITextRasterizer? rasterizer)
    {
        int evictions = rasterizer?.Evictions ?? 0;
        if (ReferenceEquals(rasterizer, m_rasterizer) && evictions == m_evictions) return false;
        m_rasterizer = rasterizer;
        m_evictions = evictions;
        m_generation = Interlocked.Increment(ref s_generations);
        return true;
    }

    private void Walk(DrawList list)
    {
        var visitor = new DrawVisitor(list, m_keeps_geometry, m_generation);
        var canvases = CanvasRegistry.Of(m_engine).InDrawOrder;
        for (int i = 0; i < canvases.Count; i++) CanvasWalker.Walk(canvases[i], ref visitor);
    }

    private readonly struct DrawVisitor : ICanvasVisitor
    {
        private readonly DrawList m_list;
        private readonly bool m_keeps;
        private readonly int m_generation;

        public DrawVisitor(DrawList list, bool keeps, int generation)
        {
            m_list = list;
            m_keeps = keeps;
            m_generation = generation;
        }

        public bool TryTake(in CanvasNode parent, SceneObject obj) =>
            m_keeps && obj.DrawnGeometry is { } kept && kept.TryAppend(m_list, parent, obj, m_generation);

        public void Enter(in CanvasNode parent, in CanvasNode node)
        {
            if (m_keeps) (node.Object.DrawnGeometry ??= new SubtreeGeometry()).Begin(m_list, parent, node.Object, m_generation);
            var components = node.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true } graphic) graphic.Draw(m_list, node);
        }

        public void Leave(in CanvasNode node)
        {
            if (m_keeps) node.Object.DrawnGeometry!.End(m_list);
        }
    }
}
