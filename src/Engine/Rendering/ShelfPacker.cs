namespace Engine;

/// <summary>
/// Places rectangles in a square page in rows ("shelves"): a rectangle goes on the first row tall enough with room
/// left, else on a new row below. Places are never given back; a full page is replaced as a whole.
/// </summary>
public sealed class ShelfPacker(int size)
{
    private readonly List<(int Y, int Height, int Used)> shelves = [];
    private int bottom;

    public int Size { get; } = size;

    /// <summary>The top-left corner given to a rectangle of this size, or null when the page has no room for it.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > Size || height > Size) return null;
        // The row that wastes least height above it; a row much taller than the rectangle only once the page has no
        // room for a new row, so that short pictures do not fill the tall rows early.
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var (_, h, used) = shelves[i];
            if (height <= h && used + width <= Size && (best < 0 || h < shelves[best].Height)) best = i;
        }
        bool snug = best >= 0 && (shelves[best].Height - height) * 3 <= shelves[best].Height;
        if (!snug && bottom + height <= Size)
        {
            shelves.Add((bottom, height, width));
            bottom += height;
            return (0, bottom - height);
        }
        if (best < 0) return null;
        var (y, shelfHeight, x) = shelves[best];
        shelves[best] = (y, shelfHeight, x + width);
        return (x, y);
    }
}
