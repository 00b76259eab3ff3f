using System.Security.Cryptography;
using System.Text;
using OrbitPop.Engine;
using SkiaSharp;

namespace OrbitPop.Platform.Art;

/// <summary>
/// Baked atlas pages kept as PNG files in a folder, named by a hash of the art's version and of
/// the recipes' names and sizes, so that a launch after the first loads the pages instead of
/// drawing every sprite. Any other version's pages in the folder are deleted when new ones are
/// written. A missing, unreadable or odd-sized file is only a miss.
/// </summary>
public sealed class ArtPageCache
{
    private const string Prefix = "atlas-";
    private readonly string m_folder;
    private readonly Lazy<string> m_version;
    private readonly List<Thread> m_writers = new();
    private Task<Dictionary<string, SKBitmap>>? m_preloaded;

    /// <param name="folder">Where the pages go (made when the first one is written).</param>
    /// <param name="version">What the drawing code is: any change of it must change this string.</param>
    public ArtPageCache(string folder, string version) : this(folder, () => version)
    {
    }

    /// <param name="folder">Where the pages go (made when the first one is written).</param>
    /// <param name="version">Finds the version when a page is first looked for (on the thread that preloads, when one does).</param>
    public ArtPageCache(string folder, Func<string> version)
    {
        m_folder = folder;
        m_version = new Lazy<string>(version);
    }

    /// <summary>The file a page of this bake is kept in.</summary>
    public string PathOf(IReadOnlyList<SpriteRecipe> recipes, int pageSize, int page) =>
        Path.Combine(m_folder, $"{Prefix}{Key(recipes, pageSize)}-{page}.png");

    /// <summary>
    /// Starts reading kept pages on the thread pool (while the window opens, say); a later
    /// <see cref="TryLoad"/> of one of them waits for that read instead of reading again.
    /// </summary>
    public void Preload(Func<IEnumerable<(string Path, int Width, int Height)>> pages) =>
        m_preloaded = Task.Run(() =>
        {
            var read = new Dictionary<string, SKBitmap>();
            foreach (var (path, width, height) in pages())
                if (Read(path, width, height) is { } page) read[path] = page;
            return read;
        });

    /// <summary>The page's premultiplied RGBA, for the caller to dispose, or null when it is not kept (or not readable).</summary>
    public SKBitmap? TryLoad(string path, int width, int height)
    {
        if (m_preloaded != null && m_preloaded.Result.Remove(path, out var preloaded)) return preloaded;
        return Read(path, width, height);
    }

    private static SKBitmap? Read(string path, int width, int height)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var codec = SKCodec.Create(path);
            if (codec == null || codec.Info.Width != width || codec.Info.Height != height) return null;
            var page = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (codec.GetPixels(Layout(width, height), page.GetPixels()) == SKCodecResult.Success) return page;
            page.Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"art cache: cannot read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Writes a drawn page on a thread of its own (the process waits for it at exit), through a
    /// temporary file, so a launch at the same time never reads half a page. The cache takes the
    /// bitmap over and disposes it once written.
    /// </summary>
    public void Save(string path, SKBitmap page)
    {
        var writer = new Thread(() => Write(path, page)) { IsBackground = false, Name = "art cache" };
        lock (m_writers) m_writers.Add(writer);
        writer.Start();
    }

    /// <summary>Waits for the pages being written.</summary>
    public void Flush()
    {
        Thread[] writers;
        lock (m_writers) writers = m_writers.ToArray();
        foreach (var w in writers) w.Join();
    }

    private void Write(string path, SKBitmap page)
    {
        string temp = path + "." + Environment.ProcessId + ".tmp";
        using var owned = page;
        try
        {
            Directory.CreateDirectory(m_folder);
            // The fastest compression: the file is read back far more often than written.
            using (var pixmap = new SKPixmap(Layout(page.Width, page.Height), page.GetPixels()))
            using (var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 1)) ?? throw new IOException("the page did not encode"))
            using (var file = File.Create(temp))
                data.SaveTo(file);
            File.Move(temp, path, overwrite: true);
            DeleteOtherVersions(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"art cache: cannot write {path}: {e.Message}");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private void DeleteOtherVersions(string kept)
    {
        string key = Path.GetFileName(kept);
        key = key[..key.LastIndexOf('-')];
        foreach (string file in Directory.EnumerateFiles(m_folder, Prefix + "*.png"))
            if (!Path.GetFileName(file).StartsWith(key + "-", StringComparison.Ordinal)) File.Delete(file);
    }

    private string Key(IReadOnlyList<SpriteRecipe> recipes, int pageSize)
    {
        var text = new StringBuilder(m_version.Value).Append('|').Append(pageSize);
        foreach (var r in recipes) text.Append('|').Append(r.Name).Append(':').Append(r.Width).Append('x').Append(r.Height).Append(r.Extrude ? "e" : "");
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16].ToLowerInvariant();
    }

    // The file holds the premultiplied bytes as they are, marked as straight alpha so that no
    // conversion touches them either way: a loaded page has the bytes of a drawn one.
    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
