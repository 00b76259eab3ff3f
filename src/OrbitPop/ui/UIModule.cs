using ModuleSDK;

/// <summary>The UI module.</summary>
public sealed partial class UIModule : IModuleImpl
{
    private static UIModule? s_instance;

    public static UIModule Instance() => s_instance ??= new UIModule();

    internal static void ResetForTests() => s_instance = null;

    public override MID GetModuleID() => MID.UI;

    protected override void ProvideServices()
    {
    }

    protected override void ListenSignals()
    {
    }
}
