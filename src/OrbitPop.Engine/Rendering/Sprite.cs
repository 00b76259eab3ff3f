using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// A region of a texture with a pivot, drawn at <see cref="PixelsPerUnit"/> texture pixels per
/// world unit (100 in this game). <see cref="Size"/> is the sprite's size in world units.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectInt region, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Pixel rectangle inside <see cref="Texture"/>.</summary>
    public RectInt Region { get; }

    /// <summary>Pivot in [0, 1] of the region, (0.5, 0.5) is the centre; y grows upwards.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Every pixel of the region is fully opaque, so drawn untinted it needs no blending.</summary>
    public bool Opaque { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}
