namespace OrbitPop.Engine;

/// <summary>Makes textures from RGBA pixels (premultiplied alpha, row-major, 4 bytes a pixel).</summary>
public interface ITextureFactory
{
    /// <summary>
    /// Creates a texture; <paramref name="rgba"/> holds width × height × 4 bytes and is read only
    /// during the call (a span, so a rasterizer can hand over its native pixels without a copy).
    /// </summary>
    Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Frees a texture made by this factory (text labels that left the cache).</summary>
    void Release(Texture texture);
}
