/*
 * Checks the overlap search, and the entry and exit reports built on overlaps, against a plain
 * check of every pair. Boxes go to both OverlapPairs and the double loop, and the results must
 * match in order as well as content. For moving areas, EveryPairModel keeps its own list of
 * contacts and predicts each frame's reports before the world steps. Random input comes from fixed
 * seeds, so a failing case can be repeated.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class OverlapPairsTests
{
    /// <summary>Every pair, the first of each before the second, in order: what the sweep must find.</summary>
    private static List<(int, int)> EveryPair(RectF[] boxes)
    {
        // The loops give pairs sorted by first index and then by second, such as (0, 1), (0, 4),
        // (1, 2). A sweep that meets them in another order has to sort them to pass.
        var pairs = new List<(int, int)>();
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                if (boxes[i].Intersects(boxes[j])) pairs.Add((i, j));
        return pairs;
    }

    private static List<(int, int)> Swept(RectF[] boxes)
    {
        var overlaps = new OverlapPairs();
        overlaps.Find(boxes);
        return [.. Enumerable.Range(0, overlaps.Count).Select(k => overlaps[k])];
    }

    /// <summary>Boxes on a coarse grid, so shared edges, equal starts, zero sizes and boxes inside boxes are common.</summary>
    private static RectF[] RandomBoxes(Random random, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new RectF(random.Next(-10, 10), random.Next(-10, 10), random.Next(0, 6), random.Next(0, 6)))];

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 40)]
    [InlineData(3, 300)]
    [InlineData(4, 1000)]
    public void The_sweep_finds_exactly_the_pairs_of_a_check_of_every_pair_in_the_same_order(int seed, int count)
    {
        var random = new Random(seed);
        for (int round = 0; round < 20; round++)
        {
            var boxes = RandomBoxes(random, count);
            Assert.Equal(EveryPair(boxes), Swept(boxes));
        }
    }

    /// <summary>
    /// The expected values follow a strict test on both axes: each box must start before the other
    /// ends. A zero-size box at 1 inside 0 to 2 passes, since 0 &lt; 1 and 1 &lt; 2, while edges
    /// that merely touch do not. Comparisons with NaN are false, so such a box meets nothing.
    /// </summary>
    [Theory]
    [InlineData("apart", 0f, 0f, 1f, 1f, 3f, 0f, 1f, 1f, false)]
    [InlineData("overlapping", 0f, 0f, 2f, 2f, 1f, 1f, 2f, 2f, true)]
    [InlineData("right edge touching left edge", 0f, 0f, 1f, 1f, 1f, 0f, 1f, 1f, false)]
    [InlineData("top edge touching bottom edge", 0f, 0f, 1f, 1f, 0f, 1f, 1f, 1f, false)]
    [InlineData("corners touching", 0f, 0f, 1f, 1f, 1f, 1f, 1f, 1f, false)]
    [InlineData("nested", 0f, 0f, 10f, 10f, 2f, 2f, 1f, 1f, true)]
    [InlineData("the same box", 0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f, true)]
    [InlineData("zero size inside", 0f, 0f, 2f, 2f, 1f, 1f, 0f, 0f, true)]
    [InlineData("zero size on the edge", 0f, 0f, 2f, 2f, 0f, 1f, 0f, 0f, false)]
    [InlineData("zero width across", 0f, 0f, 2f, 2f, 1f, -1f, 0f, 4f, true)]
    [InlineData("two zero sizes at one point", 1f, 1f, 0f, 0f, 1f, 1f, 0f, 0f, false)]
    [InlineData("same start, one ends at the other's start", 0f, 0f, 0f, 5f, 0f, 0f, 3f, 5f, false)]
    [InlineData("apart in y only", 0f, 0f, 5f, 1f, 1f, 2f, 1f, 1f, false)]
    [InlineData("not a number", float.NaN, 0f, 1f, 1f, 0f, 0f, 1f, 1f, false)]
    public void Edge_cases_overlap_as_the_box_test_says(string what, float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, bool overlap)
    {
        RectF a = new(ax, ay, aw, ah), b = new(bx, by, bw, bh);
        Assert.Equal(overlap, a.Intersects(b));
        List<(int, int)> expected = overlap ? [(0, 1)] : [];
        Assert.True(expected.SequenceEqual(Swept([a, b])), what);
        // Swapping the boxes must still give (0, 1), because the lower index comes first whichever
        // box starts first.
        Assert.True(expected.SequenceEqual(Swept([b, a])), what + ", the other way round");
    }

    /// <summary>
    /// Areas wandering over frames, some nested under others: every entry and exit comes in the order a check of
    /// every pair gives, frame by frame. With churn areas are also switched off or hidden for a while; without, a
    /// frame moves one or two of them, and now and then many.
    /// </summary>
    [Theory]
    [InlineData(11, 30, true)]
    [InlineData(12, 120, true)]
    [InlineData(13, 40, false)]
    [InlineData(14, 200, false)]
    public void Reports_come_as_a_check_of_every_pair_makes_them_while_areas_move(int seed, int count, bool churn)
    {
        var random = new Random(seed);
        var t = new TestWorld();
        var log = new List<string>();
        var areas = new List<BoxArea>();
        for (int i = 0; i < count; i++)
        {
            // About a quarter of the areas hang under an earlier one, so moving a parent also
            // moves areas that were not picked. Choosing among earlier areas rules out cycles.
            var parent = i > 0 && random.Next(4) == 0 ? areas[random.Next(i)].Owner : null;
            var o = t.World.CreateObject($"a{i}", parent);
            areas.Add(o.AddScript<BoxArea>(b => b.Size = new Vector2(random.Next(0, 4), random.Next(0, 4))));
            o.AddScript<Probe>(p => { p.Log = log; p.Label = o.Name; });
            o.LocalPosition = new Vector3(random.Next(-8, 8), random.Next(-8, 8), 0);
        }
        var model = new EveryPairModel();
        var expected = new List<string>();
        for (int frame = 0; frame < 120; frame++)
        {
            if (churn) Churn(random, areas, frame);
            else
            {
                // Each tenth frame makes count / 2 moves, the others one or two. That exercises
                // both small updates and large ones; an area may be picked more than once.
                int moves = frame % 10 == 9 ? count / 2 : random.Next(1, 3);
                for (int k = 0; k < moves; k++)
                    areas[random.Next(count)].Owner.LocalPosition += new Vector3(random.Next(-2, 3), random.Next(-2, 3), 0);
            }
            // The model reads the positions just set, and the step then reports on those same
            // positions. Both logs grow over the whole run, so each comparison also covers the
            // earlier frames.
            model.Update(t.World, expected);
            t.Step();
            Assert.Equal(expected, Contacts(log));
        }
        // Guards against a run with hardly any contacts, where the two logs would agree without
        // showing much.
        Assert.True(expected.Count > count, $"only {expected.Count} reports");
    }

    private static void Churn(Random random, List<BoxArea> areas, int frame)
    {
        foreach (var area in areas)
        {
            // Of ten rolls, three move the area, one flips its switch, and one flips its
            // visibility, the last just in frames divisible by 7. The rest leave it alone.
            int roll = random.Next(10);
            if (roll < 3) area.Owner.LocalPosition += new Vector3(random.Next(-2, 3), random.Next(-2, 3), 0);
            else if (roll == 3) area.Enabled = !area.Enabled;
            else if (roll == 4 && frame % 7 == 0) area.Owner.SetShown(!area.Owner.ShownSelf);
        }
    }

    private static List<string> Contacts(List<string> log) => [.. log.Where(l => l.Contains(" entry ") || l.Contains(" exit "))];

    /// <summary>Contacts found by checking every pair of the areas shown and switched on, in hierarchy order.</summary>
    private sealed class EveryPairModel
    {
        /// <summary>
        /// Contacts as of the last update, lower Id first. That fixed order lets a pair be
        /// recognised in the next frame even if the hierarchy order of its areas has changed.
        /// </summary>
        private List<(BoxArea a, BoxArea b)> touching = [];

        public void Update(World world, List<string> log)
        {
            var active = world.FindScripts<BoxArea>().Where(a => a.Enabled).ToList();
            var bounds = active.Select(a => a.WorldBounds).ToArray();
            var next = new List<(BoxArea a, BoxArea b)>();
            // Pairs are found in hierarchy order, and two areas on the same object do not count as
            // touching.
            for (int i = 0; i < active.Count; i++)
                for (int j = i + 1; j < active.Count; j++)
                    if (active[i].Owner != active[j].Owner && bounds[i].Intersects(bounds[j]))
                        next.Add(active[i].Id < active[j].Id ? (active[i], active[j]) : (active[j], active[i]));
            // Exits are reported before entries, in the order the old contacts were found. An area
            // that was hidden or switched off is missing from the new list, so its contacts end
            // here too. The old list must stay until both loops are done.
            foreach (var pair in touching.Where(p => !next.Contains(p))) Report(pair, "exit", log);
            foreach (var pair in next.Where(p => !touching.Contains(p))) Report(pair, "entry", log);
            touching = next;
        }

        /// <summary>
        /// Both sides hear of a contact, the area with the lower Id first.
        /// </summary>
        private static void Report((BoxArea a, BoxArea b) pair, string what, List<string> log)
        {
            log.Add($"{pair.a.Owner.Name} {what} {pair.b.Owner.Name}");
            log.Add($"{pair.b.Owner.Name} {what} {pair.a.Owner.Name}");
        }
    }
}
