namespace OrbitPop.Engine;

/// <summary>
/// Sees the pointer events the engine takes from its input source, in order, in the frame that
/// routes them (a recorder of the session registers one as a service).
/// </summary>
public interface IInputJournal
{
    /// <summary>Called once per frame that took events, before any is routed.</summary>
    void Record(List<PointerEvent> events);
}
