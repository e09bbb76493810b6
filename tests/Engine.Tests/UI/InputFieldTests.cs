/*
 * Tests a text input field: typing, deleting, the length cap, the caret, focus and the drawn
 * caret. Field creates one on a fresh canvas, and Type and Tap feed the headless host and then
 * step a frame so that the field handles the input. Input reaches the field only while it has the
 * focus, so most tests call GiveFocus first. Deleting, caret moves and the cap work on whole
 * visible characters, while Caret itself counts UTF-16 units.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 means no cap.
    /// </summary>
    private static (UiKit ui, InputField field) Field(int limit = 0)
    {
        var ui = new UiKit();
        var field = InputField.Create(ui.Canvas, "Name", 400, 60, "Type a name");
        field.CharacterLimit = limit;
        ui.Step();
        return (ui, field);
    }

    private static void Type(UiKit ui, string text)
    {
        ui.Host.Type(text);
        ui.Step();
    }

    /// <summary>
    /// One frame per key, so the keys are handled one after another in the order given.
    /// </summary>
    private static void Tap(UiKit ui, params Key[] keys)
    {
        foreach (var key in keys)
        {
            ui.Host.Tap(key);
            ui.Step();
        }
    }

    /// <summary>
    /// One visible character can span several UTF-16 units: e with a combining accent is 2, the
    /// thumb with its skin tone 4, and the person joined to a palette 5. One Backspace has to
    /// remove the whole group, as cutting inside it would leave a broken remainder.
    /// </summary>
    [Theory]
    [InlineData("Zoë😀", "Zoë")]
    [InlineData("Zoe\u0301", "Zo")]
    [InlineData("hi 👍🏽", "hi ")]
    [InlineData("🧑‍🎨", "")]
    [InlineData("ab", "a")]
    public void Typing_goes_in_and_backspace_removes_one_whole_character(string typed, string afterBackspace)
    {
        var (ui, field) = Field();
        field.GiveFocus();

        Type(ui, typed);
        Assert.Equal(typed, field.Value);
        Assert.Equal(typed.Length, field.Caret);

        Tap(ui, Key.Backspace);
        Assert.Equal(afterBackspace, field.Value);
        Assert.Equal(afterBackspace, field.TextView!.Value);
    }

    /// <summary>
    /// "ab😀" is three characters in four UTF-16 units and fits a cap of 3; a cap on string length
    /// would refuse it.
    /// </summary>
    [Theory]
    [InlineData(3, "ab😀cd", "ab😀")]
    [InlineData(2, "😀😀😀", "😀😀")]
    [InlineData(4, "Zoe\u0301y!", "Zoe\u0301y")]
    [InlineData(0, "no cap at all", "no cap at all")]
    public void The_length_cap_counts_characters_and_holds(int limit, string typed, string expected)
    {
        var (ui, field) = Field(limit);
        field.GiveFocus();

        Type(ui, typed);
        // The extra letter shows that a full field stays full, while the field with no cap still
        // takes it.
        Type(ui, "x");

        Assert.Equal(limit == 0 ? expected + "x" : expected, field.Value);
    }

    [Fact]
    public void Text_set_in_code_is_kept_whole_and_typing_past_the_cap_adds_nothing()
    {
        var (ui, field) = Field(3);
        // Six characters against a cap of 3: assigning Value is not cut, and the refused key does
        // not shorten the text either.
        field.Value = "longer";
        field.GiveFocus();
        Type(ui, "x");
        Assert.Equal("longer", field.Value);
    }

    [Fact]
    public void The_caret_moves_by_whole_characters_and_edits_at_its_place()
    {
        var (ui, field) = Field();
        field.Value = "a😀c";
        field.GiveFocus();
        // Focus puts the caret at the end: 1 + 2 + 1 = 4 units, as the emoji takes two.
        Assert.Equal(4, field.Caret);

        // Two moves left go from 4 to 3 and then over the emoji to 1. After "b" is typed the caret
        // is at 2, Right crosses the emoji to 4, and Delete removes "c".
        Tap(ui, Key.Left, Key.Left);
        Assert.Equal(1, field.Caret);
        Type(ui, "b");
        Tap(ui, Key.Right, Key.Delete);
        Assert.Equal("ab😀", field.Value);
        Tap(ui, Key.Home, Key.Delete);
        Assert.Equal("b😀", field.Value);
        // At the start of the text both Left and Backspace do nothing; Right at the end is just as
        // harmless.
        Tap(ui, Key.Left, Key.Backspace);
        Assert.Equal("b😀", field.Value);
        Tap(ui, Key.End, Key.Right, Key.Backspace);
        Assert.Equal("b", field.Value);
    }

    [Fact]
    public void Only_a_focused_field_takes_typing_and_the_focus_is_given_and_taken_in_code_or_by_hiding()
    {
        var (ui, field) = Field();
        var ended = new List<string>();
        // The event passes the field's text when an edit ends. It is expected once for TakeFocus
        // and again when hiding the field ends the second edit.
        field.EditEnded += ended.Add;
        Type(ui, "lost");
        Assert.Equal("", field.Value);

        field.GiveFocus();
        Assert.True(field.IsFocused);
        Type(ui, "kept");
        field.TakeFocus();
        Assert.False(field.IsFocused);
        Type(ui, "lost");

        Assert.Equal("kept", field.Value);
        Assert.Equal(["kept"], ended);

        field.GiveFocus();
        field.Owner.SetShown(false);
        Assert.False(field.IsFocused);
        Assert.Equal(["kept", "kept"], ended);
    }

    [Theory]
    [InlineData(false, "one", false)]
    [InlineData(true, "one\n", true)]
    public void Enter_ends_a_one_line_edit_and_starts_a_new_line_in_a_multi_line_field(bool multiLine, string expected, bool stillFocused)
    {
        var (ui, field) = Field();
        field.MultiLine = multiLine;
        field.GiveFocus();
        Type(ui, "one");

        Tap(ui, Key.Enter);
        // In the one-line field Enter has already ended the edit, so this newline is dropped; the
        // multi-line field still has the focus and gets a second one.
        Type(ui, "\n");

        Assert.Equal(multiLine ? expected + "\n" : expected, field.Value);
        Assert.Equal(stillFocused, field.IsFocused);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_press_on_the_field_gives_it_the_focus_when_it_asks_for_presses(bool focusOnPress, bool focused)
    {
        var (ui, field) = Field();
        field.FocusOnPress = focusOnPress;

        ui.Click(UiKit.Centre(field.Owner));

        Assert.Equal(focused, field.IsFocused);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_press_elsewhere_takes_the_focus_only_from_a_field_that_takes_presses(bool focusOnPress, bool stillFocused)
    {
        var (ui, field) = Field();
        field.FocusOnPress = focusOnPress;
        field.GiveFocus();

        // The field is 60 high around mid height, 640, so a press at y 100 falls well below it.
        ui.Click(new Vector2(360, 100));

        Assert.Equal(stillFocused, field.IsFocused);
    }

    [Fact]
    public void The_placeholder_shows_while_empty_and_the_caret_blinks_while_focused()
    {
        var (ui, field) = Field();
        Assert.True(field.Placeholder!.Owner.IsShown);
        field.Value = "Mia";
        Assert.False(field.Placeholder.Owner.IsShown);

        ui.Step();
        // The count without a caret is the baseline: a visible caret adds exactly one draw call.
        int unfocused = ui.Host.Screen.DrawCalls;
        field.GiveFocus();
        ui.T.Step(0.1);
        Assert.Equal(unfocused + 1, ui.Host.Screen.DrawCalls);
        Assert.Equal(0, JustAfterTheText(ui));
        // The blink has hidden the caret 0.6 s after focus was given, and typing then makes it
        // visible again.
        ui.T.Step(0.5);
        Assert.Equal(unfocused, ui.Host.Screen.DrawCalls);
        Assert.Equal(255, JustAfterTheText(ui));
        Type(ui, "!");
        Assert.Equal(unfocused + 1, ui.Host.Screen.DrawCalls);
    }

    /// <summary>Red of the pixel just right of "Mia" (three headless glyphs of 19.8 px from x 169), at mid height.</summary>
    private static byte JustAfterTheText(UiKit ui)
    {
        // The text ends at 169 + 3 * 19.8 = 228.4, so column 229 is the first pixel clear of it.
        // The caret there gives red 0, the bare background 255.
        var screen = ui.Host.Screen.ReadScreen();
        return ui.Host.Screen.PixelAt(screen, 229, 640).r;
    }
}
