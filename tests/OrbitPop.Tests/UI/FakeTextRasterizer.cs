using OrbitPop.Engine;

namespace OrbitPop.Tests.UI;

/// <summary>
/// A rasterizer without fonts: each character is half an em wide, a line one em high, with
/// <see cref="Padding"/> pixels on every side. It caches like the real one and counts misses.
/// </summary>
public sealed class FakeTextRasterizer : ITextRasterizer
{
    public const int Padding = 2;

    private readonly Dictionary<(string Text, float SizePx, TextStyle Style), RasterizedText> m_cache = new();

    /// <summary>Results drawn anew (cache misses).</summary>
    public int Rasterizations { get; private set; }

    /// <summary>Every call, hits included.</summary>
    public int Requests { get; private set; }

    public (string Text, float SizePx, TextStyle Style) Last { get; private set; }

    public RasterizedText Rasterize(string text, float sizePx, TextStyle style)
    {
        Requests++;
        Last = (text, sizePx, style);
        if (string.IsNullOrWhiteSpace(text)) return RasterizedText.Empty;
        if (m_cache.TryGetValue(Last, out var cached)) return cached;
        Rasterizations++;
        int width = (int)MathF.Ceiling(text.Length * sizePx * 0.5f) + 2 * Padding;
        int height = (int)MathF.Ceiling(sizePx) + 2 * Padding;
        var result = new RasterizedText(new Texture("text " + text, width, height, null), width, height, Padding + sizePx * 0.8f, 1, Padding);
        m_cache[Last] = result;
        return result;
    }

    /// <summary>Forgets every result, as an eviction would.</summary>
    public void Evict() => m_cache.Clear();
}
