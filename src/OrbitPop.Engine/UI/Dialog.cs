namespace OrbitPop.Engine.UI;

/// <summary>
/// Marks a modal dialog's root: while it is active it is one of the open dialogs of the UI input
/// system, which ends every held press as it opens and sends Back to the dialog opened last. The
/// root should carry a full-screen blocker (see <see cref="DialogLayer.AddDialog"/>) so that nothing
/// below it takes presses.
/// </summary>
public sealed class Dialog : Component
{
    /// <summary>What Back does to this dialog (its close control's handler); null hides it.</summary>
    public Action? OnBackPressed { get; set; }

    /// <summary>Playing its hiding tween: still drawn, but no longer the one Back closes.</summary>
    public bool IsClosing => GetComponent<PanelTransition>() is { IsShown: false };

    /// <summary>Answers Back: the handler when there is one, else the panel's hide, else deactivation.</summary>
    public void Close()
    {
        if (OnBackPressed != null) OnBackPressed();
        else if (GetComponent<PanelTransition>() is { } panel) panel.Hide();
        else SceneObject.SetActive(false);
    }

    public override void OnEnable() => Input?.DialogOpened(this);

    public override void OnDisable() => Input?.DialogClosed(this);

    private static UIInputSystem? Input => GameEngine.Current.GetService<UIInputSystem>();
}
