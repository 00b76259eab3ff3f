using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// The rectangle of a UI object, as Unity lays it out: anchors (fractions of the parent's rect, y up),
/// a pivot (fraction of its own rect), a size delta and an anchored position (the pivot's offset from
/// the anchor reference point) in canvas units. The pivot sits at the object's
/// <see cref="Transform.LocalPosition"/> relative to the parent's pivot, so tweens and world positions
/// work on UI objects as on any other; rotation and scale of the transform turn and scale the rect.
/// Changing a rect keeps the anchored positions of its children, so anchored children follow it.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 s_half = new(0.5f, 0.5f);
    private Vector2 m_anchor_min = s_half;
    private Vector2 m_anchor_max = s_half;
    private Vector2 m_pivot = s_half;
    private Vector2 m_size_delta = new(100f, 100f);

    /// <summary>Creates a UI object with a rect transform under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, SceneObject parent) => new SceneObject(name, parent).AddComponent<RectTransform>();

    public Vector2 AnchorMin { get => m_anchor_min; set => Relayout(ref m_anchor_min, value, keepAnchoredPosition: true); }

    public Vector2 AnchorMax { get => m_anchor_max; set => Relayout(ref m_anchor_max, value, keepAnchoredPosition: true); }

    public Vector2 Pivot { get => m_pivot; set => Relayout(ref m_pivot, value, keepAnchoredPosition: true); }

    /// <summary>The size minus the anchored share of the parent's size (the size itself when both anchors meet).</summary>
    public Vector2 SizeDelta { get => m_size_delta; set => Relayout(ref m_size_delta, value, keepAnchoredPosition: false); }

    /// <summary>The pivot's offset from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y) - AnchorReference(ParentRect);
        }
        set
        {
            var r = AnchorReference(ParentRect) + value;
            Transform.LocalPosition = new Vector3(r.X, r.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The rect around the pivot in the object's own space.</summary>
    public Rect Rect => ComputeRect(ParentRect.Size);

    /// <summary>Sets both anchors and clears the size delta, so the rect covers that share of the parent exactly.</summary>
    public void Stretch(Vector2 anchorMin, Vector2 anchorMax)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Window pixels of the four corners (bottom-left, top-left, top-right, bottom-right), like Unity's GetWorldCorners.</summary>
    public void GetWindowCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var canvas = Canvas.Of(SceneObject) ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not under a canvas");
        var m = UIMath.LocalToCanvas(SceneObject) * canvas.CanvasToWindow;
        var r = Rect;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>The rect for a parent of the given size.</summary>
    internal Rect ComputeRect(Vector2 parentSize)
    {
        var size = parentSize * (m_anchor_max - m_anchor_min) + m_size_delta;
        return new Rect(-m_pivot.X * size.X, -m_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The rect an object offers its children: the canvas, its rect transform, or a point at its origin.</summary>
    internal static Rect LocalRectOf(SceneObject? obj)
    {
        if (obj == null) return default;
        var canvas = obj.GetComponent<Canvas>();
        if (canvas != null) return canvas.LocalRect;
        return obj.GetComponent<RectTransform>()?.Rect ?? default;
    }

    private Rect ParentRect => LocalRectOf(SceneObject.Parent);

    private Vector2 AnchorReference(in Rect parent) =>
        new Vector2(parent.X, parent.Y) + parent.Size * (m_anchor_min + (m_anchor_max - m_anchor_min) * m_pivot);

    private void Relayout(ref Vector2 field, Vector2 value, bool keepAnchoredPosition)
    {
        if (field == value) return;
        var anchored = AnchoredPosition;
        var old = Rect;
        field = value;
        MarkDrawChanged();
        if (keepAnchoredPosition) AnchoredPosition = anchored;
        ChildrenFollow(old, Rect);
    }

    private void ChildrenFollow(in Rect oldRect, in Rect newRect)
    {
        if (oldRect == newRect) return;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GetComponent<RectTransform>()?.FollowParent(oldRect, newRect);
    }

    private void FollowParent(in Rect oldParent, in Rect newParent)
    {
        var shift = AnchorReference(newParent) - AnchorReference(oldParent);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + shift.X, p.Y + shift.Y, p.Z);
        ChildrenFollow(ComputeRect(oldParent.Size), ComputeRect(newParent.Size));
    }
}
