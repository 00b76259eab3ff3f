/*
 * Toggles the root object of the no-connection dialog: Start hides it, Show(true) opens it and
 * both buttons close it; opening the network settings reports the dismiss event only when
 * openNetworkPage returns true.
 */
using OrbitPop.Engine;

/// <summary>The no-connection dialog: opens the device's network settings or is skipped.</summary>
public sealed class NetworkPanelController : Component
{
    public SceneObject? m_root;

    public override void Start() => m_root?.SetActive(false);

    public bool IsShown => m_root?.ActiveSelf ?? false;

    public void Show(bool val) => m_root?.SetActive(val);

    public void OnClickOpenNetwork()
    {
        Show(false);
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageNetworkErrorClick);
        if (ZoGameSdk.Agent.openNetworkPage()) ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageNetworkDismiss);
    }

    public void OnClickSkip() => Show(false);
}
