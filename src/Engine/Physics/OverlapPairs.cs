namespace Engine;

/// <summary>
/// Finds which of a list of boxes overlap (<see cref="RectF.Intersects"/>: touching edges do not), by sorting them
/// along x and sweeping, so the cost grows with the boxes and their overlaps rather than with every pair.
/// </summary>
internal sealed class OverlapPairs
{
    private int[] order = [];
    private float[] starts = [];
    private long[] found = [];
    private int count;

    /// <summary>The pairs found by the last <see cref="Find"/>, each (i, j) with i &lt; j, in order of i then j.</summary>
    public int Count => count;

    public (int First, int Second) this[int index] => ((int)(found[index] >> 32), (int)(found[index] & 0xFFFFFFFF));

    public void Find(ReadOnlySpan<RectF> boxes)
    {
        int n = boxes.Length;
        if (order.Length < n)
        {
            order = new int[n];
            starts = new float[n];
        }
        for (int i = 0; i < n; i++)
        {
            order[i] = i;
            starts[i] = boxes[i].X;
        }
        Array.Sort(starts, order, 0, n);
        count = 0;
        for (int a = 0; a < n; a++)
        {
            var box = boxes[order[a]];
            // Boxes later in the order start at or after this one; the first that starts at its right edge ends the run.
            for (int b = a + 1; b < n && starts[b] < box.Right; b++)
            {
                int other = order[b];
                if (!box.Intersects(boxes[other])) continue;
                int i = Math.Min(order[a], other), j = Math.Max(order[a], other);
                Add(((long)i << 32) | (uint)j);
            }
        }
        Array.Sort(found, 0, count);
    }

    private void Add(long pair)
    {
        if (count == found.Length) Array.Resize(ref found, Math.Max(64, found.Length * 2));
        found[count++] = pair;
    }
}
