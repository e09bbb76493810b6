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

    /// <summary>Presses at most this often to reach a button before the road gives up.</summary>
    private const int MostKeys = 40;

    [Fact]
    public void A_doll_is_made_dressed_and_saved_with_the_keyboard_alone()
    {
        using var game = GameProcess.Start(session, arguments: "--mute");
        var road = game.Drive(Timeout);
        road.WaitFor(d => d.Scene == 0 && d.Contains("StartBtn"), "the title");

        road.Key("Tab", d => d.Ringed?.Name == "StartBtn", "the ring round Play", Ring);
        road.Key("Return", d => d.Scene == 1 && d.Contains("NewDollBtn"), "the editor's gallery", Ring);

        // The new doll is the gallery's last button and the skin tones come last in the wardrobe: Shift+Tab goes
        // round to them from wherever the ring stands when the screen opens.
        RingTo(road, ShiftTab, r => r.Name == "NewDollBtn", "the new doll");
        road.Key("Return", d => d.Contains("Main_Body_Panle_face") && d.Contains("SaveBtn"), "the wardrobe", Ring);

        RingTo(road, ShiftTab, r => r.Path.Contains("/SkinTone_Panle/", StringComparison.Ordinal), "a skin tone");
        var last = road.WaitFor(d => d.Ringed is not null, "the ringed skin tone").Ringed!;
        road.Key("Left", d => d.Ringed is { } r && r.Path != last.Path && r.Path.Contains("/SkinTone_Panle/", StringComparison.Ordinal),
            "the ring on the skin tone before", Ring);
        var tone = road.WaitFor(d => d.Ringed is not null, "the ringed skin tone").Ringed!;
        road.Key("Return", d => d.Contains(tone.Path + "/Marker"), $"the marker on skin tone {tone.Name}", Ring);

        RingTo(road, "Tab", r => r.Name == "SaveBtn", "Save");
        road.Key("Return", d => d.Ringed?.Name == "SaveYes", "the save question with the ring on Save", Ring);
        var saved = road.Key("Return", d => d.Contains("Body_Btn") && !d.Contains("Main_Body_Panle_face"), "the gallery with the saved doll", Ring);

        Assert.Single(saved.FindAll("Body_Btn"));
    }

    /// <summary>
    /// Shows the ring if it is hidden, then presses <paramref name="key"/> until the ring is round the wanted button,
    /// each press waited for until the ring moves. Whether a new screen opens with the ring already shown depends on
    /// when the key that opened it was taken, so the road asks only where the ring ends.
    /// </summary>
    private static void RingTo(Road road, string key, Func<LayoutObject, bool> wanted, string what)
    {
        var now = road.WaitFor(_ => true, "the screen");
        if (now.Ringed is null) now = road.Key("Tab", d => d.Ringed is not null, "the ring shown", Ring);
        for (int i = 0; i < MostKeys; i++)
        {
            var at = now.Ringed!;
            if (wanted(at)) return;
            now = road.Key(key, d => d.Ringed is { } r && r.Path != at.Path, $"the ring moved on from {at.Name}", Ring);
        }
        throw new InvalidOperationException($"{MostKeys} presses of {key} did not bring the ring to {what}.");
    }

    private static string Ring(LayoutDump d) => d.Ringed is { } r ? $"the ring round {r.Path}" : "no ring";
}
