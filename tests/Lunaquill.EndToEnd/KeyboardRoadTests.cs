namespace Lunaquill.EndToEnd;

/// <summary>
/// The game played with the keyboard alone, by real X key events: the title's Play, a new doll, a skin tone
/// chosen with the arrows, and the doll saved; each key waited for in the layout, where the ring is marked.
/// </summary>
[Collection(DesktopCollection.Name)]
public class KeyboardRoadTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Shift+Tab as the keyboard map has it: with Shift held the Tab key gives ISO_Left_Tab, and asked for "Tab"
    /// xdotool would lend the keysym to a spare key the window does not know.
    /// </summary>
    private const string ShiftTab = "shift+ISO_Left_Tab";

    /// <summary>Tabs at most this often to reach a button before the road gives up.</summary>
    private const int MostTabs = 12;

    [Fact]
    public void A_doll_is_made_dressed_and_saved_with_the_keyboard_alone()
    {
        using var game = GameProcess.Start(session, arguments: "--mute");
        var road = game.Drive(Timeout);
        road.WaitFor(d => d.Scene == 0 && d.Contains("StartBtn"), "the title");

        road.Key("Tab", d => d.Ringed?.Name == "StartBtn", "the ring round Play", Ring);
        road.Key("Return", d => d.Scene == 1 && d.Contains("NewDollBtn"), "the editor's gallery", Ring);

        // The gallery's last button is the new doll's: the first Tab shows the ring, Shift+Tab goes round to the end.
        road.Key("Tab", d => d.Scene == 1 && d.Ringed is not null, "the ring in the gallery", Ring);
        road.Key(ShiftTab, d => d.Ringed?.Name == "NewDollBtn", "the ring round the new doll", Ring);
        road.Key("Return", d => d.Contains("Main_Body_Panle_face") && d.Contains("SaveBtn"), "the wardrobe", Ring);

        // The skin tones come last in the wardrobe; Left moves within their grid.
        road.Key("Tab", d => d.Ringed is not null && d.Contains("Main_Body_Panle_face"), "the ring in the wardrobe", Ring);
        road.Key(ShiftTab, d => d.Ringed is { Path: var p } && p.Contains("/SkinTone_Panle/", StringComparison.Ordinal), "the ring on a skin tone", Ring);
        var last = road.WaitFor(d => d.Ringed is not null, "the ringed skin tone").Ringed!;
        road.Key("Left", d => d.Ringed is { } r && r.Path != last.Path && r.Path.Contains("/SkinTone_Panle/", StringComparison.Ordinal),
            "the ring on the skin tone before", Ring);
        var tone = road.WaitFor(d => d.Ringed is not null, "the ringed skin tone").Ringed!;
        road.Key("Return", d => d.Contains(tone.Path + "/Marker"), $"the marker on skin tone {tone.Name}", Ring);

        TabTo(road, "SaveBtn");
        road.Key("Return", d => d.Ringed?.Name == "SaveYes", "the save question with the ring on Save", Ring);
        var saved = road.Key("Return", d => d.Contains("Body_Btn") && !d.Contains("Main_Body_Panle_face"), "the gallery with the saved doll", Ring);

        Assert.Single(saved.FindAll("Body_Btn"));
    }

    /// <summary>Presses Tab until the ring is round <paramref name="name"/>, each press waited for until the ring moves.</summary>
    private static void TabTo(Road road, string name)
    {
        for (int i = 0; i < MostTabs; i++)
        {
            var at = road.WaitFor(d => d.Ringed is not null, "the ring").Ringed!;
            if (at.Name == name) return;
            road.Key("Tab", d => d.Ringed is { } r && r.Path != at.Path, $"the ring moved on from {at.Name}", Ring);
        }
        throw new InvalidOperationException($"{MostTabs} Tabs did not bring the ring to {name}.");
    }

    private static string Ring(LayoutDump d) => d.Ringed is { } r ? $"the ring round {r.Path}" : "no ring";
}
