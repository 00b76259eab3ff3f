using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>One visited UI object: its rect, its local-to-window matrix and what its parents passed down.</summary>
internal readonly struct CanvasNode
{
    public CanvasNode(Canvas canvas, SceneObject obj, Rect rect, Matrix3x2 toWindow, float alpha, bool blocksRaycasts, Color tint)
    {
        Canvas = canvas;
        Object = obj;
        Rect = rect;
        ToWindow = toWindow;
        Alpha = alpha;
        BlocksRaycasts = blocksRaycasts;
        Tint = tint;
    }

    public Canvas Canvas { get; }
    public SceneObject Object { get; }

    /// <summary>The object's rect around its pivot, in its own space.</summary>
    public Rect Rect { get; }

    /// <summary>Own space to window pixels.</summary>
    public Matrix3x2 ToWindow { get; }

    /// <summary>Product of the canvas groups' alphas at and above the object.</summary>
    public float Alpha { get; }

    /// <summary>False when a canvas group at or above the object lets pointers through.</summary>
    public bool BlocksRaycasts { get; }

    /// <summary>Product of the tints of disabled controls at and above the object (white for none).</summary>
    public Color Tint { get; }

    /// <summary>The same node drawn through another matrix.</summary>
    public CanvasNode WithMatrix(Matrix3x2 toWindow) => new(Canvas, Object, Rect, toWindow, Alpha, BlocksRaycasts, Tint);
}
