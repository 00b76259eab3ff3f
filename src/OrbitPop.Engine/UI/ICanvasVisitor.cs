namespace OrbitPop.Engine.UI;

/// <summary>What a walk over a canvas does at each visible object (draw, hit-test).</summary>
internal interface ICanvasVisitor
{
    /// <summary>
    /// Deals with the whole subtree of <paramref name="obj"/>, drawn under <paramref name="parent"/>,
    /// at once (from what the visitor kept of it); false when the walk is to go through it.
    /// </summary>
    bool TryTake(in CanvasNode parent, SceneObject obj);

    /// <summary>Visits an object, as <paramref name="node"/>, under <paramref name="parent"/> (the root: under itself); its children follow.</summary>
    void Enter(in CanvasNode parent, in CanvasNode node);

    /// <summary>Comes after the children of an object.</summary>
    void Leave(in CanvasNode node);
}
