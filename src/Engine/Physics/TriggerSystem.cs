namespace Engine;

/// <summary>
/// Finds which active trigger areas overlap, once per frame, and reports each contact's start and end to the
/// scripts of both objects. An area that is disabled, hidden or removed ends its contacts. Ends are reported in
/// the order the contacts began to be seen, then starts in hierarchy order of the areas.
/// </summary>
internal sealed class TriggerSystem
{
    private readonly World world;
    private readonly OverlapPairs overlaps = new();
    private readonly List<BoxArea> active = [];
    private readonly List<BoxArea> lastActive = [];
    private RectF[] bounds = [];
    private RectF[] lastBounds = [];
    private List<Contact> touching = [];
    private List<Contact> next = [];
    private HashSet<(long, long)> touchingKeys = [];
    private HashSet<(long, long)> nextKeys = [];
    private readonly Func<SceneObject, bool> collect;

    public TriggerSystem(World world)
    {
        this.world = world;
        collect = o =>
        {
            foreach (var s in o.Scripts)
                if (s is BoxArea { Enabled: true } area)
                    active.Add(area);
            return false;
        };
    }

    /// <summary>A contact, the area made first as <see cref="A"/>.</summary>
    private readonly record struct Contact(BoxArea A, BoxArea B)
    {
        public (long, long) Key => (A.Id, B.Id);
    }

    public void Update()
    {
        active.Clear();
        world.Walk(collect);
        if (bounds.Length < active.Count) bounds = new RectF[Math.Max(active.Count, bounds.Length * 2)];
        for (int i = 0; i < active.Count; i++) bounds[i] = active[i].WorldBounds;
        // The same areas where they were last frame touch as they did: nothing to report.
        if (Unchanged()) return;
        Remember();

        next.Clear();
        nextKeys.Clear();
        if (active.Count > 1)
        {
            overlaps.Find(bounds.AsSpan(0, active.Count));
            for (int k = 0; k < overlaps.Count; k++)
            {
                var (i, j) = overlaps[k];
                BoxArea a = active[i], b = active[j];
                if (a.Owner == b.Owner) continue;
                var contact = a.Id < b.Id ? new Contact(a, b) : new Contact(b, a);
                next.Add(contact);
                nextKeys.Add(contact.Key);
            }
        }
        foreach (var contact in touching)
            if (!nextKeys.Contains(contact.Key)) Report(contact, entry: false);
        foreach (var contact in next)
            if (!touchingKeys.Contains(contact.Key)) Report(contact, entry: true);
        (touching, next) = (next, touching);
        (touchingKeys, nextKeys) = (nextKeys, touchingKeys);
    }

    private bool Unchanged()
    {
        if (active.Count != lastActive.Count) return false;
        for (int i = 0; i < active.Count; i++)
            if (active[i] != lastActive[i] || bounds[i] != lastBounds[i]) return false;
        return true;
    }

    private void Remember()
    {
        lastActive.Clear();
        lastActive.AddRange(active);
        if (lastBounds.Length < bounds.Length) lastBounds = new RectF[bounds.Length];
        Array.Copy(bounds, lastBounds, active.Count);
    }

    private static void Report(Contact contact, bool entry)
    {
        Tell(contact.A, contact.B, entry);
        Tell(contact.B, contact.A, entry);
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
