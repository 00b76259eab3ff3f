using System;
using OrbitPop.Engine;

/// <summary>
/// Short messages for the player about the program itself (not the game), such as a save that
/// failed. Whatever shows them in the window listens here; without a listener they are dropped.
/// </summary>
public static class PlayerNotice
{
    public static event Action<string>? Shown;

    static PlayerNotice() => ProcessState.OnReset(() => Shown = null);

    public static void Show(string text) => Shown?.Invoke(text);
}
