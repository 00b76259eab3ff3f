namespace OrbitPop.Engine.UI;

/// <summary>What a walk over a canvas does at each visible object (draw, hit-test).</summary>
internal interface ICanvasVisitor
{
    /// <summary>Visits an object; false when the visitor has dealt with its subtree, so its children are not walked.</summary>
    bool Enter(in CanvasNode node);

    /// <summary>Comes after the children of an object whose <see cref="Enter"/> returned true.</summary>
    void Leave(in CanvasNode node);
}
