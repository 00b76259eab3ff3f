using ModuleSDK;

/// <summary>The DATA module.</summary>
public sealed partial class DataModule : IModuleImpl
{
    private static DataModule? s_instance;

    public static DataModule Instance() => s_instance ??= new DataModule();

    internal static void ResetForTests() => s_instance = null;

    public override MID GetModuleID() => MID.DATA;

    protected override void ProvideServices()
    {
    }

    protected override void ListenSignals()
    {
    }
}
