namespace OrbitPop.Engine;

/// <summary>
/// Sees the input the engine takes from its input source, in order, in the frame that routes it
/// (a recorder of the session registers one as a service).
/// </summary>
public interface IInputJournal
{
    /// <summary>
    /// Called once per frame that took pointer events, Back presses or commands, before any is
    /// routed; the Back presses go after the events, the commands after the Back presses.
    /// </summary>
    void Record(List<PointerEvent> events, int backPresses, List<InputCommand> commands);
}
