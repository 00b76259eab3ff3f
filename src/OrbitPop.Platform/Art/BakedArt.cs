using OrbitPop.Engine;

namespace OrbitPop.Platform.Art;

/// <summary>
/// Baked sprites by name, on a few atlas pages, with nine-slice borders for the stretchable canvas art.
/// </summary>
public sealed class BakedArt
{
    private readonly Dictionary<string, Sprite> m_sprites;
    private readonly Dictionary<string, SliceBorder> m_borders;

    internal BakedArt(Dictionary<string, Sprite> sprites, Dictionary<string, SliceBorder> borders, IReadOnlyList<Texture> pages, TimeSpan bakeTime)
    {
        m_sprites = sprites;
        m_borders = borders;
        Pages = pages;
        BakeTime = bakeTime;
    }

    /// <summary>Every sprite name, in baking order.</summary>
    public IReadOnlyCollection<string> Names => m_sprites.Keys;

    /// <summary>The atlas textures the sprites live on.</summary>
    public IReadOnlyList<Texture> Pages { get; }

    /// <summary>How long drawing and uploading took.</summary>
    public TimeSpan BakeTime { get; }

    /// <summary>The sprite of this name; an unknown name is a programming error and throws.</summary>
    public Sprite Get(string name) =>
        m_sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no baked sprite named \"{name}\"");

    /// <summary>The sprite of this name, if baked.</summary>
    public bool TryGet(string name, out Sprite sprite) => m_sprites.TryGetValue(name, out sprite!);

    /// <summary>Nine-slice borders of a sprite, or <see cref="SliceBorder.None"/> for plain sprites.</summary>
    public SliceBorder Border(string name) => m_borders.TryGetValue(name, out var border) ? border : SliceBorder.None;
}
