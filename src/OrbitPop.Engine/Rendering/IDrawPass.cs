namespace OrbitPop.Engine;

/// <summary>A stage of the frame's drawing that appends its triangles to the shared draw list.</summary>
public interface IDrawPass
{
    /// <summary>Appends this pass's geometry in window pixels; called once per frame, in registration order.</summary>
    void Append(DrawList list);
}
