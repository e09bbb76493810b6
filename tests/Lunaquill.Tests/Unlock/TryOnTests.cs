/*
 * Drives trials of locked hair items and swatches through taps and button presses on the editor
 * scene, comparing what the doll shows with the working choice, the marks and the stored record.
 * The constructor leaves item 3 chosen, the baseline a trial must fall back to. Tests then start a
 * trial with the TryOn button and end it by a new choice, a save, leaving, time or a won advert.
 * xUnit builds a new instance for each test, so the scene is not shared, but UIManager.UnlockedObj
 * is static, hence the collection.
 */
using Engine;
using Lunaquill.Tests.Editor;

namespace Lunaquill.Tests.Unlock;

/// <summary>"Try it on" for a locked hair item and a locked hair colour, on the real editor scene with a new doll.</summary>
[Collection(ClassWideStateCollection.Name)]
public class TryOnTests : IDisposable
{
    private const int Locked = 28;
    private const int LockedSwatch = 35;
    private static readonly WardrobeCategory Hair = WardrobeCatalogue.Hair;
    private static readonly AdvertSettings Quick = new(LoadLatency: 0.1, RewardedLength: 0.5);

    private readonly WardrobeEditing s = new(items: 30, adverts: Quick);

    public TryOnTests()
    {
        s.TapItem(Hair, 3);
        // Steps through the 0.1 load latency, so that a rewarded advert can be ready before a test
        // presses VideoYes.
        s.H.Step(Quick.LoadLatency);
    }

    public void Dispose() => s.Dispose();

    private Trial Trial => s.Ui.trial!;

    private SceneObject Badge => Trial.badge!;

    private string? Worn => s.Part("hair").Sprite?.Name;

    private SceneObject Swatch(int k) => s.H.Get("HairSwatches").GetScript<ScrollView>()!.Content.GetChild(k);

    private void TryItem(int k)
    {
        s.TapItem(Hair, k);
        s.H.Press("TryOn");
    }

    [Fact]
    public void A_tried_item_shows_on_the_doll_with_its_badge_and_no_key_or_record_is_written_and_saving_says_so()
    {
        TryItem(Locked);

        Assert.Equal($"Hair/{Locked}", Worn);
        Assert.True(Badge.IsShown);
        Assert.Equal(s.Item(Hair, Locked), Badge.Parent);
        // The doll shows 28 while the working choice and the mark stay at 3: a trial changes only
        // the look.
        Assert.Equal(3, s.Working(Hair));
        Assert.Equal([3], s.Marked(Hair));
        Assert.False(UnlockFlags.IsAvailable(s.Store, "hair", PrefKeys.Number(Locked)));

        s.H.Press("SaveBtn");
        s.H.Press("SaveYes");

        Assert.Equal(3, s.Store.GetInt(PrefKeys.Record(WardrobeEditing.Doll, Hair.Suffix)));
        Assert.Equal(UIManager.TryToast, s.H.World.FindScript<Toast>()!.Showing);
        Assert.Null(Trial.Item);
    }

    /// <summary>
    /// The switch matches these strings, and "its time" runs as the default case, so a new ending
    /// needs its own case label.
    /// </summary>
    public static TheoryData<string> Ends => ["another item", "leaving the editing mode", "its time"];

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_try_ends_and_takes_the_item_off_unless_another_was_chosen(string end)
    {
        TryItem(Locked);
        switch (end)
        {
            case "another item":
                s.TapItem(Hair, 5);
                Assert.Equal("Hair/5", Worn);
                Assert.Equal(5, s.Working(Hair));
                break;
            case "leaving the editing mode":
                s.H.Press("SaveBtn");
                s.H.Press("SaveNo");
                Assert.Null(s.H.World.FindScript<Toast>()?.Showing);
                // Item 3 was chosen but never saved, so declining the save must leave neither 3
                // nor 28 in the record.
                Assert.Equal(0, s.Store.GetInt(PrefKeys.Record(WardrobeEditing.Doll, Hair.Suffix)));
                break;
            default:
                // Stops one second short of the limit with the item still on; the next 1.1 goes
                // 0.1 past it.
                s.H.Step(Trial.Length - 1);
                Assert.Equal($"Hair/{Locked}", Worn);
                s.H.Step(1.1);
                Assert.Equal("Hair/3", Worn);
                Assert.Equal(3, s.Working(Hair));
                break;
        }

        Assert.Null(Trial.Item);
        Assert.False(Badge.IsShown);
    }

    [Fact]
    public void An_item_won_during_its_try_stays_on_as_a_real_choice()
    {
        TryItem(Locked);
        // A second tap on the item being tried brings up the unlock offer again, now answered with
        // the advert.
        s.TapItem(Hair, Locked);
        s.H.Press("VideoYes");
        s.H.Step(Quick.RewardedLength + 0.1);
        s.H.Press("UnlockOk");

        Assert.Null(Trial.Item);
        // Runs past the whole trial length to prove that no leftover timer takes the won item off.
        s.H.Step(Trial.Length + 1);
        Assert.Equal($"Hair/{Locked}", Worn);
        Assert.Equal(Locked, s.Working(Hair));
        Assert.Equal([Locked], s.Marked(Hair));
    }

    [Fact]
    public void A_locked_colour_is_tried_the_same_way_and_saving_keeps_the_colour_really_chosen()
    {
        s.Open(Hair);
        s.PressOn(Swatch(2));
        // Read before the trial starts, since the hair part then carries the tried colour.
        var chosen = s.Part("hair").Color;
        s.PressOn(Swatch(LockedSwatch));
        s.H.Press("TryOn");

        Assert.Equal(Swatch(LockedSwatch).GetScript<ColourSwatch>()!.pickColor, s.Part("hair").Color);
        Assert.Equal(Swatch(LockedSwatch), Badge.Parent);
        s.H.Press("SaveBtn");
        s.H.Press("SaveYes");

        // Channels are scaled by 255 before the comparison with the stored tint, so 1.0 becomes
        // 255.
        Assert.Equal(StoredTint.Hair.Read(s.Store, WardrobeEditing.Doll), StoredTint.FromChannels(chosen.R * 255f, chosen.G * 255f, chosen.B * 255f));
        Assert.Equal(UIManager.TryToast, s.H.World.FindScript<Toast>()!.Showing);
    }

    [Fact]
    public void Only_what_can_be_worn_is_offered_a_try()
    {
        s.TapItem(Hair, Locked);
        Assert.True(s.H.Get("TryOn").IsShown);
        s.H.Press("VideoNo");

        // Points the unlock prompt at a face panel instead of a wardrobe item, then shows it
        // directly without a tap.
        UIManager.UnlockedObj = s.H.Get("Main_Body_Panle_face");
        s.Ui.askForVidPop!.SetShown(true);
        Assert.Null(s.H.Find("TryOn"));
    }
}
