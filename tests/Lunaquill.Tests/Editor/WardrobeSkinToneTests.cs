/*
 * Follows presses on the skin tone buttons to the tint of body and face, the marker, the working
 * key and the saved record. Tones are named from 1 but stored from 0. The chosen button is kept in
 * the static Body_sticker_Manager.ssObj, which makes a second press a return to tone 1 and
 * requires the shared collection.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Editor;

[Collection(ClassWideStateCollection.Name)]
public class WardrobeSkinToneTests : IDisposable
{
    private static readonly WardrobeCategory Tone = WardrobeCatalogue.SkinTone;
    private readonly WardrobeEditing s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(8, 7)]
    public void Tone_n_tints_body_and_face_and_stores_n_minus_1(int tone, int stored)
    {
        s.Open(Tone);

        PressTone(tone);

        Assert.Equal(stored, s.Working(Tone));
        Assert.Equal([stored], s.Marked(Tone));
        Assert.Equal(TestArt.SkinTone(stored), s.Part("body").Color);
        Assert.Equal(TestArt.SkinTone(stored), s.Part("face").Color);
        Assert.Same(ToneButton(tone), Body_sticker_Manager.ssObj);
        Assert.Equal(WardrobeEditing.Tap, s.H.Sounds[^1]);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void A_second_press_on_the_chosen_tone_goes_back_to_tone_1_and_scrolls_every_panel_to_its_start(int tone)
    {
        s.Open(Tone);
        PressTone(tone);
        // Every panel is moved 90 away from its start, so the final check can see that the second
        // press resets all of them and not only the tone panel.
        foreach (var panel in s.Ui.listToEnable) panel.GetChild(0).GetChild(0).Rect!.AnchoredPosition = new Vector2(0f, 90f);

        PressTone(tone);

        Assert.Equal(0, s.Working(Tone));
        Assert.Equal([0], s.Marked(Tone));
        Assert.Equal(TestArt.SkinTone(0), s.Part("body").Color);
        Assert.Equal(TestArt.SkinTone(0), s.Part("face").Color);
        Assert.Same(ToneButton(1), Body_sticker_Manager.ssObj);
        Assert.All(s.Ui.listToEnable, p => Assert.Equal(Vector2.Zero, p.GetChild(0).GetChild(0).Rect!.AnchoredPosition));
    }

    [Fact]
    public void The_first_press_after_a_new_doll_selects_even_the_tone_chosen_for_the_doll_before()
    {
        s.Open(Tone);
        PressTone(3);
        // Without a reset on the new doll, the press on tone 3 below would count as a second press
        // and store 0 instead of 2.
        s.Ui.doNotSave();
        s.H.Press("NewDollBtn");
        s.H.Step(0.1);

        PressTone(3);

        Assert.Equal(2, s.Working(Tone));
        Assert.Equal(TestArt.SkinTone(2), s.Part("body").Color);
    }

    /// <summary>
    /// Saving doll 1 makes the next doll number 2; declining leaves number 1 free, so the next doll
    /// takes it again and its working key must not keep the old value 4.
    /// </summary>
    [Theory]
    [InlineData("SaveYes", 2)]
    [InlineData("SaveNo", 1)]
    public void After_a_new_doll_the_marker_is_on_the_tone_the_doll_shows_and_that_tone_is_saved(string answer, int next)
    {
        s.Open(Tone);
        PressTone(5);
        s.H.Press("SaveBtn");
        s.H.Press(answer);
        s.H.Step(0.1);

        s.H.Press("NewDollBtn");
        s.H.Step(0.1);

        Assert.Equal(TestArt.SkinTone(0), s.Part("body").Color);
        Assert.Equal([0], s.Marked(Tone));
        Assert.Equal(0, s.Store.GetInt(PrefKeys.Working(next, Tone.Suffix)));
        s.H.Press("SaveBtn");
        s.H.Press("SaveYes");
        Assert.Equal(0, s.Store.GetInt(PrefKeys.Record(next, Tone.Suffix)));
    }

    /// <summary>
    /// Tone 1 sits at position 0, so tone 5 is the button at position 4.
    /// </summary>
    private SceneObject ToneButton(int tone) => s.Item(Tone, tone - 1);

    private void PressTone(int tone) => s.PressOn(ToneButton(tone));
}
