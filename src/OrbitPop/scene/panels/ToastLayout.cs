using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// The toast: a dark pill with a tick and one or two lines of text near the bottom, on its own
/// canvas above every other (dialogs and the video included), taking no touches. The engine
/// offers it as a service, so a platform agent can say what it did.
/// </summary>
public static class ToastLayout
{
    /// <summary>Above the video overlay's canvas.</summary>
    public const int SortingOrder = 2000;

    private const int TickIcon = 8;

    public static ToastController Build(UiFactory ui)
    {
        var layer = new SceneObject("Toast");
        layer.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var box = ui.Image("Box", layer, ArtNames.ToastPlate, UiFactory.Bottom, new Vector2(0f, 200f), new Vector2(640f, 124f));
        var group = box.SceneObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        ui.Image("Tick", box.SceneObject, ArtNames.Icons[TickIcon], new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(60f, 60f));
        var label = UiFactory.Label("Text", box.SceneObject, UiFactory.Center, new Vector2(44f, 2f), new Vector2(500f, 100f), 34f, "");
        label.WordWrap = true;
        label.ShrinkToFit = true;
        var toast = layer.AddComponent(new ToastController
        {
            m_root = box.SceneObject,
            m_group = group,
            m_text = label.GetComponent<LocalizeTextController>(),
        });
        GameEngine.Current.SetService(toast);
        return toast;
    }
}
