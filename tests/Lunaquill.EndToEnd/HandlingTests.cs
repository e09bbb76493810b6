/*
 * Each test starts its own game, finds its window and works through a Road, whose steps act and
 * then wait until the layout dump meets a condition. Rectangles from the dump supply the points to
 * press and the regions to inspect. Where the layout cannot prove the result, as with the bin's
 * colour or the ink of typed words, window grabs are compared by counting pixels. Those counts
 * need a baseline grabbed earlier in the same test, so the order of grabs and input matters.
 * PlaceSticker is the shared start of the two sticker tests.
 */
using SkiaSharp;

namespace Lunaquill.EndToEnd;

/// <summary>
/// Handling what is on the scene in the real window: a placed doll gripped by its feet and by its hair, a sticker
/// held over the bin (which grows red) and dropped in it, a sticker dropped on the panel beside the bin coming back,
/// and long or far-away words typed into a text item staying inside its bubble.
/// </summary>
[Collection(DesktopCollection.Name)]
public class HandlingTests(DesktopSession session)
{
    /// <summary>
    /// Bounds a single wait, not a whole test: it is handed to the window search, the Road and the
    /// polls separately.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private static readonly SKColor BinRed = new(0xE5, 0x38, 0x3B);

    [Fact]
    public void A_placed_doll_moves_when_gripped_by_its_feet_and_by_its_hair()
    {
        using var game = GameProcess.Start(session);
        var input = XInput.ForWindow(session, timeout: Timeout);
        var road = new Road(game, input, Timeout);
        road.Press("StartBtn", d => d.Scene == 1 && d.Contains("NewDollBtn"), "the editor", scene: 0);
        road.Press("NewDollBtn", d => d.Contains("Main_Body_Panle_face"), "the wardrobe", scene: 1);
        road.Choose("Btn_Hair", "Hair_Panle", "3");
        road.Press("SaveBtn", d => d.Contains("SaveYes"), "the save question");
        road.Press("SaveYes", d => d.Contains("Body_Btn") && !d.Contains("Main_Body_Panle_face"), "the gallery with the saved doll");
        var doll = road.Press("Body_Btn", d => d.Contains("ShowCase"), "the doll placed on the scene").Find("ShowCase").Rect;

        // canvas points of the doll's 360 x 900 picture: a sole, then the top of its hair (clear of the banner above)
        foreach (var (x, y, move) in new[] { (152.0, 846.0, (60, -30)), (180.0, 60.0, (-60, 30)) })
        {
            // Scales the picture's point to the doll's size on screen. For a doll 270 x 675 the
            // sole at (152, 846) lies 114 right of and 634 below its corner. The second grip is
            // worked out from where the first drag left the doll.
            var from = ((int)(doll.X + doll.Width * x / 360), (int)(doll.Y + doll.Height * y / 900));
            var to = (from.Item1 + move.Item1, from.Item2 + move.Item2);
            var was = doll;
            doll = road.Drag("the doll", from, to, d => d.Contains("ShowCase") && Near(d.Find("ShowCase").Rect, was, move), $"the doll moved by {move}")
                .Find("ShowCase").Rect;
        }
    }

    [Fact]
    public void A_sticker_held_over_the_bin_turns_it_red_and_goes_when_dropped_there()
    {
        using var game = GameProcess.Start(session);
        var input = XInput.ForWindow(session, timeout: Timeout);
        var (road, sticker, panel) = PlaceSticker(game, input);
        var over = BinCentre(panel);

        // The button stays down from here until Release, because the bin has to be examined while
        // the sticker is still held.
        input.Press(sticker.Centre);
        // Lets a further frame pass after the press before the pointer moves, so press and
        // movement are not handed over together.
        road.FramesAfter(road.WaitFor(_ => true, "a layout"), 1);
        // A short move upwards starts the drag and brings up the bin while the pointer heads away
        // from it, which gives its idle size and red count.
        var above = (sticker.Centre.X, sticker.Centre.Y - 60);
        input.MoveAlong(sticker.Centre, above);
        var idle = road.WaitFor(d => d.Contains("Bin"), "the bin shown while the sticker is held").Find("Bin").Rect;
        int redBefore = RedIn(input, idle);
        input.MoveAlong(above, over);
        road.WaitFor(d => d.Contains("Bin") && d.Find("Bin").Rect.Width > idle.Width * 1.2, "the bin grown under the sticker");
        Screenshot? shot = null;
        // The layout can report the grown bin before the grab shows it, so the pixels are polled
        // as well. The callback keeps the latest grab, which on success is the one that met the
        // threshold.
        Assert.True(Poll.Until(() => RedIn(input, idle, s => shot = s) > redBefore + 2000, Timeout), $"the bin never turned red: {redBefore} red pixels before");
        shot!.Save(Path.Combine(Path.GetTempPath(), "lunaquill-bin-over.png"));
        input.Release();

        road.WaitFor(d => !d.Contains("Bin") && !d.FindAll(sticker.Path).Any(), "the sticker gone with the bin");
    }

