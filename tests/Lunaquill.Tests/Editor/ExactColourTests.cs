/*
 * Drives the hex field, the dropper, the loupe and the recent colours through presses, typing and
 * pointer moves on the editor scene, then reads back the sliders' colour, the field and the doll.
 * Most tests take a part name, "Hair" or "Wing", open that part's category and press its edit
 * button before touching anything else. Input is followed by a step, so that the scene has run
 * before the checks. The parser is the exception: it is called directly, with no editor opened.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Editor;

/// <summary>The colour editors' hex field, dropper and recent colours, on the real editor scene with a new doll.</summary>
[Collection(ClassWideStateCollection.Name)]
public class ExactColourTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts on its own
    /// scene and store, and Dispose ends them.
    /// </summary>
    private readonly WardrobeEditing s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// These words are also spliced into object names, as in "EditWingColourBtn" and "WingHex", so
    /// they must match the scene's spelling.
    /// </summary>
    public static TheoryData<string> Parts => ["Hair", "Wing"];

    private static WardrobeCategory CategoryOf(string part) => part == "Hair" ? WardrobeCatalogue.Hair : WardrobeCatalogue.Wings;

    private ColourEditor Editor(string part) => (part == "Hair" ? s.Ui.ColorEdito_panel! : s.Ui.Color_wing_panle!).GetScript<ColourEditor>()!;

    private void OpenEditor(string part)
    {
        // The category comes first: the edit button is pressed on the panel this opens.
        s.Open(CategoryOf(part));
        s.PressOn(s.H.Get("Edit" + part + "ColourBtn"));
    }

    private InputField Hex(string part) => s.H.Get(part + "Hex").GetScript<InputField>()!;

    /// <summary>Taps the hex field, which empties it for a new colour, and types <paramref name="text"/>.</summary>
    private void TypeHex(string part, string text)
    {
        s.PressOn(s.H.Get(part + "Hex"));
        // Without this check, text left over from the old colour could join the typed text and
        // fail a later assertion for the wrong reason.
        Assert.Equal("", Hex(part).Value);
        s.H.Host.Type(text);
        s.H.Step();
    }

    [Theory]
    [InlineData("#FF8800", 255, 136, 0)]
    [InlineData("ff8800", 255, 136, 0)]
    [InlineData("#aB12cD", 171, 18, 205)]
    [InlineData("#f80", 255, 136, 0)]
    [InlineData("F80", 255, 136, 0)]
    [InlineData("  #123456 ", 18, 52, 86)]
    [InlineData("#12345", null, null, null)]
    [InlineData("#1234567", null, null, null)]
    [InlineData("#GG0000", null, null, null)]
    [InlineData("12 34 56", null, null, null)]
    [InlineData("# 123456", null, null, null)]
    [InlineData("", null, null, null)]
    [InlineData("   ", null, null, null)]
    public void What_the_hex_field_reads(string text, int? r, int? g, int? b)
    {
        // Six digits are read in pairs, so "#aB12cD" gives AB = 171, 12 = 18 and CD = 205. Three
        // digits are each doubled, so "#f80" becomes FF, 88, 00. Spaces are dropped at the ends
        // but not inside.
        var read = HexColour.Parse(text);
        // A null r stands for text that must be refused; g and b are unwrapped only when r is
        // present.
        Assert.Equal(r is null ? null : ((byte)r, (byte)g!, (byte)b!), read);
    }

    [Theory]
    [InlineData("#3a9", false, 51, 170, 153)]
    [InlineData("C0FFEE", false, 192, 255, 238)]
    [InlineData("#xyz", true, 10, 20, 30)]
    [InlineData("#12", true, 10, 20, 30)]
    [InlineData("", false, 10, 20, 30)]
    [InlineData("  ", false, 10, 20, 30)]
    public void A_typed_colour_moves_the_sliders_and_one_it_cannot_read_shows_in_red_and_moves_nothing(string text, bool red, int r, int g, int b)
    {
        OpenEditor("Hair");
        var editor = Editor("Hair");
        // A known start makes "moves nothing" testable: refused or empty text must leave exactly
        // 10, 20, 30, which the field writes as 0A, 14, 1E.
        editor.SetColour((10, 20, 30));
        s.H.Step();
        Assert.Equal("#0A141E", Hex("Hair").Value);

        TypeHex("Hair", text);

        Assert.Equal(((byte)r, (byte)g, (byte)b), editor.Colour);
        // Empty or blank text moves nothing either, yet it keeps the normal ink; the red is for
        // text that was typed and cannot be read.
        Assert.Equal(red ? editor.WrongInk : editor.HexInk, editor.HexWords!.Color);
        // Confirming after refused text puts the sliders' colour on the hair, so those rows expect
        // 10, 20, 30 on the doll too.
        s.H.Press("ConfirmHairColour");
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b), s.Part("hair").Color);
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void The_hex_field_follows_the_sliders_once_the_typing_ends(string part)
    {
        OpenEditor(part);
        TypeHex(part, "#zz");
        // This press lands outside the field and ends the typing; only then may the field be
        // rewritten from the sliders.
        s.H.Press("Card");
        Editor(part).RedSlider!.Value = 200.7f;
        s.H.Step();

        // 200.7 must come out as C8, which is 200: the fraction is dropped, as rounding would give
        // C9. Green and blue keep whatever the editor opened with, so only the start is compared.
        Assert.StartsWith("#C8", Hex(part).Value);
        Assert.Equal(Editor(part).HexInk, Editor(part).HexWords!.Color);
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void The_dropper_takes_the_colour_of_the_pixel_pressed_on_the_screen(string part)
    {
        OpenEditor(part);
        s.PressOn(s.H.Get(part + "EyedropperBtn"));
        s.H.Step();
        // The confirm button cannot be found while the dropper is waiting for its pixel; it must
        // be back after the pick.
        Assert.Null(s.H.Find("Confirm" + part + "Colour"));

        // A point on the dice: it lies on the scene under the editor, in a colour of its own.
        var at = s.H.CentreOf("DiceBtn") + new Vector2(-30f, 0f);
        // The expected colour is read from the screen before the press, because the pick changes
        // what is shown.
        var screen = ScreenCapture.ReadRect(s.H.Host.Screen, (int)at.X, (int)at.Y, 1, 1)[0, 0];
        s.H.Host.PointerDown(at);
        s.H.Host.PointerUp(at);
        s.H.Step();

        Assert.Equal(screen, Editor(part).Colour);
        Assert.NotNull(s.H.Find("Confirm" + part + "Colour"));
        Assert.Null(s.H.Find(part + "Picker"));
    }

    [Fact]
    public void The_loupe_shows_the_pixels_around_the_pointer_with_the_picked_one_in_the_middle()
    {
        OpenEditor("Hair");
        s.PressOn(s.H.Get("HairEyedropperBtn"));
        var at = s.H.CentreOf("DiceBtn");
        s.H.Host.PointerMove(at);
        s.H.Step();
        s.H.Step();

        var loupe = s.H.Get("Loupe");
        // The children run row by row, so the middle one is at row Span / 2 and column Span / 2.
        // With a span of 5 that is 2 * 6 = 12, the centre of 25.
        int middle = Eyedropper.Span / 2 * (Eyedropper.Span + 1);
        var (r, g, b) = Eyedropper.PixelAt(s.H.World, at);
        Assert.Equal(Color.FromBytes(r, g, b), loupe.GetChild(middle).GetScript<Image>()!.Color);
        // A loupe lying under the pointer would cover the very pixel being picked.
        Assert.False(ScreenBounds.Of(loupe).Contains(at));
    }

    [Fact]
    public void The_last_eight_colours_applied_are_kept_newest_first_and_a_tap_puts_one_back_on_the_sliders()
    {
        // Nine colours with reds 20 to 180, one more than is kept. Odd turns use the hair editor
        // and even ones the wing editor, so both must feed the same list.
        for (int i = 1; i <= 9; i++)
        {
            OpenEditor(i % 2 == 0 ? "Wing" : "Hair");
            Editor(i % 2 == 0 ? "Wing" : "Hair").SetColour(((byte)(i * 20), 100, 50));
            s.H.Step();
            s.H.Press(i % 2 == 0 ? "ConfirmWingColour" : "ConfirmHairColour");
        }

        // Turns 9 down to 2 remain, reds 180 to 40; the first colour, red 20, has been pushed out.
        Assert.Equal([.. Enumerable.Range(2, 8).Reverse().Select(i => HexColour.Format(((byte)(i * 20), 100, 50)))],
            s.Store.GetString(RecentColours.Key).Split(','));
        OpenEditor("Hair");
        var row = s.H.Get("HairRecent");
        Assert.All(row.Children, b => Assert.True(b.IsShown));
        // Child 3 is the fourth newest: turns 9, 8, 7, 6, so red is 6 * 20 = 120. Turn 6 was
        // applied to the wings, yet the hair editor offers it.
        s.PressOn(row.GetChild(3));
        Assert.Equal(((byte)120, (byte)100, (byte)50), Editor("Hair").Colour);
    }
}
