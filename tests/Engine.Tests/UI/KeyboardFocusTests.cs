/*
 * Drives the UI's keyboard focus ring with simulated keys and pointer presses, and checks which
 * button it stands on and what gets pressed. Screen, Grid and List build the layouts; each button
 * adds its name to a clicks list, so a test can tell moving the ring from pressing a button. Tap
 * sends a key and steps one frame, Tabs repeats that and records each stop, and Ringed reads the
 * ring from the world's UI. Layouts need at least one step before any input, since presses and
 * ring order depend on what a frame has laid out.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class KeyboardFocusTests
{
    /// <summary>
    /// Offsets count from the parent's centre with y upwards, so a button at 500 comes before one
    /// at 300 in the order Tab follows.
    /// </summary>
    private static Button Place(UiKit ui, SceneObject parent, string name, float x, float y, List<string> clicks, float w = 160, float h = 80)
    {
        var b = ui.Button(parent, name, w, h, clicks);
        b.Owner.Rect!.AnchoredPosition = new Vector2(x, y);
        return b;
    }

    /// <summary>
    /// The ring and the clicks may only be read after the step, because the key is acted on in a
    /// frame.
    /// </summary>
    private static void Tap(UiKit ui, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        ui.Host.Tap(key, modifiers);
        ui.Step();
    }

    /// <summary>
    /// Null while no ring shows, which the tests use to tell a hidden ring from one on a button.
    /// </summary>
    private static string? Ringed(UiKit ui) => ui.World.UI.KeyFocus.Ringed?.Owner.Name;

    /// <summary>Names the ring visits over <paramref name="presses"/> Tabs.</summary>
    private static List<string?> Tabs(UiKit ui, int presses, KeyModifiers modifiers = KeyModifiers.None)
    {
        var seen = new List<string?>();
        for (int i = 0; i < presses; i++)
        {
            Tap(ui, Key.Tab, modifiers);
            seen.Add(Ringed(ui));
        }
        return seen;
    }

    /// <summary>
    /// Two rows and a last button: the second row's left button sits a little lower than its right one, and the
    /// row also holds a button that cannot be pressed and one that is hidden.
    /// </summary>
    private static (UiKit ui, List<string> clicks) Screen()
    {
        var ui = new UiKit();
        var clicks = new List<string>();
        Place(ui, ui.Canvas, "Top", 0, 500, clicks);
        // The row spans 250 to 350 here and 255 to 315 for RowLeft, so the two overlap though
        // their centres are 15 apart. A plain sort by height would visit RowRight first; the
        // expected order needs them treated as one row.
        Place(ui, ui.Canvas, "RowRight", 200, 300, clicks, h: 100);
        Place(ui, ui.Canvas, "RowLeft", -200, 285, clicks, h: 60);
        // This one and Hidden lie between real stops, so a ring that failed to skip them would add
        // their names to the visited list.
        Place(ui, ui.Canvas, "Disabled", 0, 300, clicks).Interactable = false;
        Place(ui, ui.Canvas, "Hidden", 0, 150, clicks).Owner.SetShown(false);
        Place(ui, ui.Canvas, "Bottom", -250, -500, clicks);
        ui.Step();
        return (ui, clicks);
    }

    [Fact]
    public void Tab_goes_by_rows_from_the_top_each_row_from_the_left_over_what_can_be_pressed_and_round_again()
    {
        var (ui, _) = Screen();
        Assert.Null(Ringed(ui));

        // The fifth Tab wraps from Bottom to Top. The ring is then on Top, so the first Shift+Tab
        // wraps the other way to Bottom.
        Assert.Equal(["Top", "RowLeft", "RowRight", "Bottom", "Top"], Tabs(ui, 5));
        Assert.Equal(["Bottom", "RowRight", "RowLeft"], Tabs(ui, 3, KeyModifiers.Shift));
    }

    [Fact]
    public void A_first_shift_tab_starts_from_the_last_button()
    {
        var (ui, _) = Screen();
        Assert.Equal(["Bottom", "RowRight"], Tabs(ui, 2, KeyModifiers.Shift));
    }

    [Fact]
    public void A_button_over_the_whole_screen_is_a_backdrop_the_ring_passes_over()
    {
        var ui = new UiKit();
        var clicks = new List<string>();
        // Matching the full screen size is what makes this a backdrop; it can still be pressed and
        // would otherwise be a stop of its own.
        Place(ui, ui.Canvas, "Backdrop", 0, 0, clicks, w: TestWorld.Width, h: TestWorld.Height);
        Place(ui, ui.Canvas, "Top", 0, 500, clicks);
        ui.Step();

        // Top is the only stop left, so the second Tab comes round to it again.
        Assert.Equal(["Top", "Top"], Tabs(ui, 2));
    }

    [Theory]
    [InlineData(Key.Enter, KeyModifiers.None, true)]
    [InlineData(Key.Space, KeyModifiers.None, true)]
    [InlineData(Key.Enter, KeyModifiers.Shift, true)]
    [InlineData(Key.Enter, KeyModifiers.Alt, false)]
    [InlineData(Key.Enter, KeyModifiers.Control, false)]
    [InlineData(Key.Space, KeyModifiers.Control, false)]
    public void Enter_or_space_press_the_ringed_button_as_a_click_does_and_chords_are_left_alone(Key key, KeyModifiers modifiers, bool pressed)
    {
        var (ui, clicks) = Screen();
        // Two Tabs pass Top and leave the ring on RowLeft, the name expected below.
        Tabs(ui, 2);

        Tap(ui, key, modifiers);

        Assert.Equal(pressed ? ["RowLeft"] : [], clicks);
        // The selection is checked too, because a key press has to select the button as a pointer
        // click does, and a chord must leave the selection empty.
        Assert.Equal(pressed ? "RowLeft" : null, ui.World.UI.CurrentSelection?.Name);
    }

    [Fact]
    public void Enter_without_the_ring_presses_nothing()
    {
        var (ui, clicks) = Screen();
        Tap(ui, Key.Enter);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_the_next_tab_shows_it_on_the_pressed_button()
    {
        var (ui, clicks) = Screen();
        Tabs(ui, 1);
        var bottom = ui.World.Find("Bottom")!;

        // The ring is on Top and the pointer presses Bottom, so the later steps can tell the old
        // ring position from the pressed button.
        ui.Click(UiKit.Centre(bottom));
        Assert.Null(Ringed(ui));
        Assert.False(ui.World.UI.KeyFocus.RingShown);
        Tap(ui, Key.Enter);
        // The single entry comes from the pointer; Enter added nothing because the ring was
        // hidden.
        Assert.Equal(["Bottom"], clicks);

        // The first Tab only brings the ring back on the pressed button, and the second moves on,
        // wrapping from Bottom to Top.
        Assert.Equal(["Bottom", "Top"], Tabs(ui, 2));
    }

    [Fact]
    public void A_popup_keeps_the_ring_to_its_own_buttons_while_it_shows_and_gives_it_back_to_the_button_it_covered()
    {
        var (ui, clicks) = Screen();
        var popup = UiCanvas.Add(ui.Canvas, "Popup", 400, 400);
        Popup.AddBlocker(popup);
        Place(ui, popup, "No", -100, 0, clicks, w: 120);
        Place(ui, popup, "Yes", 100, 0, clicks, w: 120);
        popup.SetShown(false);
        // A strip drawn over every popup, as a banner is: pressable, but not the popup's.
        var strip = UiCanvas.Create(ui.World, "Strip");
        // Banner stays pressable above the popup, so its absence from the stops further down shows
        // that the ring is held to the popup's own buttons and not merely to what is uncovered.
        strip.Layer = 10;
        Place(ui, strip, "Banner", 0, 600, clicks);
        ui.Step();
        // Leaves the ring on RowLeft, the button it must return to when the popup closes.
        Assert.Equal(["Banner", "Top", "RowLeft"], Tabs(ui, 3));

        popup.SetShown(true);
        ui.Step();
        ui.Step();
        // No key was pressed: showing the popup moved the ring to its leftmost button.
        Assert.Equal("No", Ringed(ui));
        Assert.Equal(["Yes", "No", "Yes"], Tabs(ui, 3));
        Tap(ui, Key.Enter);

        popup.SetShown(false);
        ui.Step();
        ui.Step();
        Assert.Equal(["Yes"], clicks);
        // Enter pressed Yes inside the popup, yet the ring goes back to where it stood before, not
        // to the first button.
        Assert.Equal("RowLeft", Ringed(ui));
    }

    /// <summary>Seven cells of a three-column grid: 0 1 2 / 3 4 5 / 6.</summary>
    private static UiKit Grid()
    {
        var ui = new UiKit();
        var clicks = new List<string>();
        var grid = UiCanvas.Add(ui.Canvas, "Grid", 360, 360);
        // Three cells of 100 and two gaps of 20 take 340 of the 360 width, so the columns fit.
        grid.AddScript<GridLayout>(g =>
        {
            g.CellSize = new Vector2(100, 100);
            g.Spacing = new Vector2(20, 20);
            g.Columns = 3;
        });
        for (int i = 0; i < 7; i++) ui.Button(grid, i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, clicks);
        Place(ui, ui.Canvas, "Below", 0, -400, clicks);
        // The cells are created with size 0 and get their size from the grid, so frames must run
        // before Tab or the arrows can order them.
        ui.Step();
        ui.Step();
        return ui;
    }

    /// <summary>
    /// Left and right follow reading order across row ends, so 2 goes to 3 and 3 back to 2, while 0
    /// and 6 stop the ring. Down from 5 finds no cell beneath it in the short last row and takes 6;
    /// from 1, up has no row to go to and stays.
    /// </summary>
    [Theory]
    [InlineData(0, Key.Right, "1")]
    [InlineData(2, Key.Right, "3")]
    [InlineData(3, Key.Left, "2")]
    [InlineData(0, Key.Left, "0")]
    [InlineData(6, Key.Right, "6")]
    [InlineData(1, Key.Down, "4")]
    [InlineData(4, Key.Up, "1")]
    [InlineData(1, Key.Up, "1")]
    [InlineData(5, Key.Down, "6")]
    [InlineData(6, Key.Down, "6")]
    [InlineData(6, Key.Up, "3")]
    public void Arrows_move_within_the_grid_and_stop_at_its_edges(int start, Key arrow, string expected)
    {
        var ui = Grid();
        // The cells are the first stops in reading order, so start + 1 Tabs reach cell number
        // start.
        Tabs(ui, start + 1);
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), Ringed(ui));

        Tap(ui, arrow);

        Assert.Equal(expected, Ringed(ui));
        // The key counts as taken even where the ring stays put, so nothing else acts on an arrow
        // at the grid's edge.
        Assert.True(ui.World.UI.KeyFocus.TookKey);
    }

    [Fact]
    public void Arrows_on_a_button_outside_any_grid_are_left_to_others()
    {
        var ui = Grid();
        // Seven Tabs cover the cells and the eighth reaches Below.
        Tabs(ui, 8);
        Assert.Equal("Below", Ringed(ui));

        Tap(ui, Key.Up);

        Assert.Equal("Below", Ringed(ui));
        Assert.False(ui.World.UI.KeyFocus.TookKey);
    }

    /// <summary>A 400 x 300 list of twenty 100-high buttons in two columns, and a button above it; room for <paramref name="rows"/> rows.</summary>
    private static (UiKit ui, ScrollView list) List(int rows = 10)
    {
        var ui = new UiKit();
        var clicks = new List<string>();
        Place(ui, ui.Canvas, "Above", 0, 400, clicks);
        var list = ScrollView.Create(ui.Canvas, "List", 400, 300);
        // Twenty buttons in two columns fill ten rows, 1000 high, leaving 700 to scroll in a
        // 300-high view. With rows set to 11 the content is 1100 high and its last row starts out
        // empty.
        list.Content.Rect!.SizeDelta = new Vector2(0, rows * 100);
        list.Content.AddScript<GridLayout>(g =>
        {
            g.CellSize = new Vector2(200, 100);
            g.Columns = 2;
        });
        for (int i = 0; i < 20; i++) ui.Button(list.Content, "Item" + i, 0, 0, clicks);
        ui.Step();
        ui.Step();
        return (ui, list);
    }

    private static bool InView(ScrollView list, string name)
    {
        // Only the vertical extent is compared, with 0.01 of slack for float rounding.
        var view = ScreenBounds.Of(list.Viewport);
        var item = ScreenBounds.Of(list.World.Find(name)!);
        return item.Y >= view.Y - 0.01f && item.Top <= view.Top + 0.01f;
    }

    [Fact]
    public void Tab_reaches_buttons_scrolled_out_of_their_panel_and_brings_each_into_view()
    {
        var (ui, list) = List();
        var seen = Tabs(ui, 21);

        Assert.Equal(["Above", .. Enumerable.Range(0, 20).Select(i => "Item" + i)], seen);
        Assert.True(InView(list, "Item19"));
        // Item19 is in the last row, so showing it takes the full scroll of 1000 - 300 = 700.
        Assert.Equal(700f, list.Content.Rect!.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void Page_down_and_up_scroll_the_ringed_buttons_panel_by_a_page_and_the_ring_stays_in_view()
    {
        var (ui, list) = List();
        // The first Tab lands on Above, which is outside the list; the second puts the ring on
        // Item0, so that the page keys have a panel to scroll.
        Tabs(ui, 2);

        Tap(ui, Key.PageDown);
        Assert.Equal(300f, list.Content.Rect!.AnchoredPosition.Y, 0.01f);
        ui.Step();
        // At 300 the first row in view is row 3, whose left cell is 3 * 2 = 6. The ring follows in
        // the frame after the scroll, hence the extra step.
        Assert.Equal("Item6", Ringed(ui));

        Tap(ui, Key.PageDown);
        Tap(ui, Key.PageDown);
        ui.Step();
        // Two more pages would reach 900, but the content ends at 700; the page up below then
        // counts from there, giving 400.
        Assert.Equal(700f, list.Content.Rect!.AnchoredPosition.Y, 0.01f);
        Assert.True(InView(list, Ringed(ui)!));

        Tap(ui, Key.PageUp);
        ui.Step();
        Assert.Equal(400f, list.Content.Rect!.AnchoredPosition.Y, 0.01f);
        Assert.True(InView(list, Ringed(ui)!));
    }

    [Fact]
    public void An_arrow_at_the_edge_of_what_a_panel_has_built_scrolls_on_and_goes_to_the_cell_that_comes()
    {
        var (ui, list) = List(rows: 11);
        // The list builds its last row only once it is scrolled to.
        var builder = list.Owner.AddScript<RowBuilder>(b => b.List = list);
        // Above and twenty items make 21 stops. Item19 comes into view at a scroll of 700, short
        // of the 750 at which the builder adds its row.
        Tabs(ui, 21);
        Assert.Equal("Item19", Ringed(ui));

        // No cell exists below Item19 yet. The list has to scroll first, the builder then adds the
        // row, and the ring takes the cell in the same column, 19 + 2 = 21.
        Tap(ui, Key.Down);
        ui.Step();
        ui.Step();

        Assert.Equal("Item21", Ringed(ui));
        Assert.True(InView(list, "Item21"));
        Assert.Equal(1, builder.Built);
    }

    [Fact]
    public void Tab_ends_the_typing_in_a_field_and_space_and_enter_keep_their_meaning_there()
    {
        var ui = new UiKit();
        var clicks = new List<string>();
        Place(ui, ui.Canvas, "First", 0, 400, clicks);
        var field = InputField.Create(ui.Canvas, "Name", 400, 60, "Type a name");
        Place(ui, ui.Canvas, "After", 0, -300, clicks);
        ui.Step();
        // Puts the ring on First before typing starts, so a Space or Enter wrongly passed on to
        // the ring would show up in clicks.
        Tabs(ui, 1);
        field.GiveFocus();

        ui.Host.Type("a b");
        // Text arrives through Type and the key itself through Tap, so the value must stay as
        // typed and the key must press nothing.
        ui.Host.Tap(Key.Space);
        ui.Step();
        Assert.Equal("a b", field.Value);
        Assert.Empty(clicks);

        Tap(ui, Key.Tab);
        Assert.False(field.IsFocused);
        Assert.Equal("After", Ringed(ui));

        field.GiveFocus();
        // The ring was last on After; Enter ends the typing and must not press that button as
        // well.
        Tap(ui, Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_ring_is_drawn_round_its_button_and_left_out_of_pictures()
    {
        var (ui, _) = Screen();
        var top = ScreenBounds.Of(ui.World.Find("Top")!);
        // Both bare images are taken before the first Tab, since they are the reference for a
        // screen without the ring.
        var bare = ScreenCapture.ReadRect(ui.Host.Renderer, 0, 0, TestWorld.Width, TestWorld.Height).Pixels;
        var bareLarge = ScreenCapture.ReadScene(ui.World, 0, 0, TestWorld.Width, TestWorld.Height, scale: 2).Pixels;
        Tabs(ui, 1);
        Assert.Equal("Top", Ringed(ui));

        var ringed = ScreenCapture.ReadRect(ui.Host.Renderer, 0, 0, TestWorld.Width, TestWorld.Height).Pixels;
        var picture = ScreenCapture.ReadScene(ui.World, 0, 0, TestWorld.Width, TestWorld.Height).Pixels;
        // Read again after the picture, to show that taking it left the ring on the screen.
        var after = ScreenCapture.ReadRect(ui.Host.Renderer, 0, 0, TestWorld.Width, TestWorld.Height).Pixels;

        // The ring's dark band lies just outside the button's left edge, halfway up.
        int x = (int)(top.X - FocusRing.Gap - FocusRing.HaloWidth - FocusRing.CoreWidth / 2), y = TestWorld.Height - (int)top.Center.Y;
        // Pixels are three bytes each in rows from the top, which is why y was flipped above and
        // the index is multiplied by 3.
        int at = (y * TestWorld.Width + x) * 3;
        Assert.NotEqual(bare[at..(at + 3)], ringed[at..(at + 3)]);
        Assert.Equal(bare, picture);
        Assert.Equal(ringed, after);
        Assert.Equal(bareLarge, ScreenCapture.ReadScene(ui.World, 0, 0, TestWorld.Width, TestWorld.Height, scale: 2).Pixels);
    }

    /// <summary>Adds the last row's two cells to its list once the list is scrolled near its end, as a list built as it is seen.</summary>
    private sealed class RowBuilder : Script
    {
        public ScrollView? List { get; set; }

        public int Built { get; private set; }

        protected override void OnFrame()
        {
            var content = List!.Content;
            // Built is checked first so that the row is added once, however long the list stays
            // scrolled past 750. That mark lies between 700, where Item19 is fully in view, and
            // 800, the end of the 1100-high content.
            if (Built > 0 || content.Rect!.AnchoredPosition.Y < 750f) return;
            Built++;
            for (int i = 20; i < 22; i++)
            {
                var o = UiCanvas.Add(content, "Item" + i, 0, 0);
                o.AddScript<Image>();
                o.AddScript<Button>();
            }
        }
    }
}
