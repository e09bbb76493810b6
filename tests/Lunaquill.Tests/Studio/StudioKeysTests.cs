/*
 * Checks the studio's keyboard: editing keys on the selection, undo and redo, and the cases where
 * a key has another meaning. Each test taps a decoration or drags one, sends keys one frame at a
 * time and compares whole documents before and after. The three stickers the constructor places
 * are the common starting point, and index 0 in the document is the leftmost.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Studio;

[Collection(ClassWideStateCollection.Name)]
public class StudioKeysTests : IDisposable
{
    private readonly StudioScene s = new();
    private readonly SceneObject[] stickers;

    public StudioKeysTests()
    {
        stickers = [.. new[] { 0, 1, 2 }.Select(k => s.PlaceSticker(k))];
        for (int i = 0; i < 3; i++) stickers[i].LocalPosition = new Vector3(-200f + 200f * i, 200f, 0f);
        s.H.Step();
    }

    public void Dispose() => s.Dispose();

    private Lunaquill.Studio Studio => s.H.World.FindScript<Lunaquill.Studio>()!;

    /// <summary>
    /// This method hides the enum of the same name in expressions, which is why key values in this
    /// class are written as Engine.Key.
    /// </summary>
    private void Key(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        s.H.Host.Tap(key, modifiers);
        s.H.Step();
    }

    private void Tap(SceneObject o)
    {
        s.H.Host.Step(s.H.World, 0);
        s.H.Host.PointerDown(s.CentreOf(o));
        s.H.Host.PointerUp(s.CentreOf(o));
        s.H.Step();
    }

    /// <summary>
    /// The last value names an edit, or gives a nudge as "x,y" in scene units: an arrow moves by 1,
    /// and by 10 with Shift.
    /// </summary>
    public static TheoryData<Key, KeyModifiers, string> EditKeys => new()
    {
        { Engine.Key.Delete, KeyModifiers.None, "delete" },
        { Engine.Key.Backspace, KeyModifiers.None, "delete" },
        { Engine.Key.Left, KeyModifiers.None, "-1,0" },
        { Engine.Key.Right, KeyModifiers.Shift, "10,0" },
        { Engine.Key.Up, KeyModifiers.None, "0,1" },
        { Engine.Key.Down, KeyModifiers.Shift, "0,-10" },
        { Engine.Key.D, KeyModifiers.Control, "duplicate" },
        { Engine.Key.LeftBracket, KeyModifiers.None, "backward" },
        { Engine.Key.RightBracket, KeyModifiers.None, "forward" },
    };

    [Theory]
    [MemberData(nameof(EditKeys))]
    public void Each_key_edits_the_selection_in_one_step_that_ctrl_z_takes_back(Key key, KeyModifiers modifiers, string edit)
    {
        Tap(stickers[1]);
        var start = s.Document;
        var expected = start.Decorations.ToList();
        (edit switch
        {
            "delete" => SceneEdits.Delete,
            "duplicate" => SceneEdits.Duplicate,
            "backward" => SceneEdits.SendBackward,
            "forward" => SceneEdits.BringForward,
            _ => SceneEdits.Nudge(float.Parse(edit.Split(',')[0]), float.Parse(edit.Split(',')[1])),
        })(expected, 1);

        Key(key, modifiers);
        // Nudges in quick succession join into one step, so half a second passes to let the step
        // close before it is undone.
        s.H.Step(0.5);

        Assert.Equal(expected, s.Document.Decorations);
        Key(Engine.Key.Z, KeyModifiers.Control);
        Assert.Equal(start, s.Document);
    }

    [Theory]
    [InlineData(Engine.Key.Z, KeyModifiers.Control | KeyModifiers.Shift)]
    [InlineData(Engine.Key.Y, KeyModifiers.Control)]
    public void Both_redo_keys_do_again_what_ctrl_z_undid(Key key, KeyModifiers modifiers)
    {
        Tap(stickers[0]);
        Key(Engine.Key.Delete);
        var deleted = s.Document;
        // Undoing the delete is what gives the redo key something to do again.
        Key(Engine.Key.Z, KeyModifiers.Control);

        Key(key, modifiers);

        Assert.Equal(deleted, s.Document);
    }

    [Fact]
    public void A_run_of_nudges_is_one_step()
    {
        Tap(stickers[0]);
        var start = s.Document;
        for (int i = 0; i < 5; i++) Key(Engine.Key.Right);
        s.H.Step(0.5);
        // Five nudges of 1 take the sticker from -200 to -195, and the single undo below must take
        // back all five.
        Assert.Equal(-195f, s.Document.Decorations[0].X);

        Key(Engine.Key.Z, KeyModifiers.Control);

        Assert.Equal(start, s.Document);
    }

    [Fact]
    public void A_drop_on_the_delete_zone_is_undone_by_one_ctrl_z()
    {
        var start = s.Document;
        s.H.Drag("1", Decoration.PlacedDecorations.OverThePanel);
        // The drop must really have removed one of the three stickers, or the undo would prove
        // nothing. A drag that also recorded its movement as a step would need a second undo.
        Assert.Equal(2, s.Document.Decorations.Count);

        Key(Engine.Key.Z, KeyModifiers.Control);

        Assert.Equal(start, s.Document);
    }

    [Fact]
    public void While_words_are_typed_the_studio_keys_are_the_text_items()
    {
        var text = s.PlaceText(0);
        // The text is moved well below the stickers, which sit at Y 200, so the tap reaches it and
        // not one of them.
        text.LocalPosition = new Vector3(0f, -100f, 0f);
        s.H.Step();
        Tap(text);
        s.H.Step(0.05);
        var words = StudioScene.Words(text);
        Assert.True(words.IsFocused);
        string before = words.Value;

        Key(Engine.Key.Backspace);
        Key(Engine.Key.Z, KeyModifiers.Control);

        // Exactly the last letter is gone: Backspace went to the words and did not delete the
        // decoration, and Ctrl+Z neither brought the letter back nor undid the placing.
        Assert.Equal(before[..^1], words.Value);
        Assert.Contains(text, s.Ui.allsticker);
    }

    [Fact]
    public void Escape_clears_the_selection_first()
    {
        Tap(stickers[2]);

        Key(Engine.Key.Escape);

        Assert.Null(Studio.Selected);
        // The scene index shows that this Escape was spent on the selection and did not also leave
        // the editor.
        Assert.Equal(EditorScene.Index, s.H.World.SceneIndex);
    }
}
