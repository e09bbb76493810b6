/*
 * Checks that an area reports an overlap once when it begins and once when it ends, however it
 * ends. Make builds a zone at the origin and a mover beside it, and each test then moves or
 * changes one of them and steps the world, since reports come from a step. Just the mover carries
 * a Probe, so the log shows its side alone.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    private static (TestWorld t, List<string> log, SceneObject mover, BoxArea zone) Make()
    {
        var t = new TestWorld();
        var log = new List<string>();
        var zone = t.World.CreateObject("Zone");
        var zoneBox = zone.AddScript<BoxArea>(b => b.Size = new Vector2(2, 2));
        var mover = t.World.CreateObject("Mover");
        mover.AddScript<BoxArea>(b => b.Size = new Vector2(1, 1));
        mover.AddScript<Probe>(p => { p.Log = log; p.Label = "m"; });
        // At x = 5 the mover is clear of the 2-wide zone, so the first step makes no contact.
        // Clearing the log then drops whatever the probe wrote while starting.
        mover.LocalPosition = new Vector3(5, 0, 0);
        t.Step();
        log.Clear();
        return (t, log, mover, zoneBox);
    }

    [Fact]
    public void Overlap_reports_entry_once_and_exit_when_it_ends()
    {
        var (t, log, mover, _) = Make();
        mover.LocalPosition = Vector3.Zero;
        t.Step();
        // The second step with the areas still overlapping must not add another entry.
        t.Step();
        mover.LocalPosition = new Vector3(5, 0, 0);
        t.Step();
        Assert.Equal(["m entry Zone", "m exit Zone"], log);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("hide")]
    [InlineData("remove")]
    public void An_area_that_goes_away_reports_exit(string how)
    {
        var (t, log, mover, zone) = Make();
        mover.LocalPosition = Vector3.Zero;
        t.Step();
        switch (how)
        {
            case "disable": zone.Enabled = false; break;
            case "hide": zone.Owner.SetShown(false); break;
            default: zone.Owner.Remove(); t.Step(); break;
        }
        t.Step();
        Assert.Equal(["m entry Zone", "m exit Zone"], log);
    }

    [Fact]
    public void Areas_follow_the_scale_of_their_parents()
    {
        var (t, log, mover, _) = Make();
        var holder = t.World.CreateObject("Holder");
        holder.LocalScale = new Vector3(0.01f, 0.01f, 1);
        mover.SetParent(holder);
        // The holder's scale puts the mover at 90 * 0.01 = 0.9, within reach of the zone;
        // unscaled, it would be far away at 90.
        mover.LocalPosition = new Vector3(90, 0, 0);
        t.Step();
        Assert.Equal(["m entry Zone"], log);
    }
}
