using SkiaSharp;

namespace Lunaquill.EndToEnd;

/// <summary>
/// A colour typed into the hair colour editor's hex field with the real keyboard, applied, tints the doll's hair
/// in the window. The hair's art is shaded, so its main tone is first seen under white; under the typed colour
/// every pixel of that tone comes out as the typed colour times the shade, within 2 in every channel.
/// </summary>
[Collection(DesktopCollection.Name)]
public class HexColourTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly string Screens = Path.Combine(AppContext.BaseDirectory, "screens");
    private static readonly SKColor Typed = new(0x33, 0xAA, 0x99);

    [Fact]
    public void A_typed_hex_colour_tints_the_hair()
    {
        using var game = GameProcess.Start(session, null, "--mute");
        var input = XInput.ForWindow(session, timeout: Timeout);
        var road = new Road(game, input, Timeout);
        WardrobeDiceTests.PressUntil(game, input, "StartBtn", d => d.Scene == 1 && d.Contains("NewDollBtn"));
        WardrobeDiceTests.PressUntil(game, input, "NewDollBtn", d => WardrobeDiceTests.MarkedTone(d) == "1");
        road.Choose("Btn_Hair", "Hair_Panle", "3");

        // White first: the hair then shows its own shading, which any tint multiplies.
        var white = Apply(game, input, road, "#fff", "hex-white");
        var tinted = Apply(game, input, road, "#3a9", "hex-tinted");

        // The hair's main tone: the commonest colour among the pixels the tint changed.
        var hair = new List<(int X, int Y)>();
        for (int y = 0; y < white.Height; y++)
            for (int x = 0; x < white.Width; x++)
                if (Distance(white[x, y], tinted[x, y]) > 60) hair.Add((x, y));
        var tone = hair.GroupBy(p => white[p.X, p.Y]).MaxBy(g => g.Count())!;
        Assert.True(tone.Count() > 1000, $"the hair's main tone covers only {tone.Count()} pixels");
        var expected = new SKColor(Times(tone.Key.Red, Typed.Red), Times(tone.Key.Green, Typed.Green), Times(tone.Key.Blue, Typed.Blue));
        Assert.All(tone, p =>
        {
            var got = tinted[p.X, p.Y];
            Assert.True(Math.Abs(got.Red - expected.Red) <= 2 && Math.Abs(got.Green - expected.Green) <= 2 && Math.Abs(got.Blue - expected.Blue) <= 2,
                $"the hair at {p} is {got}, not {expected} (its shade {tone.Key} under {Typed})");
        });
    }

    /// <summary>Opens the hair colour editor, types <paramref name="hex"/> into its field and applies it.</summary>
    private Screenshot Apply(GameProcess game, XInput input, Road road, string hex, string name)
    {
        WardrobeDiceTests.PressUntil(game, input, "EditHairColourBtn", d => d.Contains("HairHex"));
        // The field empties for a new colour once it has the focus: its placeholder shows.
        WardrobeDiceTests.PressUntil(game, input, "HairHex", HintShows);
        input.Type(hex);
        road.WaitFor(d => !HintShows(d), "the typed colour in the field");
        WardrobeDiceTests.PressUntil(game, input, "ConfirmHairColour", d => !d.Contains("HairHex"));
        var before = ScreenGrab.Window(session, input.Window);
        // The frame after the editor closed: two grabs that agree show the settled doll.
        Screenshot shot = before;
        Assert.True(Poll.Until(() =>
        {
            var next = ScreenGrab.Window(session, input.Window);
            bool same = Same(shot, next);
            shot = next;
            return same;
        }, Timeout), "the window never settled");
        Directory.CreateDirectory(Screens);
        shot.Save(Path.Combine(Screens, name + ".png"));
        return shot;
    }

    private static bool Same(Screenshot a, Screenshot b)
    {
        for (int y = 0; y < a.Height; y += 3)
            for (int x = 0; x < a.Width; x += 3)
                if (a[x, y] != b[x, y]) return false;
        return true;
    }

    private static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    private static byte Times(byte shade, byte tint) => (byte)Math.Round(shade * tint / 255.0);

    private static bool HintShows(LayoutDump d) => d.Objects.Any(o => o.Path.EndsWith("/HairHex/Placeholder", StringComparison.Ordinal));
}
