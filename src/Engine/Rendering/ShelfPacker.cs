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
        for (int i = 0; i < shelves.Count; i++)
        {
            var (y, h, used) = shelves[i];
            // A row much taller than the rectangle is left to taller ones, so short pictures do not waste a tall row.
            if (height <= h && height * 2 > h && used + width <= Size)
            {
                shelves[i] = (y, h, used + width);
                return (used, y);
            }
        }
        if (bottom + height > Size) return null;
        shelves.Add((bottom, height, width));
        bottom += height;
        return (0, bottom - height);
    }
}
