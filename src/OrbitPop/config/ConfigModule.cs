using ModuleSDK;

/// <summary>The CONFIG module.</summary>
public sealed partial class ConfigModule : IModuleImpl
{
    private static ConfigModule? s_instance;

    public static ConfigModule Instance() => s_instance ??= new ConfigModule();

    internal static void ResetForTests() => s_instance = null;

    public override MID GetModuleID() => MID.CONFIG;

    protected override void ProvideServices()
    {
    }

    protected override void ListenSignals()
    {
    }
}
