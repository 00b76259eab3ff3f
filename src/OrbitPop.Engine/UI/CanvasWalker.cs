using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Walks a canvas tree in drawing order (parents before children, siblings in order), skipping
/// inactive objects, and hands each visible object to a visitor with its rect and matrices. Before
/// an object is looked at, the visitor may take its whole subtree at once, knowing only the parent
/// it is drawn under. The visitor is a struct passed by reference, so a walk allocates nothing.
/// </summary>
internal static class CanvasWalker
{
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor) where TVisitor : struct, ICanvasVisitor
    {
        var root = canvas.SceneObject;
        if (!canvas.IsActiveAndEnabled) return;
        var (alpha, blocks) = Group(root.GetComponent<CanvasGroup>(), 1f, true);
        var node = new CanvasNode(canvas, root, canvas.LocalRect, canvas.CanvasToWindow, alpha, blocks, Color.White);
        // The root stands under itself: its node is all that is passed down to it.
        if (visitor.TryTake(node, root)) return;
        Visit(node, node, ref visitor);
    }

    private static void Visit<TVisitor>(in CanvasNode parent, in CanvasNode node, ref TVisitor visitor) where TVisitor : struct, ICanvasVisitor
    {
        visitor.Enter(parent, node);
        VisitChildren(node, ref visitor);
        visitor.Leave(node);
    }

    private static void VisitChildren<TVisitor>(in CanvasNode parent, ref TVisitor visitor) where TVisitor : struct, ICanvasVisitor
    {
        var children = parent.Object.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed || visitor.TryTake(parent, child)) continue;
            var parts = Parts.Of(child);
            // A nested canvas is a root of its own and draws in its own turn.
            if (parts.IsCanvas) continue;
            Visit(parent, Enter(parent, child, parts), ref visitor);
        }
    }

    private static CanvasNode Enter(in CanvasNode parent, SceneObject obj, in Parts parts)
    {
        var rect = parts.Rect?.ComputeRect(parent.Rect.Size) ?? default;
        var local = UIMath.To2D(obj.Transform.LocalMatrix);
        var tint = parent.Tint;
        var control = parts.Control;
        if (control != null)
        {
            if (control.PressScale != 1f) local = Matrix3x2.CreateScale(control.PressScale, rect.Center) * local;
            tint *= control.Tint;
        }
        var (alpha, blocks) = Group(parts.Group, parent.Alpha, parent.BlocksRaycasts);
        return new CanvasNode(parent.Canvas, obj, rect, local * parent.ToWindow, alpha, blocks, tint);
    }

    private static (float Alpha, bool Blocks) Group(CanvasGroup? group, float alpha, bool blocks) =>
        group != null && group.Enabled ? (alpha * group.Alpha, blocks && group.BlocksRaycasts) : (alpha, blocks);

    /// <summary>The first component of each kind the walk needs, found in one pass over the object's components.</summary>
    private readonly struct Parts
    {
        public readonly bool IsCanvas;
        public readonly RectTransform? Rect;
        public readonly Selectable? Control;
        public readonly CanvasGroup? Group;

        private Parts(bool isCanvas, RectTransform? rect, Selectable? control, CanvasGroup? group)
        {
            IsCanvas = isCanvas;
            Rect = rect;
            Control = control;
            Group = group;
        }

        public static Parts Of(SceneObject obj)
        {
            bool isCanvas = false;
            RectTransform? rect = null;
            Selectable? control = null;
            CanvasGroup? group = null;
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Canvas: isCanvas = true; break;
                    case RectTransform r: rect ??= r; break;
                    case Selectable s: control ??= s; break;
                    case CanvasGroup g: group ??= g; break;
                }
            }
            return new Parts(isCanvas, rect, control, group);
        }
    }
}
