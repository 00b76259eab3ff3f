using System.Numerics;
using SkiaSharp;

namespace OrbitPop.Platform.Art;

/// <summary>
/// How to draw one sprite: its pixel size and a drawing call that paints into (0, 0)–(Width, Height)
/// with y down. <see cref="Extrude"/> copies the edge pixels into the padding so that an opaque
/// sprite scaled up keeps clean borders.
/// </summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; init; } = 100f;
    public SliceBorder Border { get; init; } = SliceBorder.None;
    public bool Extrude { get; init; }
}
