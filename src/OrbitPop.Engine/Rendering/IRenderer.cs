namespace OrbitPop.Engine;

/// <summary>Puts a finished frame's draw list on the screen (or nowhere, headless).</summary>
public interface IRenderer
{
    /// <summary>Draws <paramref name="list"/>; the list is only valid during the call.</summary>
    void Present(DrawList list);
}
