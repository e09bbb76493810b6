/*
 * Rolls the dice on the editor scene and checks which items and hair colours may come up, which
 * categories stay put and how a roll is started. Rolls are random, so the tests check rules over
 * many rolls, or compare the state before and after, and do not expect a particular outcome. The
 * working keys are the main evidence, with the markers and the doll's sprites and tints checked
 * against them. A second class saves a rolled doll and opens it again, to show that the record
 * carries the whole look.
 */
using Engine;

namespace Lunaquill.Tests.Editor;

[Collection(ClassWideStateCollection.Name)]
public class RandomiserTests : IDisposable
{
    // Thirty items a category: past the free count of most, so some stay locked; a few of those are won.
    private const int Items = 30;
    /// <summary>
    /// Each of these numbers lies past the free ones, so it can come up only because it was won.
    /// "body_hair" is a hair swatch and not an item.
    /// </summary>
    private static readonly (string Prefix, int Item)[] Won = [("hair", 27), ("sox", 22), ("wing", 17), ("body_hair", 33)];

    private readonly WardrobeEditing s = new(Items, stored: store =>
    {
        // An item counts as won when the key made of its prefix and number, such as "hair27",
        // holds the available mark.
        foreach (var (prefix, item) in Won) store.SetString(prefix + item, PrefKeys.Available);
    });

    public void Dispose() => s.Dispose();

    private static IEnumerable<WardrobeCategory> ItemCategories => WardrobeCatalogue.Items;

    /// <summary>
    /// Skin tones are tested first because they need no unlocking; for the rest, the number must be
    /// below the free count or be on the won list.
    /// </summary>
    private bool Wearable(WardrobeCategory category, int item) =>
        category.IsSkinTone || item < category.FreeCount || Won.Contains((category.UnlockPrefix!, item));

    [Fact]
    public void A_thousand_rolls_never_put_on_a_locked_item_or_colour_and_reach_the_won_ones()
    {
        var hairSwatches = Palettes.HairSwatches.ToList();
        var seen = new HashSet<(string, int)>();
        for (int roll = 0; roll < 1000; roll++)
        {
            s.Ui.randomise_doll();
            foreach (var category in ItemCategories)
            {
                int k = s.Working(category);
                Assert.True(Wearable(category, k), $"Roll {roll} put the locked {category} item {k} on the doll.");
                // Stored in the same shape as Won, prefix and number, so the last assertion can
                // look the pairs up by value.
                seen.Add((category.UnlockPrefix!, k));
            }
            // Colours are compared as whole bytes so that tiny float differences do not matter. A
            // tint that is no swatch gives -1, which the next assertion refuses.
            int swatch = hairSwatches.FindIndex(c => Bytes(c) == Bytes(s.Part("hair").Color));
            Assert.True(swatch >= 0 && (swatch < Palettes.HairSwatchFree || swatch == 33), $"Roll {roll} tinted the hair with swatch {swatch}.");
            seen.Add(("body_hair", swatch));
        }
        // The loop shows that nothing locked comes up; this shows that won things are not left out
        // along with it.
        Assert.All(Won, w => Assert.Contains(w, seen));
    }

    [Fact]
    public void The_dice_choose_through_the_working_keys_the_markers_and_the_doll_as_taps_do()
    {
        // One roll changes many categories but must sound like a single tap, so the count may rise
        // only by one.
        int taps = s.Count(WardrobeEditing.Tap);
        s.H.Press("DiceBtn");

        Assert.Equal(taps + 1, s.Count(WardrobeEditing.Tap));
        foreach (var category in WardrobeCatalogue.All)
        {
            int k = s.Working(category);
            Assert.Equal([k], s.Marked(category));
            Assert.Equal(s.Item(category, k), category.Remembered);
            // A skin tone is a tint on the body, while the other categories are sprites. Item 0
            // means nothing worn, so its sprite must be null.
            if (category.IsSkinTone) Assert.Equal(TestArt.SkinTone(k), s.Part("body").Color);
            else Assert.Equal(k == 0 ? null : $"{category.Id}/{k}", s.Part(category.PartNames[0]).Sprite?.Name);
        }
    }

    [Fact]
    public void A_kept_category_keeps_its_item_and_colour_and_the_keep_is_stored()
    {
        s.TapItem(WardrobeCatalogue.Hair, 3);
        var tint = s.Part("hair").Color;
        // A right click on the category's button sets the keep; no panel has to be opened for it.
        s.H.Host.SecondaryClick(s.H.CentreOf(WardrobeCatalogue.Hair.CategoryButton));
        s.H.Step();
        Assert.Equal(1, s.Store.GetInt("lq.dice.keep.Hair"));

        // The eyes are not kept. If they never changed, the unchanged hair would prove nothing
        // about the keep.
        var eyes = new HashSet<int>();
        for (int roll = 0; roll < 40; roll++)
        {
            s.Ui.randomise_doll();
            Assert.Equal(3, s.Working(WardrobeCatalogue.Hair));
            Assert.Equal(tint, s.Part("hair").Color);
            eyes.Add(s.Working(WardrobeCatalogue.Eyes));
        }
        Assert.True(eyes.Count > 1);
    }

