/*
 * Checks the editor's undo history by comparing whole scene documents before an action, after it,
 * after undo and after redo. The theory takes its cases by name from a table of delegate pairs,
 * where the first prepares the scene and the second is the action measured. The remaining tests
 * cover the look of the two buttons, the depth of the history, undo across a save, and the
 * dressing of a new doll.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Studio;

[Collection(ClassWideStateCollection.Name)]
public class UndoRedoTests : IDisposable
{
    private readonly StudioScene s = new();

    public void Dispose() => s.Dispose();

    private Lunaquill.Studio Studio => s.H.World.FindScript<Lunaquill.Studio>()!;

    /// <summary>What the player does in the editor: what must be there first, then the action itself.</summary>
    public static TheoryData<string> Actions => [.. PlayerActions.Keys];

    /// <summary>
    /// The theory data carries only the key, and the test looks the delegates up by it. Whatever
    /// Before does is finished before the start document is read, so it is not measured as part of
    /// Act.
    /// </summary>
    private static readonly Dictionary<string, (Action<StudioScene> Before, Action<StudioScene> Act)> PlayerActions = new()
    {
        ["place a sticker"] = (_ => { }, s => s.PlaceSticker(2)),
        ["place a text item"] = (_ => { }, s => s.PlaceText(3)),
        ["place a character"] = (s => s.SaveNewDoll(), s => s.PlaceCharacter(1)),
        ["choose a background"] = (_ => { }, s => s.ChooseBackground(7)),
        ["drag a sticker"] = (s => s.PlaceSticker(1), s => s.H.Drag("1", new Vector2(500f, 900f))),
        ["drop a sticker on the delete zone"] = (s => s.PlaceSticker(1), s => s.H.Drag("1", new Vector2(360f, 200f))),
        ["clear the scene"] = (s => { s.PlaceSticker(1); s.PlaceText(0); },
            s => { s.H.Press("SettingBtn"); s.H.Press("ResetScene"); s.H.Press("ResetYes"); }
        ),
        ["type into a text item"] = (s => s.PlaceText(0), s =>
        {
            // Opens the text, types eight characters, removes one and presses elsewhere. All of it
            // has to end up as a single history step, not one per key.
            s.H.Press("T0");
            s.H.Step(0.05);
            s.H.Host.Type("Hi there");
            s.H.Step();
            s.H.Host.Tap(Key.Backspace);
            s.H.Step();
            s.H.Press("TopBar");
        }
        ),
        ["choose a hair"] = (s => s.OpenNewDoll(), s => s.Choose(WardrobeCatalogue.Hair, 3)),
        ["choose a skin tone"] = (s => s.OpenNewDoll(), s => s.Choose(WardrobeCatalogue.SkinTone, 4)),
        ["roll the dice"] = (s => s.OpenNewDoll(), s => s.H.Press("DiceBtn")),
        ["tint the hair with a swatch"] = (s => { s.OpenNewDoll(); s.H.Press(s.H.Get(WardrobeCatalogue.Hair.CategoryButton)); },
            s => s.H.Press(s.H.Get("HairSwatches").GetScript<ScrollView>()!.Content.GetChild(2))),
        ["tint the wings in the colour editor"] = (s =>
        {
            s.OpenNewDoll();
            s.H.Press(s.H.Get(WardrobeCatalogue.Wings.CategoryButton));
            s.H.Press("EditWingColourBtn");
        }, s =>
        {
            // The slider change and the confirm that follows a step later must together make one
            // history entry.
            s.H.World.FindScript<RGB_Wing>()!.RedSlider!.Value = 200f;
            s.H.Step();
            s.H.Press("ConfirmWingColour");
        }
        ),
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_thing_the_player_does_is_one_step_that_undo_takes_back_and_redo_does_again(string action)
    {
        var (before, act) = PlayerActions[action];
        before(s);
        s.H.Step();
        var start = s.Document;
        // The preparation may already have left entries, such as the sticker placed before a drag,
        // so the count is compared with this value and not with zero.
        int done = Studio.History.Done;

        act(s);
        s.H.Step();
        var end = s.Document;

        Assert.NotEqual(start, end);
        Assert.Equal(done + 1, Studio.History.Done);
        s.H.Press("UndoBtn");
        Assert.Equal(start, s.Document);
        s.H.Press("RedoBtn");
        Assert.Equal(end, s.Document);
    }

    [Fact]
    public void Undo_and_redo_look_faded_and_take_no_press_while_there_is_nothing_to_undo_or_redo()
    {
        var undo = s.H.Get("UndoBtn").GetScript<Button>()!;
        var redo = s.H.Get("RedoBtn").GetScript<Button>()!;
        Assert.False(undo.Interactable || redo.Interactable);
        Assert.True(undo.Owner.GetScript<Image>()!.Color.A < 1f);

        s.PlaceSticker(0);
        s.H.Step();
        Assert.True(undo.Interactable);
        Assert.Equal(1f, undo.Owner.GetScript<Image>()!.Color.A);
        Assert.False(redo.Interactable);

        s.H.Press("UndoBtn");
        s.H.Step();
        // The only step has been taken back, so the two buttons swap states.
        Assert.False(undo.Interactable);
        Assert.True(redo.Interactable);
    }

    [Fact]
    public void Two_hundred_steps_can_be_undone_back_to_where_they_began()
    {
        var sticker = s.PlaceSticker(0);
        s.H.Step();
        var start = s.Document;
        // Each move is followed by a step so that it becomes an entry of its own. After move 220,
        // 20 undos lead back to move 200, at (200, -200), and 200 more lead back to the position
        // before move 1. The placing of the sticker is not undone.
        for (int i = 1; i <= 220; i++)
        {
            sticker.LocalPosition = new Vector3(i, -i, 0f);
            s.H.Step();
        }
        for (int i = 0; i < 20; i++) Studio.Undo();
        var twentyBack = s.Document;
        for (int i = 0; i < 200; i++) Studio.Undo();

        Assert.Equal(new PlacedDecoration(DecorationKind.Sticker, 0, null, 200f, -200f, 0f, 1f, false), twentyBack.Decorations[0]);
        Assert.Equal(start, s.Document);
    }

    [Fact]
    public void Undoing_past_a_save_changes_only_the_working_keys_never_the_record_nor_the_next_number()
    {
        s.OpenNewDoll();
        s.Choose(WardrobeCatalogue.Hair, 3);
        s.Save();
        var store = s.H.Store;
        int charNo = store.GetInt(PrefKeys.CharNo);
        string hair = PrefKeys.Record(1, WardrobeCatalogue.Hair.Suffix);
        Assert.Equal(3, store.GetInt(hair));

        // One undo reaches the hair choice, so the save in between added no step. The working key
        // drops from 3 to 0 while the saved record keeps 3.
        s.H.Press("UndoBtn");

        Assert.Equal(0, store.GetInt(PrefKeys.Working(1, WardrobeCatalogue.Hair.Suffix)));
        Assert.Equal(3, store.GetInt(hair));
        Assert.Equal(charNo, store.GetInt(PrefKeys.CharNo));
        // The save question works as before: the next new doll takes the next number and saves it.
        s.OpenNewDoll();
        s.Save();
        Assert.Equal(charNo + 1, store.GetInt(PrefKeys.CharNo));
        Assert.Equal(3, store.GetInt(hair));
    }

    [Fact]
    public void A_doll_coming_onto_the_table_and_being_dressed_is_no_step_of_its_own()
    {
        s.OpenNewDoll();
        s.H.Step(0.1);

        // The doll has had time to appear and be dressed, and the history must still be empty, or
        // the player's first undo would take back part of the dressing.
        Assert.Equal(0, Studio.History.Done);
    }
}
