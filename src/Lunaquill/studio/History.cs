namespace Lunaquill;

/// <summary>One thing the player did: the scene just before and just after it.</summary>
internal sealed class HistoryStep(SceneDocument before, SceneDocument after)
{
    public SceneDocument Before { get; private set; } = before;

    public SceneDocument After { get; private set; } = after;

    /// <summary>The step keeps its place (and its thumbnail) while what it remembers is told anew.</summary>
    public void Retell(Func<SceneDocument, SceneDocument> change)
    {
        Before = change(Before);
        After = change(After);
    }
}

/// <summary>
/// The player's last steps, oldest first, and how many of them are done. Doing something new forgets the undone
/// steps after it; past <see cref="Capacity"/> the oldest step is forgotten. State k lies after the first k kept
/// steps (state 0: before the first).
/// </summary>
internal sealed class History
{
    public const int Capacity = 256;

    private readonly List<HistoryStep> steps = [];

    public IReadOnlyList<HistoryStep> Steps => steps;

    /// <summary>Steps done; the rest of <see cref="Steps"/> can be redone.</summary>
    public int Done { get; private set; }

    public bool CanUndo => Done > 0;

    public bool CanRedo => Done < steps.Count;

    public void Record(SceneDocument before, SceneDocument after)
    {
        steps.RemoveRange(Done, steps.Count - Done);
        steps.Add(new HistoryStep(before, after));
        if (steps.Count > Capacity) steps.RemoveAt(0);
        Done = steps.Count;
    }

    /// <summary>Every step remembers its scenes as <paramref name="change"/> tells them.</summary>
    public void Retell(Func<SceneDocument, SceneDocument> change)
    {
        foreach (var step in steps) step.Retell(change);
    }

    public SceneDocument Undo() => steps[--Done].Before;

    public SceneDocument Redo() => steps[Done++].After;

    /// <summary>
    /// Moves to state <paramref name="k"/> and gives the scene to show there: back, the scene just before step k;
    /// forward, the scene just after step k - 1 (the two differ only where the game moved on by itself in between,
    /// as when a doll was put away).
    /// </summary>
    public SceneDocument GoTo(int k)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(k);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(k, steps.Count);
        var shown = k < Done ? steps[k].Before : k > Done ? steps[k - 1].After : null;
        Done = k;
        return shown ?? (k == 0 ? steps[0].Before : steps[k - 1].After);
    }
}
