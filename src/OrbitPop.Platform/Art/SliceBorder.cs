namespace OrbitPop.Platform.Art;

/// <summary>
/// Nine-slice borders of a sprite in its own pixels: the corners keep their size and the edges
/// stretch along one axis when the sprite is drawn larger than it was baked.
/// </summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public static readonly SliceBorder None = new(0, 0, 0, 0);

    /// <summary>The same border on all four sides.</summary>
    public static SliceBorder All(int size) => new(size, size, size, size);

    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
