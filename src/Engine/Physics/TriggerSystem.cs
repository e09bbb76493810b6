namespace Engine;

/// <summary>
/// Finds which active trigger areas overlap, once per frame, and reports each contact's start and end to the
/// scripts of both objects. An area that is disabled, hidden or removed ends its contacts. Ends are reported in
/// the order of the contacts, then starts, the contacts ordered by their areas' places in the hierarchy.
/// When the same areas are there as last frame and only a few of them moved, only the contacts of those are
/// looked at again; otherwise every contact is found afresh by a sweep.
/// </summary>
internal sealed class TriggerSystem
{
    // More moved areas than one in this many and a sweep over all of them is cheaper.
    private const int MovedShare = 8;

    private readonly World world;
    private readonly OverlapPairs overlaps = new();
    private readonly List<BoxArea> active = [];
    private readonly List<BoxArea> lastActive = [];
    private readonly List<int> moved = [];
    private readonly List<Contact> fresh = [];
    private readonly HashSet<(long, long)> before = [];
    private readonly HashSet<(long, long)> after = [];
    private readonly Func<SceneObject, bool> collect;
    private RectF[] bounds = [];
    private RectF[] lastBounds = [];
    private bool[] isMoved = [];
    private List<Contact> touching = [];
    private List<Contact> next = [];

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

    /// <summary>
    /// A contact: <see cref="A"/> is the area made first; <see cref="First"/> &lt; <see cref="Second"/> are the
    /// two areas' places among this frame's active areas.
    /// </summary>
    private readonly record struct Contact(BoxArea A, BoxArea B, int First, int Second)
    {
        public (long, long) Key => (A.Id, B.Id);

        public bool Involves(bool[] flags) => flags[First] || flags[Second];

        public static int Order(Contact x, Contact y) => x.First != y.First ? x.First.CompareTo(y.First) : x.Second.CompareTo(y.Second);

        public static Contact Of(List<BoxArea> areas, int i, int j)
        {
            BoxArea a = areas[i], b = areas[j];
            return a.Id < b.Id ? new Contact(a, b, i, j) : new Contact(b, a, i, j);
        }
    }

    public void Update()
    {
        active.Clear();
        world.Walk(collect);
        int n = active.Count;
        if (bounds.Length < n) bounds = new RectF[Math.Max(n, bounds.Length * 2)];
        for (int i = 0; i < n; i++) bounds[i] = active[i].WorldBounds;
        bool sameAreas = SameAreas();
        if (sameAreas)
        {
            moved.Clear();
            for (int i = 0; i < n; i++)
                if (bounds[i] != lastBounds[i]) moved.Add(i);
            // The same areas where they were last frame touch as they did: nothing to report.
            if (moved.Count == 0) return;
        }
        Remember();
        if (sameAreas && moved.Count * MovedShare <= n)
        {
            if (!UpdateMoved()) return;
        }
        else UpdateAll();
        (touching, next) = (next, touching);
    }

    private void UpdateAll()
    {
        next.Clear();
        if (active.Count > 1)
        {
            overlaps.Find(bounds.AsSpan(0, active.Count));
            for (int k = 0; k < overlaps.Count; k++)
            {
                var (i, j) = overlaps[k];
                if (active[i].Owner != active[j].Owner) next.Add(Contact.Of(active, i, j));
            }
        }
        Keys(touching, before, c => true);
        Keys(next, after, c => true);
        foreach (var contact in touching)
            if (!after.Contains(contact.Key)) Report(contact, entry: false);
        foreach (var contact in next)
            if (!before.Contains(contact.Key)) Report(contact, entry: true);
    }

    /// <summary>
    /// Looks again only at the contacts of the areas that moved; the others stay as they were. False when the
    /// moved areas touch just what they touched.
    /// </summary>
    private bool UpdateMoved()
    {
        int n = active.Count;
        if (isMoved.Length < n) isMoved = new bool[bounds.Length];
        Array.Clear(isMoved, 0, n);
        foreach (int m in moved) isMoved[m] = true;

        fresh.Clear();
        foreach (int m in moved)
            for (int j = 0; j < n; j++)
            {
                // A pair of two moved areas is looked at once, from the first of them.
                if (j == m || (isMoved[j] && j < m)) continue;
                if (active[m].Owner != active[j].Owner && bounds[m].Intersects(bounds[j]))
                    fresh.Add(Contact.Of(active, Math.Min(m, j), Math.Max(m, j)));
            }
        fresh.Sort(Contact.Order);

        var flags = isMoved;
        if (SameAsBefore(flags)) return false;
        Keys(touching, before, c => c.Involves(flags));
        Keys(fresh, after, c => true);
        foreach (var contact in touching)
            if (contact.Involves(flags) && !after.Contains(contact.Key)) Report(contact, entry: false);
        foreach (var contact in fresh)
            if (!before.Contains(contact.Key)) Report(contact, entry: true);

        // The contacts of the areas that stayed, merged in order with those of the moved ones.
        next.Clear();
        int f = 0;
        foreach (var contact in touching)
        {
            if (contact.Involves(flags)) continue;
            while (f < fresh.Count && Contact.Order(fresh[f], contact) < 0) next.Add(fresh[f++]);
            next.Add(contact);
        }
        while (f < fresh.Count) next.Add(fresh[f++]);
        return true;
    }

    /// <summary>The contacts found for the moved areas are those they had, in the same order.</summary>
    private bool SameAsBefore(bool[] flags)
    {
        int f = 0;
        foreach (var contact in touching)
        {
            if (!contact.Involves(flags)) continue;
            if (f == fresh.Count || fresh[f] != contact) return false;
            f++;
        }
        return f == fresh.Count;
    }

    private static void Keys(List<Contact> contacts, HashSet<(long, long)> keys, Func<Contact, bool> which)
    {
        keys.Clear();
        foreach (var contact in contacts)
            if (which(contact)) keys.Add(contact.Key);
    }

    private bool SameAreas()
    {
        if (active.Count != lastActive.Count) return false;
        for (int i = 0; i < active.Count; i++)
            if (active[i] != lastActive[i]) return false;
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
