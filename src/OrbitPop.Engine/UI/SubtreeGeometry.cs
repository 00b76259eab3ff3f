namespace OrbitPop.Engine.UI;

/// <summary>
/// The triangles a UI object and its subtree drew, kept with what they were drawn for: the parent's
/// node (matrix, rect, alpha and tint passed down), the subtree's <see cref="SceneObject.DrawVersion"/>
/// (which counts every change of the object's own place, rect, group and control as well) and the
/// canvas pass's generation. While all three hold, the pass appends the copy instead of walking
/// and drawing the subtree. A subtree is copied only once it has been drawn for the same twice
/// running, so an animation, or an object that shows for a few frames, costs no copies.
/// </summary>
internal sealed class SubtreeGeometry
{
    private DrawSegment? m_triangles;
    private CanvasNode m_parent;
    private int m_version;
    private int m_generation;
    private int m_start;
    private bool m_kept;
    private bool m_keep;

    /// <summary>Appends the kept triangles when they are still what <paramref name="obj"/>'s subtree draws under <paramref name="parent"/>.</summary>
    public bool TryAppend(DrawList list, in CanvasNode parent, SceneObject obj, int generation)
    {
        if (!m_kept || !IsCurrent(parent, obj, generation)) return false;
        list.Append(m_triangles!);
        return true;
    }

    /// <summary>The subtree is drawn anew from here on in the list.</summary>
    public void Begin(DrawList list, in CanvasNode parent, SceneObject obj, int generation)
    {
        m_keep = IsCurrent(parent, obj, generation);
        m_parent = parent;
        m_version = obj.DrawVersion;
        m_generation = generation;
        m_start = list.VertexCount;
        m_kept = false;
    }

    /// <summary>The subtree has been drawn; keeps a copy when it drew for the same as the frame before.</summary>
    public void End(DrawList list)
    {
        if (!m_keep) return;
        list.CopyTail(m_start, m_triangles ??= new DrawSegment());
        m_kept = true;
    }

    private bool IsCurrent(in CanvasNode parent, SceneObject obj, int generation) =>
        m_generation == generation && m_version == obj.DrawVersion && Same(m_parent, parent);

    private static bool Same(in CanvasNode a, in CanvasNode b) =>
        a.ToWindow == b.ToWindow && a.Rect == b.Rect && a.Alpha == b.Alpha && a.Tint == b.Tint && ReferenceEquals(a.Canvas, b.Canvas);
}
