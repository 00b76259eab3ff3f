using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>Finds the topmost graphic under a window point, over every canvas of the running engine.</summary>
public static class UIRaycaster
{
    /// <summary>
    /// The graphic drawn last under <paramref name="screen"/> among those that are active, enabled,
    /// raycast targets and not under a canvas group that lets pointers through; null when none.
    /// </summary>
    public static Graphic? Raycast(Vector2 screen)
    {
        var visitor = new HitVisitor(screen);
        var canvases = CanvasRegistry.Of(GameEngine.Current).InDrawOrder;
        for (int i = 0; i < canvases.Count; i++) CanvasWalker.Walk(canvases[i], ref visitor);
        return visitor.Hit;
    }

    private struct HitVisitor : ICanvasVisitor
    {
        private readonly Vector2 m_screen;

        public HitVisitor(Vector2 screen)
        {
            m_screen = screen;
            Hit = null;
        }

        public Graphic? Hit { get; private set; }

        public readonly bool TryTake(in CanvasNode parent, SceneObject obj) => false;

        public readonly void Leave(in CanvasNode node) { }

        public void Enter(in CanvasNode parent, in CanvasNode node)
        {
            if (node.BlocksRaycasts) HitTest(node);
        }

        private void HitTest(in CanvasNode node)
        {
            var components = node.Object.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { RaycastTarget: true, Enabled: true } graphic) continue;
                // A rect scaled to nothing cannot be hit (a card that has not grown in yet).
                if (!Matrix3x2.Invert(node.ToWindow, out var toLocal)) continue;
                if (node.Rect.Contains(Vector2.Transform(m_screen, toLocal))) Hit = graphic;
            }
        }
    }
}
