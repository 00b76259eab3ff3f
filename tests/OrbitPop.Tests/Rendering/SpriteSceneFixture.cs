/*
 * Builds the small scene that the sprite and draw system tests share: an engine, its DrawSystem, a
 * RecordingRenderer and a camera. A test adds sprites, calls Frame to tick the engine once, and
 * then reads what the renderer recorded.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Rendering;

/// <summary>A fresh engine with a draw system, a recording renderer and a 7.2-unit-wide camera.</summary>
internal sealed class SpriteSceneFixture
{
    public SpriteSceneFixture(int windowWidth = 540, int windowHeight = 960)
    {
        Screen.SetWindowSize(windowWidth, windowHeight);
        Engine = GameEngine.Create();
        Draw = DrawSystem.Install(Engine, Renderer);
        Camera = new SceneObject("camera").AddComponent<Camera>();
        // This is half the visible height: 12.8 units over 960 px give 75 px a unit, and 540 px
        // are 7.2 units.
        Camera.OrthographicSize = 6.4f;
        Camera.BackgroundColor = Color.Clear;
    }

    public GameEngine Engine { get; }

    public DrawSystem Draw { get; }

    public Camera Camera { get; }

    /// <summary>
    /// Initialised before the constructor body runs, so Install already receives it.
    /// </summary>
    public RecordingRenderer Renderer { get; } = new();

    /// <summary>A sprite of 2 × 1 world units (200 × 100 texture pixels) on its own texture.</summary>
    public static Sprite WideSprite(Vector2 pivot, string name = "wide") =>
        new(name, new Texture(name, 200, 100, null), new RectInt(0, 0, 200, 100), pivot);

    public SpriteRenderer AddSprite(string name, Sprite sprite, Vector3 position, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    public void Frame() => Engine.Tick(1f / 60f);
}
