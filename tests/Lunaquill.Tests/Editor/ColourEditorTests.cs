/*
 * Opens the hair and wing colour editors, moves their sliders, presses swatches and checks the
 * preview, the labels, the doll's tint and the stored values. Most tests follow one path: put an
 * item on with TapItem, open the category and its palette button with OpenEditor, change a slider,
 * then confirm or cancel. The doll's part changes on confirm, while a swatch tints it at once and
 * leaves an open editor's values alone. Helpers take "Hair" or "Wing" and build object names from
 * it, so that spelling must match the scene's names.
 */
using Engine;
using static Lunaquill.Tests.Scenes.SceneReach;

namespace Lunaquill.Tests.Editor;

/// <summary>The hair and wing colour editors and swatches, on the real editor scene with a new doll.</summary>
[Collection(ClassWideStateCollection.Name)]
public class ColourEditorTests : IDisposable
{
    private readonly WardrobeEditing s = new();

    public void Dispose() => s.Dispose();

    public static TheoryData<string> Parts => ["Hair", "Wing"];

    /// <summary>
    /// Any text other than "Hair" means wings here and in Panel, so a misspelt part would quietly
    /// test the wings.
    /// </summary>
    private static WardrobeCategory CategoryOf(string part) => part == "Hair" ? WardrobeCatalogue.Hair : WardrobeCatalogue.Wings;

    private SpriteRenderer PartOf(string part) => s.Part(CategoryOf(part).PartNames[0]);

    private SceneObject Panel(string part) => part == "Hair" ? s.Ui.ColorEdito_panel! : s.Ui.Color_wing_panle!;

    private ColourEditor Editor(string part) => Panel(part).GetScript<ColourEditor>()!;

    private Image Preview(string part) => Named(s.H.World, "Sample" + part + "Pic").GetScript<Image>()!;

    /// <summary>
    /// The row of swatches sits two levels below the named object; k counts from 0 in the order of
    /// the palette.
    /// </summary>
    private SceneObject Swatch(string part, int k) => At(Named(s.H.World, part + "Swatches"), $"0/0/{k}");

    /// <summary>Opens the part's panel and presses its palette button.</summary>
    private void OpenEditor(string part)
    {
        // The category has to be opened first, since the palette button is pressed for real and
        // PressOn throws when the press cannot reach its target.
        s.Open(CategoryOf(part));
        s.PressOn(s.H.Get("Edit" + part + "ColourBtn"));
    }

    private void Confirm(string part) => s.H.Press("Confirm" + part + "Colour");