    [Fact]
    public void A_sticker_dropped_on_the_panel_beside_the_bin_comes_back_over_the_scene()
    {
        using var game = GameProcess.Start(session);
        var input = XInput.ForWindow(session, timeout: Timeout);
        var (road, sticker, panel) = PlaceSticker(game, input);
        // At 85% of the panel's width the drop is well to the right of the bin, which sits at the
        // middle.
        var beside = ((int)(panel.X + panel.Width * 0.85), (int)(panel.Y + panel.Height * 0.4));

        // Being back means that the sticker's vertical centre is above the panel's top edge, with
        // the bin gone and the panel's contents showing again.
        road.Drag("the sticker", sticker.Centre, beside, d => !d.Contains("Bin") && d.FindAll(sticker.Path).Any(o => o.Rect.Y + o.Rect.Height / 2 < panel.Y)
            && d.Contains("PanelContents"), "the sticker back above the panel");
    }

    /// <summary>
    /// With shortWords false the ink check after each letter is skipped, since shrinking words can
    /// lose ink as letters are added.
    /// </summary>
    [Theory]
    [InlineData("we are best friends in the whole wide world", false)] // the words shrink as they go: ink is counted at the end
    [InlineData("月曜日 ★ 😀", true)]
    public void Words_typed_into_a_text_item_stay_inside_its_bubble_with_ink_for_every_letter(string typed, bool shortWords)
    {
        using var game = GameProcess.Start(session);
        var input = XInput.ForWindow(session, timeout: Timeout);
        var road = new Road(game, input, Timeout);
        road.Press("StartBtn", d => d.Scene == 1 && d.Contains("btn_text"), "the editor", scene: 0);
        road.Press("btn_text", d => Road.ItemOf(d, "Text_ScrollView", "1") is not null, "the text templates", scene: 1);
        var item = road.Click("the bubble template", d => Road.ItemOf(d, "Text_ScrollView", "1"), d => d.Contains("T1"), "the bubble on the scene").Find("T1");
        var bubble = Rect(item.Rect);
        var outside = Outside(bubble);
        // Keys are sent only after the field reports focus; typed earlier they might not reach the
        // words.
        road.Click("the bubble", d => d.Find("T1"), d => Field(d)?.Focused == true, "the words open for typing");
        // all but the first letter goes, so no placeholder stands in for the words
        string kept = "B";
        // one key at a time, each seen taken: a busy machine may hand the window several in one frame
        for (int left = "Best friends".Length - 1; left >= kept.Length; left--)
        {
            // Runs from "Best friend" (11 characters) down to "B", one BackSpace for each step.
            string expected = "Best friends"[..left];
            road.Key("BackSpace", d => Words(d)?.Text == expected, $"the words \"{expected}\"", Typing);
        }
        var field = Rect(road.WaitFor(d => Field(d) is not null, "the words' field").Pipe(d => Field(d)!.Rect));
        road.Key("BackSpace", d => Words(d)?.Text == "", "the words rubbed out", Typing);
        // The empty field is grabbed for its own non-white pixels, which are subtracted from the
        // final ink count.
        var emptyField = Grab(input);
        road.Key("B", d => Words(d)?.Text == kept, "the words' first letter again", Typing);
        // the selection's handles are around the bubble now: what is outside must stay as it is
        var start = Grab(input);

        foreach (var letter in System.Globalization.StringInfo.GetTextElementEnumerator(typed).Walk())
        {
            // Measured anew for every letter, so the gain below belongs to this letter alone.
            int before = Ink(Grab(input), field);
            input.TypeLetter(letter);
            kept += letter;
            string expected = kept;
            road.WaitFor(d => Words(d)?.Text == expected, $"the words \"{expected}\"");
            // A space leaves no ink to wait for.
            if (letter == " " || !shortWords) continue;
            Screenshot? last = null;
            // The text can reach the layout before its glyph is seen in a grab, so the gain of
            // more than 8 pixels is polled for.
            if (!Poll.Until(() => Ink(last = Grab(input), field) > before + 8, Timeout))
            {
                last!.Save(Path.Combine(Path.GetTempPath(), "lunaquill-no-ink.png"));
                Assert.Fail($"\"{letter}\" drew no ink: {before} pixels before, {Ink(last, field)} after");
            }
        }
        var end = Grab(input);
        // Counts text elements, not chars, so an emoji made of two chars is one letter. The second
        // case gives "B" and six others, 7 in all, and needs more than 140 pixels.
        int letters = new System.Globalization.StringInfo(kept.Replace(" ", "")).LengthInTextElements;
        int inkEnd = Ink(end, field) - Ink(emptyField, field);
        Assert.True(inkEnd > letters * 20, $"{letters} letters drew only {inkEnd} pixels of ink");
        end.Save(Path.Combine(Path.GetTempPath(), $"lunaquill-words-{typed.Length}.png"));
        int changed = 0;
        foreach (var (x, y) in outside)
            if (Differs(start[x, y], end[x, y])) changed++;
        Assert.True(changed == 0, $"{changed} pixels changed outside the bubble");
    }

