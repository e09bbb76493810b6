/*
 * Drives the selected decoration through taps, buttons, the corner handle and the wheel, and
 * compares the scene with what each should do to it. Every test starts from three stickers set
 * apart by the constructor, and taps one to select it before acting. Results are read from the
 * document, from the scene object itself and from Studio.History.Done, whose growth by one shows
 * that a whole gesture became a single undo step.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Studio;

[Collection(ClassWideStateCollection.Name)]
public class SelectionTests : IDisposable
{
    private readonly StudioScene s = new();
    private readonly SceneObject[] stickers;

    public SelectionTests()
    {
        // Three stickers well apart on the scene, back to front.
        stickers = [.. new[] { 0, 1, 2 }.Select(k => s.PlaceSticker(k))];
        // The centres land at X -200, 0 and 200, all at Y 200, so a tap on one does not depend on
        // which is in front.
        for (int i = 0; i < 3; i++) stickers[i].LocalPosition = new Vector3(-200f + 200f * i, 200f, 0f);
        s.H.Step();
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Looked up in the world at each use instead of being kept, so it gives the script that is
    /// there at that moment.
    /// </summary>
    private Lunaquill.Studio Studio => s.H.World.FindScript<Lunaquill.Studio>()!;

    /// <summary>
    /// Press and release both come before the one step, at a point measured once, so the pointer
    /// does not travel and the gesture cannot turn into a drag.
    /// </summary>
    private void Tap(SceneObject o)
    {
        s.H.Host.Step(s.H.World, 0);
        var at = s.CentreOf(o);
        s.H.Host.PointerDown(at);
        s.H.Host.PointerUp(at);
        s.H.Step();
    }

    /// <summary>
    /// The buttons are pressed in order. The layer commands need LayersBtn first, while flip has a
    /// button of its own.
    /// </summary>
    public static TheoryData<string, string[]> Commands => new()
    {
        { "flip", ["FlipBtn"] },
        { "bring forward", ["LayersBtn", "ForwardBtn"] },
        { "send backward", ["LayersBtn", "BackwardBtn"] },
        { "to front", ["LayersBtn", "ToFrontBtn"] },
        { "to back", ["LayersBtn", "ToBackBtn"] },
        { "duplicate", ["LayersBtn", "DuplicateBtn"] },
        { "delete", ["LayersBtn", "DeleteDecorBtn"] },
    };

    /// <summary>
    /// The keys must match the names in Commands, because a name missing here throws at the lookup
    /// in the test.
    /// </summary>
    private static readonly Dictionary<string, SceneEdits.Edit> Expected = new()
    {
        ["flip"] = SceneEdits.Flip,
        ["bring forward"] = SceneEdits.BringForward,
        ["send backward"] = SceneEdits.SendBackward,
        ["to front"] = SceneEdits.ToFront,
        ["to back"] = SceneEdits.ToBack,
        ["duplicate"] = SceneEdits.Duplicate,
        ["delete"] = SceneEdits.Delete,
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Each_command_of_the_selection_changes_the_document_as_it_says_in_one_undo_step(string command, string[] presses)
    {
        Tap(stickers[1]);
        Assert.Same(stickers[1], Studio.Selected);
        var start = s.Document;
        int done = Studio.History.Done;

        foreach (var button in presses) s.H.Press(button);

        // The edit runs on a copy of the list, so start stays as it was for the check after undo.
        // Index 1 is the tapped sticker, the middle one from back to front.
        var decorations = start.Decorations.ToList();
        Expected[command](decorations, 1);
        Assert.Equal(decorations, s.Document.Decorations);
        Assert.Equal(done + 1, Studio.History.Done);
        var end = s.Document;
        s.H.Host.Tap(Key.Z, KeyModifiers.Control);
        s.H.Step();
        Assert.Equal(start, s.Document);
        s.H.Host.Tap(Key.Y, KeyModifiers.Control);
        s.H.Step();
        Assert.Equal(end, s.Document);
    }

    [Fact]
    public void A_press_selects_a_decoration_and_keeps_its_own_press_while_a_press_on_the_empty_scene_clears_the_selection()
    {
        s.H.Host.Step(s.H.World, 0);
        s.H.Host.PointerDown(s.CentreOf(stickers[2]));
        s.H.Step();

        Assert.Same(stickers[2], Studio.Selected);
        // The pointer is still down here: a press alone selects, but without movement it must not
        // bring up the delete zone as a drag would.
        Assert.Null(s.H.Find("DeleteZone"));
        s.H.Host.PointerUp(s.CentreOf(stickers[2]));
        s.H.Step();
        Assert.True(s.H.Get("FlipBtn").IsShown);

        s.H.Host.PointerDown(new Vector2(360f, 700f));
        s.H.Host.PointerUp(new Vector2(360f, 700f));
        s.H.Step(0.05);

        Assert.Null(Studio.Selected);
        Assert.Null(s.H.Find("FlipBtn"));
    }

    /// <summary>
    /// Snapping depends on the distance to the nearest quarter turn: 176 is 4 degrees from 180 and
    /// snaps, 275 is 5 degrees from 270 and stays. With Alt, 93.5 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(60f, false, 60f)]
    [InlineData(93.5f, false, 90f)]
    [InlineData(-3f, false, 0f)]
    [InlineData(176f, false, 180f)]
    [InlineData(93.5f, true, 93.5f)] // Alt held: no snapping
    [InlineData(275f, false, 275f)]
    public void The_corner_handle_turns_and_sizes_together_snapping_to_quarter_turns_unless_alt_is_held(float turn, bool alt, float expected)
    {
        var o = stickers[1];
        Tap(o);
        var centre = s.CentreOf(o);
        var handle = s.CentreOf(s.H.Get("TurnHandle"));
        var from = handle - centre;
        // The target is the handle's own offset from the centre, turned by the given angle and
        // made 1.5 times as long. A handle at 45 degrees with a turn of 60 goes to 105 degrees,
        // and the sticker should end at scale 1.5.
        float angle = MathF.Atan2(from.Y, from.X) + turn * MathF.PI / 180f;
        var to = centre + 1.5f * from.Length() * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (alt) s.H.Host.Hold(KeyModifiers.Alt);
        int done = Studio.History.Done;

        s.H.Drag("TurnHandle", to);
        s.H.Host.Hold(KeyModifiers.None);
        s.H.Step();

        Assert.Equal(expected, o.Rotation, 0.01f);
        Assert.Equal(1.5f, o.LocalScale.Y, 0.01f);
        Assert.Equal(o.LocalScale.X, o.LocalScale.Y);
        Assert.Equal(done + 1, Studio.History.Done);
    }

    /// <summary>
    /// The pulls ask for 20 times and 0.05 times the native size, far past both limits, so the
    /// result must be the limit itself.
    /// </summary>
    [Theory]
    [InlineData(20f, 4f)]
    [InlineData(0.05f, 0.25f)]
    public void A_decoration_is_never_sized_beyond_a_quarter_to_four_times_its_native_size(float pull, float expected)
    {
        var o = stickers[1];
        Tap(o);
        var centre = s.CentreOf(o);
        var handle = s.CentreOf(s.H.Get("TurnHandle"));

        s.H.Drag("TurnHandle", centre + (handle - centre) * pull);

        Assert.Equal(expected, o.LocalScale.Y, 0.001f);
    }

    [Fact]
    public void The_wheel_over_the_selection_sizes_it_and_with_shift_turns_it_each_run_of_turns_one_step()
    {
        var o = stickers[0];
        Tap(o);
        int done = Studio.History.Done;
        // The wheel acts on what is under the pointer, so the pointer is put over the sticker
        // first.
        s.H.Host.PointerMove(s.CentreOf(o));
        for (int i = 0; i < 3; i++)
        {
            s.H.Host.Wheel(new Vector2(0f, 1f));
            s.H.Step();
        }
        // The pause ends the run of wheel turns. Three notches of 1.1 give a scale of about 1.331,
        // and together they count as one step.
        s.H.Step(0.5);
        Assert.Equal(MathF.Pow(1.1f, 3), o.LocalScale.Y, 0.001f);
        Assert.Equal(done + 1, Studio.History.Done);

        s.H.Host.Hold(KeyModifiers.Shift);
        // Two notches with Shift give 30 degrees, 15 for each, and the pause below closes them as
        // a second step.
        s.H.Host.Wheel(new Vector2(0f, 2f));
        s.H.Step();
        s.H.Host.Hold(KeyModifiers.None);
        s.H.Step(0.5);
        Assert.Equal(30f, o.Rotation, 0.01f);
        Assert.Equal(done + 2, Studio.History.Done);
    }

    [Fact]
    public void A_selection_does_not_survive_its_decoration_nor_capture_mode()
    {
        Tap(stickers[0]);
        s.H.Press("CamBtn");
        Assert.Null(Studio.Selected);

        // Capture mode has to be left before the sticker can be tapped again for the second case,
        // where resetting the scene removes it.
        s.H.Press("CloseBtn");
        Tap(stickers[0]);
        s.H.Press("SettingBtn");
        s.H.Press("ResetScene");
        s.H.Press("ResetYes");
        Assert.Null(Studio.Selected);
    }
}
