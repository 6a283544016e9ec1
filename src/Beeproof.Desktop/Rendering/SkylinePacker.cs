namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Places rectangles on square pages by the skyline method: each page keeps the outline of its filled part
/// (a list of steps from left to right), and a picture goes where its bottom would rest lowest on that
/// outline, leftmost on ties; failing that on every page, on a new page. A picture larger than a page gets a
/// page of its own size. Pictures can be added at any time; earlier places never move. Every picture keeps
/// <see cref="Padding"/> pixels free on each side. The bottom rows of the first page can be kept free for
/// someone else (the font's glyphs).
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<PageState> pages = new();

    private readonly int firstPageReservedRows;

    public SkylinePacker(int pageSize, int padding, int firstPageReservedRows = 0)
    {
        PageSize = pageSize;
        Padding = padding;
        this.firstPageReservedRows = Math.Clamp(firstPageReservedRows, 0, pageSize);
    }

    public int PageSize { get; }
    public int Padding { get; }
    public int PageCount => pages.Count;

    /// <summary>Width and height of a page in pixels.</summary>
    public (int Width, int Height) PageDimensions(int page) => (pages[page].Width, pages[page].Height);

    /// <summary>Finds a place for a w × h picture; returns its page and top-left pixel.</summary>
    public (int Page, int X, int Y) Place(int w, int h)
    {
        int pw = w + 2 * Padding, ph = h + 2 * Padding;
        if (pw > PageSize || ph > PageSize)
        {
            pages.Add(new PageState(pw, ph, full: true));
            return (pages.Count - 1, Padding, Padding);
        }
        for (int i = 0; i < pages.Count; i++)
        {
            var spot = pages[i].TryPlace(pw, ph);
            if (spot != null) return (i, spot.Value.X + Padding, spot.Value.Y + Padding);
        }
        while (true)
        {
            var page = new PageState(PageSize, PageSize, full: false) { UsableHeight = pages.Count == 0 ? PageSize - firstPageReservedRows : PageSize };
            pages.Add(page);
            if (page.TryPlace(pw, ph) is { } s) return (pages.Count - 1, s.X + Padding, s.Y + Padding);
        }
    }

    private sealed class PageState
    {
        // Steps of the outline: from X, Width pixels wide, filled down to Y (y grows downwards).
        private readonly List<(int X, int Y, int Width)> skyline = new();
        private readonly bool full;

        public PageState(int width, int height, bool full)
        {
            Width = width;
            Height = height;
            this.full = full;
            UsableHeight = height;
            skyline.Add((0, 0, width));
        }

        public int Width { get; }
        public int Height { get; }

        /// <summary>Rows from the top that pictures may use.</summary>
        public int UsableHeight { get; init; }

        public (int X, int Y)? TryPlace(int w, int h)
        {
            if (full) return null;
            int bestIndex = -1, bestX = 0, bestY = int.MaxValue;
            for (int i = 0; i < skyline.Count; i++)
            {
                int x = skyline[i].X;
                if (x + w > Width) break;
                int y = RestingY(i, w);
                if (y + h > UsableHeight) continue;
                if (y < bestY) { bestIndex = i; bestX = x; bestY = y; }
            }
            if (bestIndex < 0) return null;
            Raise(bestIndex, bestX, bestY + h, w);
            return (bestX, bestY);
        }

        /// <summary>The lowest free y for a picture w wide whose left edge is at step i.</summary>
        private int RestingY(int i, int w)
        {
            int x = skyline[i].X, right = x + w, y = 0;
            for (int j = i; j < skyline.Count && skyline[j].X < right; j++) y = Math.Max(y, skyline[j].Y);
            return y;
        }

        /// <summary>Fills [x, x + w) down to <paramref name="bottom"/>: the covered steps shrink or go away.</summary>
        private void Raise(int i, int x, int bottom, int w)
        {
            int right = x + w;
            while (i < skyline.Count && skyline[i].X < right)
            {
                var s = skyline[i];
                int sRight = s.X + s.Width;
                if (sRight <= right) skyline.RemoveAt(i);
                else
                {
                    skyline[i] = (right, s.Y, sRight - right);
                    break;
                }
            }
            skyline.Insert(i, (x, bottom, w));
            // Neighbouring steps at the same depth merge, keeping the list short.
            for (int j = skyline.Count - 1; j > 0; j--)
                if (skyline[j - 1].Y == skyline[j].Y)
                {
                    skyline[j - 1] = (skyline[j - 1].X, skyline[j - 1].Y, skyline[j - 1].Width + skyline[j].Width);
                    skyline.RemoveAt(j);
                }
        }
    }
}
