using ModuleSDK;

/// <summary>The AD module.</summary>
public sealed partial class ADModule : IModuleImpl
{
    private static ADModule? s_instance;

    public static ADModule Instance() => s_instance ??= new ADModule();

    internal static void ResetForTests() => s_instance = null;

    public override MID GetModuleID() => MID.AD;

    protected override void ProvideServices()
    {
    }

    protected override void ListenSignals()
    {
    }
}
