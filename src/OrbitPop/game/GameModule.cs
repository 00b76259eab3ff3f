/*
 * Reports the id MID.GAME from a single instance, made on the first Instance() call and kept until
 * ResetForTests clears it.
 */
using ModuleSDK;

/// <summary>The GAME module.</summary>
public sealed partial class GameModule : IModuleImpl
{
    private static GameModule? s_instance;

    public static GameModule Instance() => s_instance ??= new GameModule();

    internal static void ResetForTests() => s_instance = null;

    public override MID GetModuleID() => MID.GAME;

    protected override void ProvideServices()
    {
    }

    protected override void ListenSignals()
    {
    }
}
