using OrbitPop.Engine;

/// <summary>The share dialog: hands the invitation text to the platform's share sheet.</summary>
public sealed class InviteController : Component
{
    /// <summary>
    /// The invitation before the link. The gaps inside "It is time to blast." are no-break spaces
    /// (U+00A0), so the opening words never wrap apart in the share sheet.
    /// </summary>
    public const string ShareTextPrefix = "It\u00A0is\u00A0time\u00A0to\u00A0blast. Let me see see, How long can you survive at this game. ";

    public SceneObject? m_root;

    public static string ShareText => ShareTextPrefix + BuildSettings.ShareLink;

    public override void Awake() => Show(false);

    public bool IsShown => m_root?.ActiveSelf ?? false;

    public void Show(bool val) => m_root?.SetActive(val);

    /// <summary>Shares and stays open.</summary>
    public void OnClickDoItBtn()
    {
        ZoGameSdk.Agent.sendSimpleEvent(AnalyticsEvents.PageShareClick);
        ZoGameSdk.Agent.share("", ShareText);
    }

    public void OnClickNotNowBtn() => Show(false);

    public void OnClickCloseBtn() => Show(false);
}
