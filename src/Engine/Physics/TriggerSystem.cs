namespace Engine;

/// <summary>
/// Finds which active trigger areas overlap, once per frame, and reports each contact's start and end to the
/// scripts of both objects. An area that is disabled, hidden or removed ends its contacts.
/// </summary>
internal sealed class TriggerSystem
{
    private readonly World world;
    private HashSet<(BoxArea a, BoxArea b)> touching = [];
    private HashSet<(BoxArea a, BoxArea b)> next = [];
    private readonly List<BoxArea> active = [];

    public TriggerSystem(World world) => this.world = world;

    public void Update()
    {
        active.Clear();
        world.Walk(o =>
        {
            foreach (var s in o.Scripts)
                if (s is BoxArea { Enabled: true } area)
                    active.Add(area);
            return false;
        });
        next.Clear();
        if (active.Count > 1)
        {
            var bounds = active.Select(a => a.WorldBounds).ToArray();
            for (int i = 0; i < active.Count; i++)
                for (int j = i + 1; j < active.Count; j++)
                    if (active[i].Owner != active[j].Owner && bounds[i].Intersects(bounds[j]))
                        next.Add(active[i].Id < active[j].Id ? (active[i], active[j]) : (active[j], active[i]));
        }
        foreach (var pair in touching)
            if (!next.Contains(pair)) Report(pair, entry: false);
        foreach (var pair in next)
            if (!touching.Contains(pair)) Report(pair, entry: true);
        (touching, next) = (next, touching);
    }

    private static void Report((BoxArea a, BoxArea b) pair, bool entry)
    {
        Tell(pair.a, pair.b, entry);
        Tell(pair.b, pair.a, entry);
    }

    private static void Tell(BoxArea self, BoxArea other, bool entry)
    {
        if (self.Owner.IsGone) return;
        foreach (var s in self.Owner.Scripts.ToArray())
        {
            if (entry) s.RunTriggerEntry(other);
            else s.RunTriggerExit(other);
        }
    }
}
