namespace OrbitPop.Engine;

/// <summary>Where pointer events, Back presses and commands come from: the window, or a test feeding them.</summary>
public interface IInputSource
{
    /// <summary>Moves the events gathered since the last call into <paramref name="into"/>.</summary>
    void Drain(List<PointerEvent> into);

    /// <summary>How many times Back (Esc, or the phone's Back key) was pressed since the last call.</summary>
    int DrainBackPresses();

    /// <summary>Moves the commands (pause, mute) pressed since the last call into <paramref name="into"/>.</summary>
    void DrainCommands(List<InputCommand> into);
}
