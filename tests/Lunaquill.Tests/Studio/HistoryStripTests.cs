/*
 * Drives the history strip in a studio scene: steps are made by changing the scene and running a
 * frame, and the strip is opened with HistoryBtn. The tests compare three things that must agree:
 * the steps in the history, the thumbnails cached for them and the slots that show them. MakeSteps
 * returns the document after each step, which the undo, redo and tap tests use as the expected
 * scenes. The last tests look at the thumbnail cache itself, its byte bound and its pixels.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Studio;

[Collection(ClassWideStateCollection.Name)]
public class HistoryStripTests : IDisposable
{
    /// <summary>
    /// The number of slots the strip is expected to have; the theory uses it for the exactly full
    /// and the overfull case.
    /// </summary>
    private const int Slots = 6;

    private readonly StudioScene s = new(coloured: true);

    public void Dispose() => s.Dispose();

    private Lunaquill.Studio Studio => s.H.World.FindScript<Lunaquill.Studio>()!;

    private HistoryStrip Strip => Studio.Strip!;

    /// <summary>Places a sticker and moves it <paramref name="moves"/> times, one step each; the scene after every step.</summary>
    private List<SceneDocument> MakeSteps(int moves)
    {
        var documents = new List<SceneDocument>();
        var sticker = s.PlaceSticker(1);
        s.H.Step();
        documents.Add(s.Document);
        // Starts at 1 because the placing is already a step: MakeSteps(4) is one placing and three
        // moves, and returns four documents.
        for (int i = 1; i < moves; i++)
        {
            // Each position differs from the last, for example (-160, 25) and then (-120, 50), so
            // no frame passes without a change to record.
            sticker.LocalPosition = new Vector3(i * 40f - 200f, i * 25f, 0f);
            s.H.Step();
            documents.Add(s.Document);
        }
        return documents;
    }

    private IEnumerable<SceneObject> ShownThumbs => Strip.Slots.Select(t => t.Slot).Where(t => t.IsShown);

    private SceneObject Thumb(int slot) => Strip.Slots[slot].Slot;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(Slots)]
    [InlineData(Slots + 5)]
    public void The_strip_shows_one_thumbnail_per_step_up_to_its_limit_the_newest_at_the_right_and_marked(int steps)
    {
        MakeSteps(steps);
        s.H.Press("HistoryBtn");

        var thumbs = ShownThumbs.ToList();
        var history = Studio.History.Steps;
        Assert.Equal(Slots, Strip.Slots.Count);
        Assert.Equal(Math.Min(steps, Slots), thumbs.Count);
        for (int i = 0; i < thumbs.Count; i++)
        {
            // Lines the last steps up with the shown slots: with 11 steps and 6 thumbnails, i = 0
            // is step 5 and i = 5 is step 10, the newest.
            var step = history[history.Count - thumbs.Count + i];
            Assert.Same(Studio.Thumbnails.Of(step), thumbs[i].FindChild("Picture")!.GetScript<Image>()!.Sprite);
            Assert.Equal(i == thumbs.Count - 1, thumbs[i].FindChild("Current")!.IsShown);
        }
        // Pairs each thumbnail with its right-hand neighbour; a single thumbnail gives no pairs
        // and passes.
        Assert.True(thumbs.Zip(thumbs.Skip(1)).All(p => s.CentreOf(p.First).X < s.CentreOf(p.Second).X));
        // The strip fills from the right, so the newest step sits in the last slot even when the
        // strip is not full.
        Assert.Same(Strip.Slots[^1].Slot, thumbs[^1]);
    }

    [Fact]
    public void Without_steps_the_strip_says_there_is_nothing_to_go_back_to()
    {
        s.H.Press("HistoryBtn");
        Assert.Empty(ShownThumbs);
        Assert.True(s.H.Get("NoSteps").IsShown);

        // The strip is closed before the step is made and opened again after it, so the second
        // look is at a newly shown strip.
        s.H.Press("HistoryShade");
        MakeSteps(1);
        s.H.Press("HistoryBtn");
        Assert.Single(ShownThumbs);
        Assert.Null(s.H.Find("NoSteps"));
    }

    [Fact]
    public void A_tap_on_a_thumbnail_goes_back_or_forward_to_its_step_and_undo_and_redo_go_on_from_there()
    {
        var after = MakeSteps(5);
        int steps = Studio.History.Steps.Count;
        s.H.Press("HistoryBtn");

        // Five steps fill the last five of the six slots.
        s.H.Press(Thumb(2).FindChild("Picture")!);
        Assert.Equal(after[1], s.Document);
        Assert.True(Strip.IsOpen);
        Assert.True(Thumb(2).FindChild("Current")!.IsShown);
        Assert.False(Thumb(5).FindChild("Current")!.IsShown);

        s.H.Press(Thumb(4).FindChild("Picture")!);
        Assert.Equal(after[3], s.Document);
        // Jumping moves the place in the history without adding or dropping a step, which is why
        // going forward again works.
        Assert.Equal(steps, Studio.History.Steps.Count);

        s.H.Host.Tap(Key.Escape);
        s.H.Step();
        // From after[3] one undo gives after[2], and two redos lead through after[3] to after[4],
        // the newest.
        s.H.Press("UndoBtn");
        Assert.Equal(after[2], s.Document);
        s.H.Press("RedoBtn");
        s.H.Press("RedoBtn");
        Assert.Equal(after[4], s.Document);
    }

    /// <summary>
    /// The theory passes the names alone, so each way of closing shows up readably in the test
    /// list, and the action is looked up by name. As a property it is evaluated on use, after
    /// Closers has been filled.
    /// </summary>
    public static TheoryData<string> Closings => [.. Closers.Keys];

    private static readonly Dictionary<string, Action<StudioScene>> Closers = new()
    {
        ["a tap outside it"] = s => s.H.Press("HistoryShade"),
        ["the back key"] = s =>
        {
            s.H.Host.Tap(Key.Escape);
            s.H.Step();
        },
        ["capture mode opening"] = s =>
        {
            s.Ui.SShotPanle!.SetShown(true);
            s.H.Step();
        },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_strip_closes_on_a_tap_outside_it_the_back_key_and_capture_mode(string closing)
    {
        MakeSteps(2);
        var before = s.Document;
        s.H.Press("HistoryBtn");
        Assert.True(Strip.IsOpen);

        Closers[closing](s);

        Assert.False(Strip.IsOpen);
        // Closing must not be taken as a change to the scene or as an undo, whichever way it
        // happens.
        Assert.Equal(before, s.Document);
    }

    [Fact]
    public void The_back_key_in_the_editing_mode_only_closes_the_strip()
    {
        s.OpenNewDoll();
        s.Choose(WardrobeCatalogue.Hair, 2);
        s.H.Press("HistoryBtn");

        s.H.Host.Tap(Key.Escape);
        s.H.Step();

        Assert.False(Strip.IsOpen);
        // In this mode the back key otherwise brings up the save question, so the open strip has
        // to take the key first.
        Assert.False(s.Ui.dwnldPop!.IsShown);
    }

    [Fact]
    public void The_thumbnails_stay_within_their_bound_letting_the_oldest_go()
    {
        // Four bytes for each pixel, matching the RGBA images the thumbnails hold.
        long one = ThumbnailPainter.Width * ThumbnailPainter.Height * 4;
        // Room for three and a half thumbnails, so three fit and a fourth goes over. The cache is
        // swapped in before the first step, so all eight thumbnails pass through it.
        Studio.Thumbnails = new ThumbnailCache(3 * one + one / 2);
        MakeSteps(8);

        var history = Studio.History.Steps;
        Assert.InRange(Studio.Thumbnails.Bytes, 0, Studio.Thumbnails.ByteLimit);
        Assert.Equal(3, Studio.Thumbnails.Count);
        Assert.All(history.TakeLast(3), step => Assert.NotNull(Studio.Thumbnails.Of(step)));
        Assert.All(history.SkipLast(3), step => Assert.Null(Studio.Thumbnails.Of(step)));
    }

    [Fact]
    public void Thumbnails_of_undone_steps_go_once_a_new_step_forgets_those_steps()
    {
        MakeSteps(4);
        // Taken before the undo, because the new step drops it from the history and it could not
        // be found there afterwards.
        var undone = Studio.History.Steps[^1];
        s.H.Press("UndoBtn");
        s.PlaceSticker(2);
        s.H.Step();

        Assert.Null(Studio.Thumbnails.Of(undone));
        Assert.Equal(Studio.History.Steps.Count, Studio.Thumbnails.Count);
    }

    [Fact]
    public void Thumbnails_differ_where_the_scenes_differ_and_match_where_they_are_the_same()
    {
        var sticker = s.PlaceSticker(1);
        s.H.Step();
        var placed = sticker.LocalPosition;
        sticker.LocalPosition = new Vector3(-150f, 200f, 0f);
        s.H.Step();
        // Back to the first position as a step of its own, so steps 0 and 2 show the same scene
        // and must have equal pixels.
        sticker.LocalPosition = placed;
        s.H.Step();
        s.ChooseBackground(3);
        s.H.Step();

        var pixels = Studio.History.Steps.Select(step => Studio.Thumbnails.Of(step)!.Image.Rgba).ToList();
        Assert.Equal(4, pixels.Count);
        Assert.Equal(pixels[0], pixels[2]);
        Assert.NotEqual(pixels[0], pixels[1]);
        Assert.NotEqual(pixels[2], pixels[3]);
        // At least one byte differs from the first, which rules out blank thumbnails that would
        // match each other trivially.
        Assert.Contains(pixels[0], b => b != pixels[0][0]);
    }
}
