using OrbitPop.Engine;
using OrbitPop.Platform.Window;

/// <summary>
/// The agent of the game in a desktop window: what a desktop can do instead of the phone's SDK.
/// Sharing puts the text on the clipboard and says so in a toast; the feedback view is the maker's
/// feedback page in the browser. Every other operation is logged as a build without the SDK logs it.
/// </summary>
public sealed class ZoDesktopAgent : ZoUnsupportedPlatformAgent
{
    /// <summary>The toast's text after the invitation went to the clipboard.</summary>
    public const string CopiedTextId = "id_share_copied";

    private readonly IClipboard m_clipboard;
    private readonly string m_feedback_url;

    public ZoDesktopAgent(IClipboard clipboard, string feedbackUrl)
    {
        m_clipboard = clipboard;
        m_feedback_url = feedbackUrl;
    }

    /// <summary>The desktop has no share sheet: the text goes to the clipboard as it is, for the player to paste.</summary>
    public override void share(string picturePath, string shareText)
    {
        m_clipboard.SetText(shareText);
        GameEngine.Current.GetService<ToastController>()?.Show(CopiedTextId);
    }

    /// <summary>A refused or unopenable address is logged by the opener; the game goes on either way.</summary>
    public override void showFeedbackView() => Application.OpenURL(m_feedback_url);
}
