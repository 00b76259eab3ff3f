namespace OrbitPop.Platform.Art;

/// <summary>
/// Skyline packing of rectangles onto square pages, tallest first, each placed where its top is
/// lowest (then leftmost). Every rectangle keeps a transparent margin of <see cref="Padding"/>
/// pixels so that filtering never mixes neighbours.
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
        var pages = new List<Skyline>();
        foreach (int i in order)
        {
            int w = sizes[i].Width + 2 * Padding;
            int h = sizes[i].Height + 2 * Padding;
            if (w > pageSize || h > pageSize)
                throw new ArgumentException($"a {sizes[i].Width}x{sizes[i].Height} sprite does not fit a {pageSize} page");
            int page = pages.FindIndex(p => p.CanPlace(w, h));
            if (page < 0)
            {
                pages.Add(new Skyline(pageSize));
                pageHeights.Add(0);
                page = pages.Count - 1;
            }
            var (x, y) = pages[page].Place(w, h);
            placements[i] = new Placement(page, x + Padding, y + Padding);
            pageHeights[page] = Math.Max(pageHeights[page], y + h);
        }
        return (placements, pageHeights);
    }

    /// <summary>The lowest free height of every column range of one page, as segments left to right.</summary>
    private sealed class Skyline
    {
        private readonly int m_size;
        private readonly List<(int X, int Y, int Width)> m_segments;

        public Skyline(int size)
        {
            m_size = size;
            m_segments = new List<(int, int, int)> { (0, 0, size) };
        }

        public bool CanPlace(int w, int h) => Best(w, h).Index >= 0;

        public (int X, int Y) Place(int w, int h)
        {
            var (_, x, y) = Best(w, h);
            var next = new List<(int X, int Y, int Width)>();
            bool added = false;
            foreach (var seg in m_segments)
            {
                int end = seg.X + seg.Width;
                if (seg.X < x) Append(next, (seg.X, seg.Y, Math.Min(end, x) - seg.X));
                if (!added && end > x)
                {
                    Append(next, (x, y + h, w));
                    added = true;
                }
                if (end > x + w)
                {
                    int start = Math.Max(seg.X, x + w);
                    Append(next, (start, seg.Y, end - start));
                }
            }
            m_segments.Clear();
            m_segments.AddRange(next);
            return (x, y);
        }

        private static void Append(List<(int X, int Y, int Width)> segments, (int X, int Y, int Width) seg)
        {
            if (segments.Count > 0 && segments[^1].Y == seg.Y) segments[^1] = (segments[^1].X, seg.Y, segments[^1].Width + seg.Width);
            else segments.Add(seg);
        }

        // The start segment whose span of width w has the lowest top, leftmost on ties.
        private (int Index, int X, int Y) Best(int w, int h)
        {
            var best = (Index: -1, X: 0, Y: int.MaxValue);
            for (int s = 0; s < m_segments.Count; s++)
            {
                int x = m_segments[s].X;
                if (x + w > m_size) break;
                int y = 0;
                for (int t = s; t < m_segments.Count && m_segments[t].X < x + w; t++) y = Math.Max(y, m_segments[t].Y);
                if (y + h <= m_size && y < best.Y) best = (s, x, y);
            }
            return best;
        }
    }
}