    /// <summary>
    /// Red, green, blue in that order; tests pick a channel by index, so 1 is green.
    /// </summary>
    private string[] Labels(string part)
    {
        var e = Editor(part);
        return [e.RedCodeValue!.Value, e.GreenCodeValue!.Value, e.BlueCodeValue!.Value];
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void An_editor_opens_on_the_part_as_it_is_and_confirming_untouched_keeps_the_tint_cut_to_8_bits(string part)
    {
        s.TapItem(CategoryOf(part), 3);
        var worn = PartOf(part);
        // The alpha of 0.5 is there to be lost: confirming must give a fully opaque tint.
        worn.Color = new Color(0.3f, 0.6f, 0.9f, 0.5f);
        int taps = s.Count(WardrobeEditing.Tap);

        OpenEditor(part);

        Assert.True(Panel(part).IsShown);
        var preview = Preview(part);
        Assert.Same(worn.Sprite, preview.Sprite);
        Assert.Equal(new System.Numerics.Vector2(worn.Sprite!.Width, worn.Sprite.Height), preview.Owner.Rect!.Size);
        var e = Editor(part);
        // The sliders hold the unrounded value on the 0 to 255 scale; rounding and cutting happen
        // later, in the label and the colour.
        Assert.Equal([0.3f * 255f, 0.6f * 255f, 0.9f * 255f], new[] { e.RedSlider!.Value, e.GreenSlider!.Value, e.BlueSlider!.Value });
        // 0.3 and 0.9 are 76.5 and 229.5 on the scale: the labels round the halves to the even 76 and 230, the
        // colour cuts both down.
        Assert.Equal(["76", "153", "230"], Labels(part));
        Assert.Equal(Color.FromBytes(76, 153, 229), preview.Color);

        Confirm(part);

        Assert.Equal(Color.FromBytes(76, 153, 229), worn.Color);
        Assert.Equal(1f, worn.Color.A);
        Assert.False(Panel(part).IsShown);
        // Three taps: the category button, the palette button and the confirm button.
        Assert.Equal(taps + 3, s.Count(WardrobeEditing.Tap));
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void The_preview_head_wears_the_doll_s_own_skin_tone(string part)
    {
        s.Open(WardrobeCatalogue.SkinTone);
        s.PressOn(s.Item(WardrobeCatalogue.SkinTone, 4));
        // Guards the test itself: were the two tones equal, the heads would match even if the
        // choice had been ignored.
        Assert.NotEqual(TestArt.SkinTone(0), TestArt.SkinTone(4));

        OpenEditor(part);

        foreach (var (head, dollPart) in new[] { ("HeadBody", "body"), ("HeadFace", "face") })
            Assert.Equal(s.Part(dollPart).Color, At(Panel(part), "Card/PreviewFrame/Window/Stage/" + head).GetScript<Image>()!.Color);
    }

    /// <summary>
    /// The label rounds to the nearest whole, with halves going to the even one (126.5 gives 126,
    /// 127.5 gives 128), while the colour drops the fraction. So 254.99 reads "255" but tints with
    /// 254.
    /// </summary>
    [Theory]
    [InlineData(127.6f, "128", 127)]
    [InlineData(126.5f, "126", 126)]
    [InlineData(127.5f, "128", 127)]
    [InlineData(0.4f, "0", 0)]
    [InlineData(254.99f, "255", 254)]
    [InlineData(255f, "255", 255)]
    public void A_slider_shows_its_value_rounded_and_gives_the_colour_its_value_cut_to_a_whole(float value, string shown, int channel)
    {
        s.TapItem(WardrobeCatalogue.Hair, 2);
        OpenEditor("Hair");

        Editor("Hair").GreenSlider!.Value = value;
        s.H.Step();

        Assert.Equal(shown, Labels("Hair")[1]);
        Assert.Equal(channel, Preview("Hair").Color.G8);
        Confirm("Hair");
        Assert.Equal(channel / 255f, PartOf("Hair").Color.G);
    }

    [Fact]
    public void Dragging_a_slider_moves_the_preview_and_only_confirm_puts_it_on_the_doll()
    {
        s.TapItem(WardrobeCatalogue.Hair, 2);
        var before = PartOf("Hair").Color;
        OpenEditor("Hair");
        var track = ScreenBounds.Of(Editor("Hair").RedSlider!.Owner);

        // The drag ends 40 pixels past the track's right end, so the value must stop at 255.
        s.H.Drag("HairRedSlider", new System.Numerics.Vector2(track.Right + 40f, track.Center.Y));

        Assert.Equal(255, Preview("Hair").Color.R8);
        Assert.Equal("255", Labels("Hair")[0]);
        Assert.Equal(before, PartOf("Hair").Color);
        Confirm("Hair");
        Assert.Equal(255, PartOf("Hair").Color.R8);
    }

    [Fact]
    public void Cancel_closes_the_editor_with_a_tap_and_the_part_keeps_its_tint()
    {
        s.TapItem(WardrobeCatalogue.Hair, 2);
        var tint = PartOf("Hair").Color = new Color(0.31f, 0.5f, 0.77f, 0.5f);
        OpenEditor("Hair");
        // Gives the editor a change to throw away; without it, cancelling and confirming could
        // look alike.
        Editor("Hair").RedSlider!.Value = 10f;
        // Counted once the editor is open, so the cancel button's tap is the one expected.
        int taps = s.Count(WardrobeEditing.Tap);

        s.H.Press("CancelHairColour");

        Assert.Equal(tint, PartOf("Hair").Color);
        Assert.False(Panel("Hair").IsShown);
        Assert.Equal(taps + 1, s.Count(WardrobeEditing.Tap));
    }

    [Fact]
    public void A_part_without_a_picture_leaves_the_preview_empty_and_confirm_still_tints_it()
    {
        // Seen once with wings on, so a stale picture would show if the editor kept it.
        s.TapItem(WardrobeCatalogue.Wings, 3);
        OpenEditor("Wing");
        s.H.Press("CancelWingColour");
        // A second tap on the item that is worn takes it off, which leaves the part without a
        // sprite.
        s.TapItem(WardrobeCatalogue.Wings, 3);
        var wing = PartOf("Wing");
        Assert.Null(wing.Sprite);
        wing.Color = new Color(0.2f, 0.4f, 0.6f);

        OpenEditor("Wing");

        Assert.Null(Preview("Wing").Sprite);
        Assert.True(Preview("Wing").HideWithoutSprite);
        Confirm("Wing");
        // The tint survives without a picture: 0.2, 0.4 and 0.6 times 255 give 51, 102 and 153.
        Assert.Equal(Color.FromBytes(51, 102, 153), wing.Color);
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void The_swatch_of_the_colour_the_part_wears_is_marked_and_its_category_button_shows_that_colour(string part)
    {
        var colours = part == "Hair" ? Palettes.HairSwatches : Palettes.WingSwatches;
        var row = Named(s.H.World, part + "Swatches").GetChild(0).GetChild(0);
        // Worked out anew at each call, from the markers showing at that moment, so it has to be
        // called after a step.
        IReadOnlyList<int> Marked() =>
            [.. Enumerable.Range(0, row.ChildCount).Where(k => row.GetChild(k).FindChild(ChoiceMarks.MarkerName)!.IsShown)];
        Color Dot() => At(s.H.Get(CategoryOf(part).CategoryButton), "Tint/Colour").GetScript<Image>()!.Color;
        s.Open(CategoryOf(part));

        s.PressOn(Swatch(part, 3));
        s.H.Step();
        Assert.Equal([3], Marked());
        Assert.Equal(colours[3], Dot());

        // A colour mixed in the editor is none of the swatches.
        OpenEditor(part);
        Editor(part).RedSlider!.Value = 1f;
        Confirm(part);
        s.H.Step();
        Assert.Empty(Marked());
        Assert.Equal(PartOf(part).Color, Dot());

        // The colour is set on the part directly, without any press, so the mark must follow the
        // part's tint and not the last swatch pressed.
        PartOf(part).Color = colours[5];
        s.H.Step();
        Assert.Equal([5], Marked());
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_swatch_tints_the_part_at_once_without_a_sound(string part)
    {
        var colours = part == "Hair" ? Palettes.HairSwatches : Palettes.WingSwatches;
        s.Open(CategoryOf(part));
        // Counts sounds of all kinds, so a tap or a locked sound would both be noticed.
        int sounds = s.H.Sounds.Count;

        s.PressOn(Swatch(part, 5));
        Assert.Equal(colours[5], PartOf(part).Color);
        // Hair swatches past the free ones ask for a video instead of tinting, so the last free
        // one is used; wings have no locked ones and use the end of their list.
        int last = part == "Hair" ? Palettes.HairSwatchFree - 1 : colours.Count - 1;
        s.PressOn(Swatch(part, last));
        Assert.Equal(colours[last], PartOf(part).Color);

        Assert.Equal(sounds, s.H.Sounds.Count);
        Assert.False(s.Ui.askForVidPop!.IsShown);
    }

    [Fact]
    public void A_swatch_leaves_an_open_editor_alone_and_that_editor_confirms_its_own_colour()
    {
        s.TapItem(WardrobeCatalogue.Hair, 2);
        PartOf("Hair").Color = Color.FromBytes(10, 20, 30);
        OpenEditor("Hair");
        var swatch = Swatch("Hair", 5);

        // The editor's blocker takes a press meant for the swatch beneath it.
        Assert.Throws<InvalidOperationException>(() => s.PressOn(swatch));
        // Runs the button's handlers directly, past the blocker, to show that the editor's sliders
        // do not follow a tint changed elsewhere.
        swatch.GetScript<Button>()!.Click();
        s.H.Step();

        Assert.Equal(Palettes.HairSwatches[5], PartOf("Hair").Color);
        Assert.Equal(["10", "20", "30"], Labels("Hair"));
        Confirm("Hair");
        // Confirming writes the editor's own 10, 20, 30 over the swatch's colour.
        Assert.Equal(Color.FromBytes(10, 20, 30), PartOf("Hair").Color);
    }

    /// <summary>
    /// The last free hair swatch is 30 and the first locked one is 31; 0 and 35 lie well inside the
    /// two ranges.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, false)]
    [InlineData(31, true)]
    [InlineData(35, true)]
    public void A_locked_hair_swatch_asks_for_a_video_and_never_tints_while_a_free_one_tints_from_the_first_press(int k, bool locked)
    {
        var hair = PartOf("Hair");
        var before = hair.Color;
        s.Open(WardrobeCatalogue.Hair);
        var swatch = Swatch("Hair", k);
        // Children 0 and 2 of a swatch are shown while it is locked and hidden once it is free.
        Assert.Equal([locked, locked], new[] { swatch.GetChild(0).ShownSelf, swatch.GetChild(2).ShownSelf });

        s.PressOn(swatch);

        Assert.Equal(locked ? before : Palettes.HairSwatches[k], hair.Color);
        Assert.Equal(locked, s.Ui.askForVidPop!.IsShown);
        // For a free swatch the static UnlockedObj must be null, so a value left behind by an
        // earlier test would fail here.
        Assert.Equal(locked ? swatch : null, UIManager.UnlockedObj);
        Assert.Equal(locked ? 1 : 0, s.Count(WardrobeEditing.Locked));
    }

    [Fact]
    public void A_won_hair_swatch_shows_open_and_tints()
    {
        // Needs a scene of its own, because the key has to be in the store when the editor starts.
        // Swatch 33 lies in the locked range, so without the key it would ask for a video.
        using var won = new WardrobeEditing(stored: store => store.SetString("body_hair33", PrefKeys.Available));
        won.Open(WardrobeCatalogue.Hair);
        var swatch = At(Named(won.H.World, "HairSwatches"), "0/0/33");
        Assert.Equal([false, false], new[] { swatch.GetChild(0).ShownSelf, swatch.GetChild(2).ShownSelf });

        won.PressOn(swatch);

        Assert.Equal(Palettes.HairSwatches[33], won.Part("hair").Color);
        Assert.False(won.Ui.askForVidPop!.IsShown);
    }

    [Fact]
    public void Each_hair_swatch_checks_its_lock_before_it_tints_and_the_palette_buttons_open_their_editors()
    {
        var hair = Named(s.H.World, "HairSwatches");
        Assert.Equal(Palettes.HairSwatches.Count, At(hair, "0/0").ChildCount);
        for (int k = 0; k < Palettes.HairSwatches.Count; k++)
        {
            var swatch = At(hair, $"0/0/{k}");
            Assert.Equal(PrefKeys.Number(k), swatch.Name);
            // The order matters: the lock check has to run before the pick, or a locked swatch
            // would tint first.
            Assert.Equal(["UIManager.on_hair_select", "ColourSwatch.onPick"], HandlersOf(swatch));
            Assert.Equal(Palettes.HairSwatches[k], swatch.GetScript<ClrPicker>()!.pickColor);
            Assert.Equal(UIManager.HairSwatchPrefix, swatch.GetScript<UnLockingItem>()!.prefString);
        }
        var wings = At(Named(s.H.World, "WingSwatches"), "0/0");
        Assert.Equal(Palettes.WingSwatches, wings.Children.Select(w => w.GetScript<color_picker_wing>()!.pickColor));
        // Wing swatches carry the pick alone, with no lock check in front of it.
        Assert.All(wings.Children, w => Assert.Equal(["ColourSwatch.onPick"], HandlersOf(w)));
        Assert.Equal(["UIManager.edit_color"], HandlersOf(Named(s.H.World, "EditHairColourBtn")));
        Assert.Equal(["UIManager.edit_color_wing"], HandlersOf(Named(s.H.World, "EditWingColourBtn")));
        Assert.IsType<RGBEditor>(Editor("Hair"));
        Assert.IsType<RGB_Wing>(Editor("Wing"));
    }

    [Fact]
    public void Saving_keeps_both_tints_times_255_and_opening_the_doll_again_wears_them()
    {
        s.TapItem(WardrobeCatalogue.Hair, 3);
        s.PressOn(Swatch("Hair", 5));
        s.TapItem(WardrobeCatalogue.Wings, 2);
        OpenEditor("Wing");
        var wing = Editor("Wing");
        (wing.RedSlider!.Value, wing.GreenSlider!.Value, wing.BlueSlider!.Value) = (127.6f, 64.2f, 200.9f);
        s.H.Step();
        Confirm("Wing");

        s.H.Press("SaveBtn");
        s.H.Press("SaveYes");
        s.H.Step(0.1);

        string[] keys = ["HairColorR", "HairColorG", "HairColorB", "WingColorR", "WingColorG", "WingColorB"];
        // Hair has swatch 5 as whole numbers, 196, 100 and 50. The wing sliders' 127.6, 64.2 and
        // 200.9 were cut to 127, 64 and 200 on confirming, before they were saved.
        Assert.Equal([196f, 100f, 50f, 127f, 64f, 200f], keys.Select(k => s.Store.GetFloat("CurrentObj1" + k)));
        // Opens the saved doll from the characters list, so the colours checked next come from the
        // store.
        s.PressOn(Named(s.H.World, "Body_Panle").GetChild(2).GetChild(0));
        s.H.Step(0.1);
        Assert.Equal(Color.FromBytes(196, 100, 50), PartOf("Hair").Color);
        Assert.Equal(Color.FromBytes(127, 64, 200), PartOf("Wing").Color);
    }
}
