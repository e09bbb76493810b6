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
        var input = XInput.ForWindow(session, timeout: Timeout);
        Click(game, input, d => d.Scene == 0 && d.Contains("StartBtn"), "StartBtn");
        Click(game, input, d => d.Scene == 1 && d.Contains("btn_text"), "btn_text");
        Click(game, input, d => TemplateButton(d) is not null, d => TemplateButton(d)!.Centre);
        var item = game.WaitForLayout(Timeout, d => d.Contains("T0")).Find("T0");
        var words = new SKRectI(0, (int)item.Rect.Y, ScreenGrab.Window(session, input.Window).Width, (int)(item.Rect.Y + item.Rect.Height));
        int before = InkIn(input, words);

        input.Click(item.Centre);
        Thread.Sleep(500);
        // Letters of the keyboard map: xdotool types any other letter through a key it remaps for a moment, and
        // the window may read that key after it has been put back.
        input.Type("Wow");
        Thread.Sleep(500);
        int typed = InkIn(input, words);
        input.Key("BackSpace", "BackSpace", "BackSpace", "Return");
        Thread.Sleep(500);
        int rubbedOut = InkIn(input, words);

        Assert.True(before > 500, $"the words show only {before} pixels of ink: {game.Describe()}");
        Assert.True(typed > before + before / 10, $"typing added too little ink: {before} -> {typed}");
        Assert.InRange(rubbedOut, before - before / 50, before + before / 50);
    }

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

    private static void Click(GameProcess game, XInput input, Func<LayoutDump, bool> until, string name) =>
        Click(game, input, until, d => d.CentreOf(name));

    private static void Click(GameProcess game, XInput input, Func<LayoutDump, bool> until, Func<LayoutDump, (int X, int Y)> at)
    {
        var dump = game.WaitForLayout(Timeout, until);
        input.Click(at(dump));
    }
}
