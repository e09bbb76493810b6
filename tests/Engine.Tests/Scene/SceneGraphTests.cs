/*
 * Exercises the scene tree and the frame loop of a headless World: finding, hiding, removing,
 * scene changes, positions, focus and staged input. Tests change the world or its host, call Step
 * to run one frame, then look at the state or at the log that Probe scripts write. Much of what
 * they pin down is timing, since some calls act at once while others wait for the step.
 * Vector2Comparer serves the position test, where rounding rules out exact equality.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Scene;

public class SceneGraphTests
{
    [Fact]
    public void Finding_sees_shown_objects_only()
    {
        var t = new TestWorld();
        var panel = t.World.CreateObject("Panel");
        var button = t.World.CreateObject("Button", panel);
        button.Tag = "dltBtn";
        button.AddScript<Probe>();

        // Only the parent is hidden. The button's own flag stays on, so the lookups must take the
        // state of its parents into account.
        panel.SetShown(false);
        Assert.Null(t.World.Find("Button"));
        Assert.Null(t.World.FindWithTag("dltBtn"));
        Assert.Null(t.World.FindScript<Probe>());

        panel.SetShown(true);
        Assert.Same(button, t.World.Find("Button"));
        Assert.Same(button, t.World.FindWithTag("dltBtn"));
        Assert.NotNull(t.World.FindScript<Probe>());
    }

    [Fact]
    public void A_removed_child_still_counts_until_the_frame_ends()
    {
        var t = new TestWorld();
        var list = t.World.CreateObject("List");
        var entry = t.World.CreateObject("Entry", list);
        t.World.CreateObject("Other", list);

        // Remove only schedules the end. The entry keeps its place among the children until the
        // step finishes, so code that counts or indexes children in the same frame still sees it.
        entry.Remove();
        Assert.Equal(2, list.ChildCount);
        Assert.False(entry.IsGone);

        t.Step();
        Assert.Equal(1, list.ChildCount);
        Assert.True(entry.IsGone);
        Assert.Equal("Other", list.GetChild(0).Name);
    }

    [Fact]
    public void Hooks_run_in_their_order()
    {
        var t = new TestWorld();
        var log = new List<string>();
        var o = t.World.CreateObject("O");
        o.AddScript<Probe>(p => { p.Log = log; p.Label = "p"; });
        // Both hooks have run by the time AddScript returns, and they wrote to the log that the
        // set-up callback assigned, so the callback comes before them.
        Assert.Equal(["p created", "p shown"], log);

        t.Step();
        o.SetShown(false);
        o.Remove();
        t.Step();
        // The object was already hidden when it was removed, so removal adds no second hidden
        // line.
        Assert.Equal(["p created", "p shown", "p first frame", "p hidden", "p removed"], log);
    }

    [Fact]
    public void Hiding_a_parent_hides_the_scripts_below_it_once()
    {
        var t = new TestWorld();
        var log = new List<string>();
        var parent = t.World.CreateObject("Parent");
        var child = t.World.CreateObject("Child", parent);
        child.AddScript<Probe>(p => { p.Log = log; p.Label = "c"; });
        child.SetShown(false);
        parent.SetShown(false);
        // The child's own flag is on again but its parent is still hidden, so nothing is logged
        // here. The second shown line comes only when the parent returns, and hiding the parent
        // earlier added nothing because the child was already hidden.
        child.SetShown(true);
        Assert.False(child.IsShown);
        parent.SetShown(true);
        Assert.True(child.IsShown);
        Assert.Equal(["c created", "c shown", "c hidden", "c shown"], log);
    }

    [Fact]
    public void Loading_a_scene_ends_its_objects_and_keeps_the_kept_ones()
    {
        var t = new TestWorld();
        SceneObject? fromScene0 = null;
        t.World.RegisterScene(0, w => fromScene0 = w.CreateObject("Button"));
        t.World.RegisterScene(1, w => w.CreateObject("Title"));
        t.World.LoadSceneNow(0);
        var kept = t.World.CreateObject("Sound");
        t.World.Keep(kept);
        // Held across the scene change as a game's static field would be: the C# reference stays
        // non-null, so only IsGone or IsAlive can tell that the object has ended.
        var staticReference = fromScene0!;

        t.World.LoadScene(1);
        // LoadScene only asks for the change. The old scene stays current until the step carries
        // it out, unlike LoadSceneNow above.
        Assert.Equal(0, t.World.SceneIndex);
        t.Step();

        Assert.Equal(1, t.World.SceneIndex);
        Assert.True(staticReference.IsGone);
        Assert.False(SceneObject.IsAlive(staticReference));
        Assert.Null(t.World.Find("Button"));
        Assert.Same(kept, t.World.Find("Sound"));
        Assert.NotNull(t.World.Find("Title"));
    }

    [Fact]
    public void A_scene_just_built_has_no_first_frame_until_one_runs_and_keeps_that_one()
    {
        var t = new TestWorld();
        t.World.RegisterScene(0, w => w.CreateObject("Button"));
        t.World.RegisterScene(1, w => w.CreateObject("Title"));
        t.World.LoadSceneNow(0);
        Assert.Null(t.World.SceneFirstFrame);
        t.Step();
        Assert.Equal(t.World.Frame, t.World.SceneFirstFrame);

        t.World.LoadScene(1);
        t.Step();
        // The step that carries out the load builds the scene after its own hooks have run, so
        // that frame does not count as the new scene's first.
        Assert.Null(t.World.SceneFirstFrame);
        t.Step();
        long first = t.World.Frame;
        t.Step();
        // A later step raises Frame but must leave the recorded first frame alone.
        Assert.Equal(first, t.World.SceneFirstFrame);
    }

    [Fact]
    public void World_position_goes_through_parents_scale_and_layout()
    {
        var t = new TestWorld();
        var canvas = t.Canvas();
        var platform = t.Ui(canvas, "Platform", 0, 150, 720, 1280);
        var sticker = t.World.CreateObject("Sticker", platform);
        sticker.AddRect(100, 100);
        sticker.LocalPosition = new Vector3(7, 7, 0);

        var world = sticker.WorldPosition;
        Assert.Equal(0.07f, world.X, 4);
        // The canvas maps 100 units to one world unit: y is (150 + 7) / 100 = 1.57, and x is (0 +
        // 7) / 100 = 0.07.
        Assert.Equal(1.57f, world.Y, 4);

        sticker.WorldPosition = new Vector3(0.1f, 1.6f, 0);
        // Setting the world position runs the same sum backwards: 0.1 x 100 = 10 and 1.6 x 100 -
        // 150 = 10. The rect's anchored position has to follow.
        Assert.Equal(10f, sticker.LocalPosition.X, 3);
        Assert.Equal(10f, sticker.LocalPosition.Y, 3);
        Assert.Equal(new Vector2(10, 10), sticker.Rect!.AnchoredPosition, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Quitting_and_the_close_button_end_the_run()
    {
        var t = new TestWorld();
        Assert.False(t.World.QuitRequested);
        t.Host.Close();
        t.Step();
        Assert.True(t.World.QuitRequested);
    }

    [Fact]
    public void Focus_changes_reach_every_shown_script()
    {
        var t = new TestWorld();
        var log = new List<string>();
        t.World.CreateObject("A").AddScript<Probe>(p => { p.Log = log; p.Label = "a"; });
        log.Clear();
        t.Host.Focus(false);
        t.Step();
        t.Host.Focus(true);
        t.Step();
        Assert.Equal(["a focus False", "a focus True"], log.Where(l => l.Contains("focus")));
    }

    [Fact]
    public void A_sheet_that_takes_the_focus_hides_the_windows_own_changes_until_it_gives_it_back()
    {
        var t = new TestWorld();
        var log = new List<string>();
        t.World.CreateObject("A").AddScript<Probe>(p => { p.Log = log; p.Label = "a"; });
        var sheet = new object();
        // Filters the log afresh on each call, so every check sees the whole focus history so far.
        List<string> Heard() => [.. log.Where(l => l.Contains("focus"))];

        t.World.TakeFocus(sheet);
        // Taking the focus is not reported at once; scripts hear of it in the next step.
        Assert.Empty(Heard());
        t.Step();
        Assert.Equal(["a focus False"], Heard());
        Assert.False(t.World.HasFocus);

        // The window going away and back while the sheet is open changes nothing for the game.
        t.World.TakeFocus(sheet);
        t.Host.Focus(false);
        t.Step();
        t.Host.Focus(true);
        t.Step();
        Assert.Equal(["a focus False"], Heard());

        // The same sheet has taken the focus twice by now, and this one return is enough to undo
        // both.
        t.World.ReturnFocus(sheet);
        t.Step();
        Assert.Equal(["a focus False", "a focus True"], Heard());
        Assert.True(t.World.HasFocus);

        // Given back while the window itself is away: the gain is heard when the window returns.
        t.World.TakeFocus(sheet);
        t.Step();
        t.Host.Focus(false);
        t.Step();
        t.World.ReturnFocus(sheet);
        t.Step();
        // The last loss is the sheet's. The window's own loss added no line, and returning the
        // focus adds no gain while the window is away.
        Assert.Equal(["a focus False", "a focus True", "a focus False"], Heard());
        t.Host.Focus(true);
        t.Step();
        Assert.Equal(["a focus False", "a focus True", "a focus False", "a focus True"], Heard());
    }
}

/// <summary>
/// Treats vectors as equal when the distance between them is at most the tolerance, for use with
/// Assert.Equal.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and so must share a hash code. A constant is the
    /// simple way to keep that rule.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}

public class ScriptedInputTests
{
    [Fact]
    public void Several_inputs_staged_for_one_frame_add_up()
    {
        var t = new TestWorld();
        t.Host.PointerDown(new Vector2(10, 10));
        t.Host.PointerMove(new Vector2(40, 50));
        t.Host.Wheel(new Vector2(0, 1));
        t.Step();
        var input = t.World.Input;
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerHeld);
        // The move was staged after the press, so its position wins, while the press itself is
        // still reported.
        Assert.Equal(new Vector2(40, 50), input.Pointer);
        Assert.Equal(new Vector2(0, 1), input.Wheel);

        t.Step();
        Assert.True(t.World.Input.PointerHeld);
        // A press lasts for one frame only. The button stays held and the pointer stays put until
        // new input is staged.
        Assert.False(t.World.Input.PointerPressed);
        Assert.Equal(new Vector2(40, 50), t.World.Input.Pointer);
    }
}

public class ShownHookTests
{
    private sealed class FindsChild : Script
    {
        public SceneObject? Found { get; private set; }

        /// <summary>
        /// Looks up the child from inside the hook, so the result depends on whether the objects
        /// below already count as shown at that moment.
        /// </summary>
        protected override void OnShown() => Found = World.Find("Preview");
    }

    [Fact]
    public void A_shown_hook_finds_the_objects_under_its_own_object()
    {
        var t = new TestWorld();
        var popup = t.World.CreateObject("Popup");
        var finder = popup.AddScript<FindsChild>();
        // Created after the script was added, so the first shown hook cannot have found it. Only
        // the hook run by the second SetShown can fill Found.
        t.World.CreateObject("Preview", popup);
        popup.SetShown(false);

        popup.SetShown(true);

        Assert.NotNull(finder.Found);
    }
}
