namespace OrbitPop.Engine.UI;

/// <summary>What a walk over a canvas does at each visible object (draw, hit-test).</summary>
internal interface ICanvasVisitor
{
    void Visit(in CanvasNode node);
}
