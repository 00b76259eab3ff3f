using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

/// <summary>
/// A headless engine with one canvas, queued pointer input, the UI input system, a fake text
/// rasterizer and the canvas pass drawing into a draw list. Disposing restores the default window.
/// </summary>
public sealed class UITestScene : IDisposable
{
    private readonly CanvasPass m_pass;

    public UITestScene(int windowWidth = 540, int windowHeight = 960)
    {
        ProcessState.Reset();
        OrbitPop.Engine.Screen.SetWindowSize(windowWidth, windowHeight);
        Engine = GameEngine.Create();
        Engine.SetService<IInputSource>(Input);
        Engine.SetService<ITextRasterizer>(Text);
        UIInputSystem.Install(Engine);
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        m_pass = new CanvasPass(Engine);
    }

    public GameEngine Engine { get; }
    public Canvas Canvas { get; }
    public QueuedInputSource Input { get; } = new();
    public FakeTextRasterizer Text { get; } = new();
    public DrawList List { get; } = new();

    /// <summary>A UI object of a fixed size, centre-anchored at <paramref name="position"/> in its parent.</summary>
    public RectTransform Rect(string name, Vector2 size, Vector2 position = default, SceneObject? parent = null)
    {
        var rt = RectTransform.Create(name, parent ?? Canvas.SceneObject);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A flat-colour image (raycast target) of a fixed size.</summary>
    public Image Image(string name, Vector2 size, Vector2 position = default, SceneObject? parent = null) =>
        Rect(name, size, position, parent).SceneObject.AddComponent<Image>();

    /// <summary>The window pixel of a canvas-space point.</summary>
    public Vector2 ToScreen(Vector2 canvasPoint) => Canvas.CanvasToScreen(new Vector3(canvasPoint, 0f));

    /// <summary>Clears the list and runs the canvas pass once.</summary>
    public DrawList Draw()
    {
        List.Clear();
        m_pass.Append(List);
        return List;
    }

    /// <summary>Queues one pointer event at a canvas-space point and runs a frame.</summary>
    public void Pointer(PointerPhase phase, Vector2 canvasPoint, int pointerId = -1)
    {
        Input.Push(new PointerEvent(phase, pointerId, ToScreen(canvasPoint)));
        Engine.Tick(1f / 60f);
    }

    public void Dispose() => ProcessState.Reset();
}
