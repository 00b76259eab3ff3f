using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// A canvas above the game's canvases that holds the modal dialogs. Each dialog is a full-screen
/// root whose first child is a blocker: a dimming image that catches every press outside the
/// dialog's own controls. A dialog opened later is moved above the others at the next frame.
/// </summary>
public sealed class DialogLayer : Component
{
    /// <summary>Above the game's canvases and panels.</summary>
    public const int DefaultSortingOrder = 100;

    /// <summary>The blocker's dimming of what lies below.</summary>
    public static readonly Color DefaultDim = new(0f, 0f, 0.05f, 0.6f);

    /// <summary>A new root object with a canvas at <paramref name="sortingOrder"/> and this layer.</summary>
    public static DialogLayer Create(string name, int sortingOrder = DefaultSortingOrder)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return obj.AddComponent<DialogLayer>();
    }

    /// <summary>
    /// A hidden dialog root covering the canvas, with its blocker ("Blocker") as first child; the
    /// dialog's box and controls go below the root after the blocker. Show it with SetActive.
    /// </summary>
    public RectTransform AddDialog(string name, Color? dim = null)
    {
        var root = RectTransform.Create(name, SceneObject);
        root.Stretch(Vector2.Zero, Vector2.One);
        var blocker = RectTransform.Create("Blocker", root.SceneObject);
        blocker.Stretch(Vector2.Zero, Vector2.One);
        blocker.SceneObject.AddComponent(new Image { Color = dim ?? DefaultDim });
        root.SceneObject.AddComponent<Dialog>();
        root.SceneObject.SetActive(false);
        return root;
    }

    // Reordering waits for the update: a dialog opens inside the activation walk over these very children.
    public override void Update(float dt)
    {
        var input = GameEngine.Current.GetService<UIInputSystem>();
        var top = input?.TopmostDialog?.SceneObject;
        if (top == null || top.Parent != SceneObject || top.GetSiblingIndex() == SceneObject.Children.Count - 1) return;
        top.SetAsLastSibling();
    }
}
