using System;
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Gallery;

/// <summary>
/// A scene for looking at the renderer: every sprite in a grid, some turning, spinning and
/// flipped, so a screenshot shows what the drawing does.
/// </summary>
internal static class GalleryScene
{
    /// <summary>The field's colour where nothing is drawn (the gallery keeps its edges clear).</summary>
    public static readonly Color Background = Color.FromBytes(32, 40, 72);

    public static void Build(Engine.Engine engine)
    {
        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.BackgroundColor = Background;

        var factory = engine.RequireService<ITextureFactory>();
        var sprites = PlaceholderSprites.Make(factory);
        const int columns = 6;
        for (int i = 0; i < sprites.Count; i++)
        {
            var tile = new SceneObject("tile " + i);
            tile.Transform.LocalPosition = new Vector3(-3f + (i % columns) * 1.2f, 5.4f - (i / columns) * 1.2f, 0f);
            var renderer = tile.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[i];
            renderer.SortingOrder = i % 3;
            renderer.FlipX = i % 4 == 1;
            if (i % 5 == 2) tile.AddComponent<Turner>();
        }
    }

    private sealed class Turner : Component
    {
        public override void Update(float dt)
        {
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(0f, e.Y + 90f * dt, e.Z + 45f * dt);
        }
    }
}
