namespace OrbitPop.Platform.Art;

/// <summary>
/// Shelf packing of rectangles onto square pages, tallest first, with a transparent margin of
/// <see cref="Padding"/> pixels around every rectangle so that filtering never mixes neighbours.
/// </summary>
internal static class AtlasPacker
{
    public const int Padding = 2;

    internal readonly record struct Placement(int Page, int X, int Y);

    /// <summary>Places every (width, height); returns the placements in input order and each page's used height.</summary>
    public static (Placement[] Placements, List<int> PageHeights) Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var placements = new Placement[sizes.Count];
        var pageHeights = new List<int>();
        int page = -1, shelfX = 0, shelfY = 0, shelfHeight = 0;
        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * Padding;
            int h = sizes[i].Height + 2 * Padding;
            if (w > pageSize || h > pageSize)
                throw new ArgumentException($"a {sizes[i].Width}x{sizes[i].Height} sprite does not fit a {pageSize} page");
            if (page >= 0 && shelfX + w > pageSize)
            {
                shelfY += shelfHeight;
                shelfX = 0;
                shelfHeight = 0;
            }
            if (page < 0 || shelfY + h > pageSize)
            {
                page++;
                pageHeights.Add(0);
                shelfX = shelfY = shelfHeight = 0;
            }
            placements[i] = new Placement(page, shelfX + Padding, shelfY + Padding);
            shelfX += w;
            shelfHeight = Math.Max(shelfHeight, h);
            pageHeights[page] = Math.Max(pageHeights[page], shelfY + shelfHeight);
        }
        return (placements, pageHeights);
    }
}
