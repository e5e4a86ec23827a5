namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// Places rectangles on one atlas page in shelves (rows of one height), and takes them back. A freed place is
/// reused by a later rectangle of its shelf that fits in it, so a scene's labels that repaint at new widths do
/// not creep across the page.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<Shelf> shelves = new();
    private int top;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; private set; }

    /// <summary>Rectangles placed and not yet freed.</summary>
    public int Count { get; private set; }

    /// <summary>A place for a <paramref name="w"/> x <paramref name="h"/> rectangle, or false when the page has none.</summary>
    public bool TryPlace(int w, int h, out PackedRect place)
    {
        place = default;
        if (w <= 0 || h <= 0 || w > Width || h > Height)
        {
            return false;
        }

        // The lowest shelf that holds it. Rows of a shelf a picture leaves empty cost no memory (the driver's
        // pages are touched only where pictures are written), while a new shelf takes rows of its own and a
        // page short of rows means one more draw call a frame.
        Shelf? best = null;
        var bestX = -1;
        foreach (var s in shelves)
        {
            if (s.Height < h || (best != null && s.Height >= best.Height))
            {
                continue;
            }

            var x = s.Find(w, Width);
            if (x >= 0)
            {
                best = s;
                bestX = x;
            }
        }

        if (best == null)
        {
            // Shelves are a little taller than the first rectangle, so near heights share them.
            var shelfHeight = Math.Min(Height - top, h + Math.Min(8, h / 8));
            if (shelfHeight < h)
            {
                return false;
            }

            best = new Shelf(top, shelfHeight);
            shelves.Add(best);
            top += shelfHeight;
            bestX = 0;
        }

        best.Take(bestX, w);
        Count++;
        place = new PackedRect(bestX, best.Y, w, h);
        return true;
    }

    /// <summary>Makes the page taller: the places made stay where they are, the new rows are free room.</summary>
    public void Grow(int height) => Height = Math.Max(Height, height);

    /// <summary>Gives back a place <see cref="TryPlace"/> made.</summary>
    public void Free(PackedRect place)
    {
        foreach (var s in shelves)
        {
            if (s.Y == place.Y)
            {
                s.Give(place.X, place.W);
                Count--;
                break;
            }
        }

        // Empty shelves at the top go back to the page, so a taller shelf can be made there.
        while (shelves.Count > 0 && shelves[^1].IsEmpty && shelves[^1].Y + shelves[^1].Height == top)
        {
            top = shelves[^1].Y;
            shelves.RemoveAt(shelves.Count - 1);
        }
    }

    private sealed class Shelf
    {
        // Free spans below End, sorted by x; End is where the shelf's untouched room begins.
        private readonly List<(int X, int W)> holes = new();
        private int end;

        public Shelf(int y, int height)
        {
            Y = y;
            Height = height;
        }

        public int Y { get; }

        public int Height { get; }

        public bool IsEmpty => end == 0;

        public int Find(int w, int pageWidth)
        {
            foreach (var (x, hw) in holes)
            {
                if (hw >= w)
                {
                    return x;
                }
            }

            return end + w <= pageWidth ? end : -1;
        }

        public void Take(int x, int w)
        {
            if (x == end)
            {
                end += w;
                return;
            }

            for (var i = 0; i < holes.Count; i++)
            {
                if (holes[i].X == x)
                {
                    var rest = holes[i].W - w;
                    if (rest > 0)
                    {
                        holes[i] = (x + w, rest);
                    }
                    else
                    {
                        holes.RemoveAt(i);
                    }

                    return;
                }
            }
        }

        public void Give(int x, int w)
        {
            var i = 0;
            while (i < holes.Count && holes[i].X < x)
            {
                i++;
            }

            holes.Insert(i, (x, w));

            // Join with the neighbours, then hand a trailing hole back to the untouched room.
            if (i + 1 < holes.Count && holes[i].X + holes[i].W == holes[i + 1].X)
            {
                holes[i] = (holes[i].X, holes[i].W + holes[i + 1].W);
                holes.RemoveAt(i + 1);
            }

            if (i > 0 && holes[i - 1].X + holes[i - 1].W == holes[i].X)
            {
                holes[i - 1] = (holes[i - 1].X, holes[i - 1].W + holes[i].W);
                holes.RemoveAt(i);
                i--;
            }

            if (holes[i].X + holes[i].W == end)
            {
                end = holes[i].X;
                holes.RemoveAt(i);
            }
        }
    }
}
