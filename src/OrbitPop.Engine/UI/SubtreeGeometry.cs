namespace OrbitPop.Engine.UI;

/// <summary>
/// The triangles a UI object and its subtree drew, kept with what they were drawn for: the node
/// (matrix, rect, alpha and tint passed down), the subtree's <see cref="SceneObject.DrawVersion"/>
/// and the canvas pass's generation. While all three hold, the pass appends the copy instead of
/// walking and drawing the subtree. A subtree that changed in two frames running (an animation)
/// is not copied until it has held still for a frame.
/// </summary>
internal sealed class SubtreeGeometry
{
    private readonly DrawSegment m_triangles = new();
    private CanvasNode m_node;
    private int m_version;
    private int m_generation;
    private int m_changed_frame = int.MinValue;
    private int m_start;
    private bool m_kept;
    private bool m_keep;

    /// <summary>Appends the kept triangles when they are still what the subtree draws as <paramref name="node"/>.</summary>
    public bool TryAppend(DrawList list, in CanvasNode node, int generation)
    {
        if (!m_kept || !IsCurrent(node, generation)) return false;
        list.Append(m_triangles);
        return true;
    }

    /// <summary>The subtree is drawn anew from here on in the list.</summary>
    public void Begin(DrawList list, in CanvasNode node, int generation, int frame)
    {
        bool changed = !IsCurrent(node, generation);
        m_keep = !changed || m_changed_frame != frame - 1;
        if (changed) m_changed_frame = frame;
        m_node = node;
        m_version = node.Object.DrawVersion;
        m_generation = generation;
        m_start = list.VertexCount;
        m_kept = false;
    }

    /// <summary>The subtree has been drawn; keeps a copy unless it is changing frame after frame.</summary>
    public void End(DrawList list)
    {
        if (!m_keep) return;
        list.CopyTail(m_start, m_triangles);
        m_kept = true;
    }

    private bool IsCurrent(in CanvasNode node, int generation) =>
        m_generation == generation && m_version == node.Object.DrawVersion && Same(m_node, node);

    private static bool Same(in CanvasNode a, in CanvasNode b) =>
        a.ToWindow == b.ToWindow && a.Rect == b.Rect && a.Alpha == b.Alpha && a.Tint == b.Tint && ReferenceEquals(a.Canvas, b.Canvas);
}
