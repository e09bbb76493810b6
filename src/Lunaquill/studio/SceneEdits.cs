namespace Lunaquill;

/// <summary>
/// What the studio's buttons and keys do to the decorations of a document, back to front: each takes the list and
/// the selected position and gives the new list with the position selected afterwards (null: nothing).
/// </summary>
internal static class SceneEdits
{
    /// <summary>Where a duplicate lands from its original, in layout units: a little right and down.</summary>
    public const float DuplicateOffset = 24f;

    public delegate int? Edit(List<PlacedDecoration> decorations, int selected);

    public static int? Flip(List<PlacedDecoration> d, int i)
    {
        d[i] = d[i] with { Flipped = !d[i].Flipped };
        return i;
    }

    public static int? BringForward(List<PlacedDecoration> d, int i) => MoveTo(d, i, Math.Min(i + 1, d.Count - 1));

    public static int? SendBackward(List<PlacedDecoration> d, int i) => MoveTo(d, i, Math.Max(i - 1, 0));

    public static int? ToFront(List<PlacedDecoration> d, int i) => MoveTo(d, i, d.Count - 1);

    public static int? ToBack(List<PlacedDecoration> d, int i) => MoveTo(d, i, 0);

    public static int? Duplicate(List<PlacedDecoration> d, int i)
    {
        d.Insert(i + 1, d[i] with { X = d[i].X + DuplicateOffset, Y = d[i].Y - DuplicateOffset });
        return i + 1;
    }

    public static int? Delete(List<PlacedDecoration> d, int i)
    {
        d.RemoveAt(i);
        return null;
    }

    public static Edit Nudge(float dx, float dy) => (d, i) =>
    {
        d[i] = d[i] with { X = d[i].X + dx, Y = d[i].Y + dy };
        return i;
    };

    private static int? MoveTo(List<PlacedDecoration> d, int from, int to)
    {
        var moved = d[from];
        d.RemoveAt(from);
        d.Insert(to, moved);
        return to;
    }
}
