/*
 * Creates GPU textures from raw pixels and keeps a table of them by GPU id. Create adds an entry,
 * and Release and Dispose unload only what the table still holds, so a texture is not unloaded
 * twice.
 */
using OrbitPop.Engine;
using Raylib_cs;
using Texture = OrbitPop.Engine.Texture;

namespace OrbitPop.Platform.Rendering;

/// <summary>
/// Uploads premultiplied RGBA pixels as GPU textures with bilinear filtering and clamped edges.
/// Needs an open window; <see cref="Dispose"/> frees what is still loaded before the window closes.
/// </summary>
public sealed class RaylibTextureFactory : ITextureFactory, IDisposable
{
    private readonly Dictionary<uint, Texture2D> m_loaded = new();

    public int LoadedCount => m_loaded.Count;

    public unsafe Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' is {width} x {height}");
        // Four bytes per pixel with no row padding: 2 x 3 needs exactly 24. The upload reads
        // through a bare pointer, so a shorter span would be overrun.
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}' needs {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Texture2D gpu;
        fixed (byte* pixels = rgba)
        {
            // Image only borrows the pinned pixels for the upload; it must not go to UnloadImage,
            // which would free memory raylib does not own.
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0) throw new InvalidOperationException($"the GPU refused texture '{name}' ({width} x {height})");
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        m_loaded[gpu.Id] = gpu;
        return new Texture(name, width, height, gpu);
    }

    public void Release(Texture texture)
    {
        // Remove succeeds once per id, so a repeated release does nothing.
        if (texture.Handle is Texture2D gpu && m_loaded.Remove(gpu.Id)) Raylib.UnloadTexture(gpu);
    }

    public void Dispose()
    {
        foreach (var gpu in m_loaded.Values) Raylib.UnloadTexture(gpu);
        m_loaded.Clear();
    }
}
