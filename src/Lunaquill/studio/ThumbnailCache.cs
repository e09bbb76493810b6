using Engine;

namespace Lunaquill;

/// <summary>
/// The thumbnail of each step of the history, the scene just after it. The pixels held stay within a number of
/// bytes: past it, the oldest thumbnails are let go (a step without one shows an empty frame in the strip).
/// Thumbnails of steps the history has forgotten go with them.
/// </summary>
internal sealed class ThumbnailCache(long byteLimit)
{
    public const long DefaultLimit = 32L << 20;

    private readonly Dictionary<HistoryStep, (Sprite Sprite, long Bytes)> pictures = new(ReferenceEqualityComparer.Instance);
    private readonly LinkedList<HistoryStep> oldestFirst = new();
    private int made;

    public long ByteLimit { get; } = byteLimit;

    public long Bytes { get; private set; }

    public int Count => pictures.Count;

    public Sprite? Of(HistoryStep step) => pictures.TryGetValue(step, out var p) ? p.Sprite : null;

    public void Keep(HistoryStep step, SpriteImage pixels, IReadOnlyList<HistoryStep> kept)
    {
        Forget(kept);
        Drop(step);
        pictures[step] = (new Sprite($"studio/step/{made++}", pixels, pixels.Width, pixels.Height), pixels.ByteSize);
        oldestFirst.AddLast(step);
        Bytes += pixels.ByteSize;
        while (Bytes > ByteLimit && oldestFirst.First is { } first) Drop(first.Value);
    }

    /// <summary>Lets go of the thumbnails of steps no longer in <paramref name="kept"/>.</summary>
    private void Forget(IReadOnlyList<HistoryStep> kept)
    {
        if (pictures.Count == 0) return;
        var live = new HashSet<HistoryStep>(kept, ReferenceEqualityComparer.Instance);
        foreach (var step in oldestFirst.Where(s => !live.Contains(s)).ToList()) Drop(step);
    }

    private void Drop(HistoryStep step)
    {
        oldestFirst.Remove(step);
        if (pictures.Remove(step, out var p)) Bytes -= p.Bytes;
    }
}
