using SkiaSharp;

namespace Lunaquill.EndToEnd;

/// <summary>
/// The wardrobe's dice in the real window with real X input: a click on the dice dresses the new doll anew, and
/// the R key rolls it again. The game's chance starts from a fixed seed, so which skin tone each roll lands on is
/// known: the layout dump shows that tone's marker, and the doll's pixels change with each roll. Screenshots are
/// kept beside the tests in "screens/".
/// </summary>
[Collection(DesktopCollection.Name)]
public class WardrobeDiceTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly string Screens = Path.Combine(AppContext.BaseDirectory, "screens");

    // With seed 3 the first roll lands on skin tone "5" and the second on tone "12".
    private const string Seed = "3";

    [Fact]
    public void The_dice_clicked_and_then_R_each_dress_the_doll_anew()
    {
        using var game = GameProcess.Start(session, null, "--seed", Seed, "--mute");
        var input = XInput.ForWindow(session, timeout: Timeout);
        var road = new Road(game, input, Timeout);
        PressUntil(game, input, "StartBtn", d => d.Scene == 1 && d.Contains("NewDollBtn"));
        var dump = PressUntil(game, input, "NewDollBtn", d => d.Contains("DiceBtn") && MarkedTone(d) == "1");
        var stage = StageOf(dump);
        var before = Grab(input, "dice-before");

        input.Click(dump.CentreOf("DiceBtn"));
        road.WaitFor(d => MarkedTone(d) == "5", "the dice's tone marked");
        Assert.True(Poll.Until(() => Changed(before, Grab(input, "dice-after"), stage), Timeout), "the doll looks the same after the dice");
        var rolled = Grab(input, "dice-after");

        input.Key("r");
        road.WaitFor(d => MarkedTone(d) == "12", "R's tone marked");
        Assert.True(Poll.Until(() => Changed(rolled, Grab(input, "dice-again"), stage), Timeout), "the doll looks the same after R");
    }

    /// <summary>
    /// Presses the named button until what it leads to shows: a press made while the scene is still settling may
    /// be taken by nothing, so each press is checked by its effect.
    /// </summary>
    internal static LayoutDump PressUntil(GameProcess game, XInput input, string name, Func<LayoutDump, bool> landed)
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            var shown = game.WaitForLayout(Timeout, d => d.Contains(name) || landed(d));
            if (landed(shown)) return shown;
            input.Click(shown.CentreOf(name));
            try
            {
                return game.WaitForLayout(TimeSpan.FromSeconds(10), landed);
            }
            catch (TimeoutException)
            {
            }
        }
        return game.WaitForLayout(Timeout, landed);
    }

    /// <summary>The skin tone button whose marker shows.</summary>
    internal static string? MarkedTone(LayoutDump d) =>
        d.Objects.FirstOrDefault(o => o.Name == "Marker" && o.Path.Contains("/SkinTone_Panle/", StringComparison.Ordinal))
            ?.Path.Split('/')[^2];

    /// <summary>The dressing room above the editing panel, where the doll stands.</summary>
    private static SKRectI StageOf(LayoutDump d)
    {
        var panel = d.Find("Main_Body_Panle_face").Rect;
        var dice = d.Find("DiceBtn").Rect;
        return new SKRectI(0, (int)(dice.Y + dice.Height), (int)dice.X, (int)panel.Y);
    }

    /// <summary>Many pixels of the stage differ: the doll wears something else.</summary>
    private static bool Changed(Screenshot a, Screenshot b, SKRectI stage)
    {
        int differing = 0;
        for (int y = stage.Top; y < stage.Bottom; y++)
            for (int x = stage.Left; x < stage.Right; x++)
            {
                SKColor p = a[x, y], q = b[x, y];
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60) differing++;
            }
        return differing > 2000;
    }

    private Screenshot Grab(XInput input, string name)
    {
        var shot = ScreenGrab.Window(session, input.Window);
        Directory.CreateDirectory(Screens);
        shot.Save(Path.Combine(Screens, name + ".png"));
        return shot;
    }
}
