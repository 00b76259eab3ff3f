using System;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Art;
using OrbitPop.Platform.Art;

namespace OrbitPop.Gallery;

/// <summary>Every baked sprite, in baking order, fitted into the cells of a grid at the top of the field.</summary>
internal static class SpriteGrid
{
    private const int Columns = 12;
    private const float Cell = 0.52f, Top = 6.25f;
    private static readonly Color CellShade = new(1f, 1f, 1f, 0.06f);

    public static void Build(BakedArt art)
    {
        var root = new SceneObject("Sprite grid");
        var white = art.Get(ArtNames.White);
        int index = 0;
        foreach (var name in art.Names)
        {
            var centre = new Vector2((index % Columns - (Columns - 1) / 2f) * Cell, Top - (index / Columns + 0.5f) * Cell);
            Place(root, white, centre, Cell * 0.94f, CellShade, -1);
            Place(root, art.Get(name), centre, Cell * 0.86f, Color.White, 0);
            index++;
        }
    }

    // Scales the sprite to fit a square of `size` (stretching the shade tile to fill it) and moves it so its bounds, not its pivot, sit on `centre`.
    private static void Place(SceneObject parent, Sprite sprite, Vector2 centre, float size, Color color, int order)
    {
        var s = sprite.Size;
        var scale = order < 0 ? new Vector2(size / s.X, size / s.Y) : new Vector2(MathF.Min(size / s.X, size / s.Y));
        var offset = (sprite.Pivot - new Vector2(0.5f)) * s * scale;
        var obj = new SceneObject(sprite.Name, parent);
        obj.Transform.LocalPosition = new Vector3(centre + offset, 0f);
        obj.Transform.LocalScale = new Vector3(scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = order;
    }
}
