using OrbitPop.Engine;

namespace OrbitPop.Platform.Art;

/// <summary>
/// A texture factory without a GPU, for tests and headless runs: it keeps the sizes and, when
/// asked to, the pixels (as the texture's handle). It refuses wrong pixel counts and double frees.
/// </summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    private readonly bool m_keep_pixels;
    private readonly HashSet<Texture> m_live = new(ReferenceEqualityComparer.Instance);

    /// <summary>Creates a factory; with <paramref name="keepPixels"/> each texture holds its RGBA bytes.</summary>
    public HeadlessTextureFactory(bool keepPixels = false) => m_keep_pixels = keepPixels;

    /// <summary>Textures created and not yet released.</summary>
    public int LiveCount => m_live.Count;

    /// <summary>Number of textures released so far.</summary>
    public int ReleasedCount { get; private set; }

    /// <inheritdoc />
    public Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture {name} is {width}x{height}");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"texture {name} needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        var texture = new Texture(name, width, height, m_keep_pixels ? rgba.ToArray() : null);
        m_live.Add(texture);
        return texture;
    }

    /// <inheritdoc />
    public void Release(Texture texture)
    {
        if (!m_live.Remove(texture)) throw new InvalidOperationException($"texture {texture.Name} is not live");
        ReleasedCount++;
    }

    /// <summary>Whether the texture was made here and not released.</summary>
    public bool IsLive(Texture texture) => m_live.Contains(texture);

    /// <summary>The RGBA bytes of a texture, when this factory keeps pixels.</summary>
    public static byte[]? Pixels(Texture texture) => texture.Handle as byte[];
}
