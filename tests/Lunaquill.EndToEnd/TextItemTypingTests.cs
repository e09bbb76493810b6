using SkiaSharp;

namespace Lunaquill.EndToEnd;

/// <summary>
/// A text item placed from the text tab and typed into with the real keyboard: a tap opens its words, letters go
/// in, backspace rubs them out and Return ends the typing. What is typed is read off the window's
/// pixels: the words' pink ink grows with the letters and shrinks back when they are rubbed out.
/// </summary>
[Collection(DesktopCollection.Name)]
public class TextItemTypingTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    // The first template's words, "Hello!", are this pink.
    private static readonly SKColor Ink = new(0xFF, 0x6F, 0xA8);

    [Fact]
    public void Letters_typed_into_a_tapped_text_item_show_and_backspace_rubs_them_out()
    {
        using var game = GameProcess.Start(session);
        var road = game.Drive(Timeout);
        road.Press("StartBtn", d => d.Scene == 1 && d.Contains("btn_text"), "the editor", scene: 0);
        road.Press("btn_text", d => TemplateButton(d) is not null, "the text templates");
        var placed = road.Click("the first text template", TemplateButton, d => d.Contains("T0"), "the text item T0");
        var item = placed.Find("T0");
        var words = new SKRectI(0, (int)item.Rect.Y, ScreenGrab.Window(session, road.Input.Window).Width, (int)(item.Rect.Y + item.Rect.Height));
        int before = InkIn(road.Input, words);
        string shown = Words(placed)?.Text ?? "";

        road.Click("the text item T0", d => d.Contains("T0") ? d.Find("T0") : null, d => Field(d)?.Focused == true, "its words taking the typing");
        // Letters of the keyboard map: xdotool types any other letter through a key it remaps for a moment, and
        // the window may read that key after it has been put back.
        road.Type("Wow", d => Words(d)?.Text == shown + "Wow", $"the words \"{shown}Wow\"", Typing);
        int typed = InkIn(road.Input, words);
        foreach (string left in new[] { "Wo", "W", "" })
            road.Key("BackSpace", d => Words(d)?.Text == shown + left, $"the words \"{shown}{left}\"", Typing);
        road.Key("Return", d => Words(d)?.Text == shown && Field(d)?.Focused == false, "the words no longer typed into", Typing);
        int rubbedOut = InkIn(road.Input, words);

        Assert.True(before > 500, $"the words show only {before} pixels of ink: {game.Describe()}");
        Assert.True(typed > before + before / 10, $"typing added too little ink: {before} -> {typed}");
        Assert.InRange(rubbedOut, before - before / 50, before + before / 50);
    }

    private static string Typing(LayoutDump d) => $"the words \"{Words(d)?.Text}\", {(Field(d)?.Focused == true ? "" : "not ")}typed into";

    /// <summary>The placed item's input field, and the label inside it that shows its words.</summary>
    private static LayoutObject? Field(LayoutDump d) => d.FindAll("Words").FirstOrDefault(o => o.Path.EndsWith("/T0/Words", StringComparison.Ordinal));

    private static LayoutObject? Words(LayoutDump d) => d.FindAll("Text").FirstOrDefault(o => o.Path.EndsWith("/T0/Words/Text", StringComparison.Ordinal));

    private static LayoutObject? TemplateButton(LayoutDump d) =>
        d.FindAll("0").FirstOrDefault(o => o.Path.Contains("/Text_ScrollView/", StringComparison.Ordinal));

    private int InkIn(XInput input, SKRectI region)
    {
        var shot = ScreenGrab.Window(session, input.Window);
        int count = 0;
        for (int y = Math.Max(0, region.Top); y < Math.Min(shot.Height, region.Bottom); y++)
            for (int x = 0; x < shot.Width; x++)
            {
                var p = shot[x, y];
                if (Math.Abs(p.Red - Ink.Red) + Math.Abs(p.Green - Ink.Green) + Math.Abs(p.Blue - Ink.Blue) < 40) count++;
            }
        return count;
    }
}
