namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Places rectangles on square pages, row by row ("shelves"): each picture goes to the first shelf of its page
/// with room, else opens a new shelf, else a new page. A picture larger than a page gets a page of its own size.
/// Pictures can be added at any time; earlier places never move.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<PageState> pages = new();

    public ShelfPacker(int pageSize, int padding)
    {
        PageSize = pageSize;
        Padding = padding;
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
            pages.Add(new PageState(pw, ph) { Full = true });
            return (pages.Count - 1, Padding, Padding);
        }
        for (int i = 0; i < pages.Count; i++)
        {
            var spot = pages[i].TryPlace(pw, ph);
            if (spot != null) return (i, spot.Value.X + Padding, spot.Value.Y + Padding);
        }
        var page = new PageState(PageSize, PageSize);
        pages.Add(page);
        var s = page.TryPlace(pw, ph)!.Value;
        return (pages.Count - 1, s.X + Padding, s.Y + Padding);
    }

    private sealed class PageState(int width, int height)
    {
        private readonly List<(int Y, int Height, int UsedWidth)> shelves = new();
        private int nextShelfY;

        public int Width { get; } = width;
        public int Height { get; } = height;
        public bool Full { get; init; }

        public (int X, int Y)? TryPlace(int w, int h)
        {
            if (Full) return null;
            for (int i = 0; i < shelves.Count; i++)
            {
                var s = shelves[i];
                // A shelf takes pictures up to its height, but not ones far smaller (they would waste the row).
                if (h <= s.Height && h * 2 >= s.Height && s.UsedWidth + w <= Width)
                {
                    shelves[i] = s with { UsedWidth = s.UsedWidth + w };
                    return (s.UsedWidth, s.Y);
                }
            }
            if (nextShelfY + h > Height || w > Width)
            {
                // Last resort: any shelf with room, whatever its height.
                for (int i = 0; i < shelves.Count; i++)
                {
                    var s = shelves[i];
                    if (h <= s.Height && s.UsedWidth + w <= Width)
                    {
                        shelves[i] = s with { UsedWidth = s.UsedWidth + w };
                        return (s.UsedWidth, s.Y);
                    }
                }
                return null;
            }
            shelves.Add((nextShelfY, h, w));
            nextShelfY += h;
            return (0, nextShelfY - h);
        }
    }
}
