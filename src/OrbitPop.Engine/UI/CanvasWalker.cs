using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Walks a canvas tree in drawing order (parents before children, siblings in order), skipping
/// inactive objects, and hands each visible object to a visitor with its rect and matrices. The
/// visitor is a struct passed by reference, so a walk allocates nothing.
/// </summary>
internal static class CanvasWalker
{
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor) where TVisitor : struct, ICanvasVisitor
    {
        var root = canvas.SceneObject;
        if (!canvas.IsActiveAndEnabled) return;
        var (alpha, blocks) = Group(root, 1f, true);
        var node = new CanvasNode(canvas, root, canvas.LocalRect, canvas.CanvasToWindow, alpha, blocks, Color.White);
        visitor.Visit(node);
        VisitChildren(node, ref visitor);
    }

    private static void VisitChildren<TVisitor>(in CanvasNode parent, ref TVisitor visitor) where TVisitor : struct, ICanvasVisitor
    {
        var children = parent.Object.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A nested canvas is a root of its own and draws in its own turn.
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<Canvas>() != null) continue;
            var node = Enter(parent, child);
            visitor.Visit(node);
            VisitChildren(node, ref visitor);
        }
    }

    private static CanvasNode Enter(in CanvasNode parent, SceneObject obj)
    {
        var rectTransform = obj.GetComponent<RectTransform>();
        var rect = rectTransform?.ComputeRect(parent.Rect.Size) ?? default;
        var local = UIMath.To2D(obj.Transform.LocalMatrix);
        var tint = parent.Tint;
        var control = obj.GetComponent<Selectable>();
        if (control != null)
        {
            if (control.PressScale != 1f) local = Matrix3x2.CreateScale(control.PressScale, rect.Center) * local;
            tint *= control.Tint;
        }
        var (alpha, blocks) = Group(obj, parent.Alpha, parent.BlocksRaycasts);
        return new CanvasNode(parent.Canvas, obj, rect, local * parent.ToWindow, alpha, blocks, tint);
    }

    private static (float Alpha, bool Blocks) Group(SceneObject obj, float alpha, bool blocks)
    {
        var group = obj.GetComponent<CanvasGroup>();
        return group != null && group.Enabled ? (alpha * group.Alpha, blocks && group.BlocksRaycasts) : (alpha, blocks);
    }
}