    [Fact]
    public void The_keeps_panel_shows_every_padlock_and_a_tap_on_one_keeps_its_category()
    {
        var padlock = s.H.Get(WardrobeCatalogue.Eyes.CategoryButton).FindChild("Keep")!;
        Assert.False(padlock.IsShown);

        s.H.Press("KeepsBtn");
        s.H.Step();
        Assert.True(padlock.IsShown);
        s.H.Press(padlock);
        // The second press closes the keeps panel. The padlock of a kept category stays in view
        // and the others hide again.
        s.H.Press("KeepsBtn");
        s.H.Step();

        Assert.Equal(1, s.Store.GetInt("lq.dice.keep.Eye"));
        Assert.True(padlock.IsShown);
        Assert.False(s.H.Get(WardrobeCatalogue.Mouth.CategoryButton).FindChild("Keep")!.IsShown);
        int eye = s.Working(WardrobeCatalogue.Eyes);
        s.H.Press("DiceBtn");
        Assert.Equal(eye, s.Working(WardrobeCatalogue.Eyes));
    }

    [Theory]
    [InlineData("hold")]
    [InlineData("right click")]
    public void A_long_press_or_a_right_click_on_the_dice_rolls_only_the_category_shown(string how)
    {
        s.Open(WardrobeCatalogue.Mouth);
        var before = WardrobeCatalogue.All.ToDictionary(c => c, s.Working);
        var dice = s.H.CentreOf("DiceBtn");
        // Enough tries that the mouth's roll lands away from where it was.
        for (int roll = 0; roll < 5 && s.Working(WardrobeCatalogue.Mouth) == before[WardrobeCatalogue.Mouth]; roll++)
        {
            if (how == "hold")
            {
                s.H.Host.PointerDown(dice);
                // The pointer is still down when the time passes the threshold, so the hold is
                // recognised before the release.
                s.H.Step(DiceGestures.LongPress + 0.1);
                s.H.Host.PointerUp(dice);
            }
            else s.H.Host.SecondaryClick(dice);
            s.H.Step();
        }

        Assert.NotEqual(before[WardrobeCatalogue.Mouth], s.Working(WardrobeCatalogue.Mouth));
        // Every other category must be as it was, which tells this roll apart from a plain press
        // of the dice.
        Assert.All(WardrobeCatalogue.All.Where(c => c != WardrobeCatalogue.Mouth), c => Assert.Equal(before[c], s.Working(c)));
    }

    [Fact]
    public void R_rolls_the_doll_and_does_nothing_while_words_are_typed()
    {
        var before = WardrobeCatalogue.All.Select(s.Working).ToArray();
        var field = s.H.World.CreateObject("Words", s.H.Get("Main_Body_Panle_face")).AddScript<InputField>();
        // While a field has the focus, R is a letter to type and not a shortcut.
        s.H.World.UI.Focus(field);
        s.H.Host.Tap(Key.R);
        s.H.Step();
        Assert.Equal(before, WardrobeCatalogue.All.Select(s.Working));

        s.H.World.UI.Focus(null);
        s.H.Host.Tap(Key.R);
        s.H.Step();
        // The whole arrays are compared, so one changed category is enough.
        Assert.NotEqual(before, WardrobeCatalogue.All.Select(s.Working));
    }

    private static (int, int, int) Bytes(Color c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
}

[Collection(ClassWideStateCollection.Name)]
public class RandomisedDollSaveTests
{
    [Fact]
    public void A_saved_rolled_doll_opens_again_exactly_as_it_was_rolled()
    {
        // Uses the driver, which can save and reopen a doll.
        using var d = new EditorDriver();
        d.NewDoll();
        d.H.Press("DiceBtn");
        var doll = d.Doll!;
        // Children without a renderer stay as null, so positions still line up when the reopened
        // doll is compared child by child.
        var worn = Enumerable.Range(0, doll.ChildCount).Select(i => doll.GetChild(i).GetScript<SpriteRenderer>()).ToArray();
        // Copied into an array now, because saving removes the doll these values are read from.
        var looks = worn.Select(p => (p?.Sprite?.Name, p?.Color)).ToArray();
        var keys = WardrobeCatalogue.All.Select(c => d.Store.GetInt(PrefKeys.Working(1, c.Suffix))).ToArray();
        d.Save();

        d.Open(1);

        var again = d.Doll!;
        // What the working keys held before the save must be what the record keys hold after it.
        Assert.Equal(keys, WardrobeCatalogue.All.Select(c => d.Store.GetInt(PrefKeys.Record(1, c.Suffix))));
        Assert.Equal(looks.Select(l => l.Name), Enumerable.Range(0, again.ChildCount).Select(i => again.GetChild(i).GetScript<SpriteRenderer>()?.Sprite?.Name));
        Assert.Equal(looks.Select(l => l.Color), Enumerable.Range(0, again.ChildCount).Select(i => again.GetChild(i).GetScript<SpriteRenderer>()?.Color));
    }
}