    /// <summary>
    /// Matched by the end of its path, as the plain name could also belong to objects outside this
    /// bubble.
    /// </summary>
    private static LayoutObject? Field(LayoutDump d) => d.FindAll("Words").FirstOrDefault(o => o.Path.EndsWith("/T1/Words", StringComparison.Ordinal));

    private static LayoutObject? Words(LayoutDump d) => d.FindAll("Text").FirstOrDefault(o => o.Path.EndsWith("/T1/Words/Text", StringComparison.Ordinal));

    private static string Typing(LayoutDump d) => $"the words \"{Words(d)?.Text}\", {(Field(d)?.Focused == true ? "" : "not ")}typed into";

    private (Road Road, LayoutObject Sticker, LayoutRect Panel) PlaceSticker(GameProcess game, XInput input)
    {
        var road = new Road(game, input, Timeout);
        road.Press("StartBtn", d => d.Scene == 1 && d.Contains("btn_decore"), "the editor", scene: 0);
        road.Press("btn_decore", d => Road.ItemOf(d, "Decore_ScrollView", "0") is not null, "the stickers", scene: 1);
        // The name "0" is matched together with the ShowCasePlatForm path, because the template in
        // the list bears the same name as the sticker on the scene.
        var dump = road.Click("sticker 0", d => Road.ItemOf(d, "Decore_ScrollView", "0"),
            d => d.FindAll("0").Any(o => o.Path.Contains("ShowCasePlatForm/", StringComparison.Ordinal)), "the sticker on the scene");
        var sticker = dump.FindAll("0").First(o => o.Path.Contains("ShowCasePlatForm/", StringComparison.Ordinal));
        return (road, sticker, dump.Find("Sub_catagory").Rect);
    }

    /// <summary>The bin sits at the bottom centre of the tool area (its size and lift in screen pixels, at the window's 3/4).</summary>
    private static (int X, int Y) BinCentre(LayoutRect panel) => ((int)(panel.X + panel.Width / 2), (int)(panel.Y + panel.Height - (40 + 90) * 0.75));

    /// <summary>
    /// Allows under 4 pixels of error on each axis, which absorbs the rounding of pointer
    /// positions.
    /// </summary>
    private static bool Near(LayoutRect now, LayoutRect was, (int X, int Y) move) =>
        Math.Abs(now.X - was.X - move.X) < 4 && Math.Abs(now.Y - was.Y - move.Y) < 4;

    /// <summary>
    /// Searches 30 pixels beyond the area on each side, clipped to the grab, so that a bin grown
    /// past its idle rectangle is still counted. Before and after counts are comparable only when
    /// given the same area.
    /// </summary>
    private int RedIn(XInput input, LayoutRect area, Action<Screenshot>? keep = null)
    {
        var shot = Grab(input);
        keep?.Invoke(shot);
        int red = 0;
        var r = Rect(area);
        for (int y = Math.Max(0, r.Top - 30); y < Math.Min(shot.Height, r.Bottom + 30); y++)
            for (int x = Math.Max(0, r.Left - 30); x < Math.Min(shot.Width, r.Right + 30); x++)
            {
                var p = shot[x, y];
                // The three channel differences are summed: (240, 70, 80) is 11 + 14 + 21 = 46
                // away and counts as red.
                if (Math.Abs(p.Red - BinRed.Red) + Math.Abs(p.Green - BinRed.Green) + Math.Abs(p.Blue - BinRed.Blue) < 60) red++;
            }
        return red;
    }

    private Screenshot Grab(XInput input) => ScreenGrab.Window(session, input.Window);

    /// <summary>Pixels that stand out from the bubble's white fill (its edge and the scene around it count too, unchanging).</summary>
    private static int Ink(Screenshot shot, SKRectI bubble) => shot.CountDiffering(SKColors.White, 60, bubble);

    /// <summary>
    /// Yields a band 60 pixels wide around the bubble, leaving out the bubble itself; the rest of
    /// the window is not compared.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Outside(SKRectI bubble)
    {
        for (int y = Math.Max(0, bubble.Top - 60); y < bubble.Bottom + 60; y++)
            for (int x = Math.Max(0, bubble.Left - 60); x < bubble.Right + 60; x++)
                if (!bubble.Contains(x, y)) yield return (x, y);
    }

    private static bool Differs(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 30;

    /// <summary>
    /// Rounds outwards so that partly covered pixels are included: X 10.6 with width 20.2 spans 10
    /// to 31.
    /// </summary>
    private static SKRectI Rect(LayoutRect r) => new((int)r.X, (int)r.Y, (int)Math.Ceiling(r.X + r.Width), (int)Math.Ceiling(r.Y + r.Height));
}

internal static class Letters
{
    public static T Pipe<S, T>(this S value, Func<S, T> f) => f(value);

    /// <summary>
    /// Makes the enumerator usable in foreach. It moves the enumerator it is given, so the text can
    /// be walked only once.
    /// </summary>
    public static IEnumerable<string> Walk(this System.Globalization.TextElementEnumerator e)
    {
        while (e.MoveNext()) yield return e.GetTextElement();
    }
}
