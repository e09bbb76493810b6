/*
 * Walks the Tab key round the screens of the game and compares the stops with an expected order.
 * Each case builds its own game, follows one of the Roads to a screen with pointer presses, then
 * lets Round tap Tab until a stop repeats. Where the ring first lands does not matter, because the
 * round is turned to begin at the first expected name before it is compared. The presses must come
 * before the first Tab, as Round records only what the ring reaches on the screen then shown.
 */
using Engine;
using Lunaquill.Tests.Scenes;

namespace Lunaquill.Tests.Keyboard;

/// <summary>
/// The order Tab takes over each screen and popup of the real game: a row at a time from the top, each row from
/// the left, a panel's or a grid cell's buttons together; a popup keeps Tab to its own buttons.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class KeyboardOrderTests
{
    /// <summary>
    /// Seconds run after each press, so that what it opened is in place before the next name is
    /// looked up.
    /// </summary>
    private const double Settle = 0.3;

    /// <summary>How each screen is reached from the gallery, by the pointer.</summary>
    private static readonly Dictionary<string, Action<GameHarness>> Roads = new()
    {
        ["gallery"] = _ => { },
        ["gallery backgrounds"] = h => Press(h, "btn_bg"),
        ["gallery stickers"] = h => Press(h, "btn_decore"),
        ["gallery words"] = h => Press(h, "btn_text"),
        ["gallery with a saved doll"] = h => Press(h, "NewDollBtn", "SaveBtn", "SaveYes"),
        ["gallery panel down"] = h => Press(h, "DownBtn"),
        ["settings popup"] = h => Press(h, "SettingBtn"),
        ["clear question"] = h => Press(h, "SettingBtn", "ResetScene"),
        ["delete question"] = h => Press(h, "NewDollBtn", "SaveBtn", "SaveYes", "DeleteBtn"),
        ["history strip"] = h => Press(h, "HistoryBtn"),
        ["capture mode"] = h => Press(h, "CamBtn"),
        ["share sheet"] = h => Press(h, "CamBtn", "ShareBtn"),
        ["editing mode"] = h => Press(h, "NewDollBtn"),
        ["editing mode hair"] = h => Press(h, "NewDollBtn", "Btn_Hair"),
        ["editing mode wings"] = h => Press(h, "NewDollBtn", "Btn_Wings"),
        ["save question"] = h => Press(h, "NewDollBtn", "SaveBtn"),
        ["hair colour editor"] = h => Press(h, "NewDollBtn", "Btn_Hair", "EditHairColourBtn"),
        ["wing colour editor"] = h => Press(h, "NewDollBtn", "Btn_Wings", "EditWingColourBtn"),
        ["video question"] = h =>
        {
            // The video question comes from an item, not a named button. Children are numbered
            // from 0, so the child at index FreeCount has exactly FreeCount items before it.
            Press(h, "NewDollBtn", "Btn_Hair");
            h.Press(SceneReach.At(h.Get(WardrobeCatalogue.Hair.ItemPanel), $"0/0/0/{WardrobeCatalogue.Hair.FreeCount}"));
            h.Step(Settle);
        },
    };

    private static void Press(GameHarness h, params string[] names)
    {
        // Each name is looked up only after the press before it, since a popup's buttons may not
        // be shown earlier, and Get throws for an object that is not shown. Pressing the object
        // rather than its name also scrolls it into view and fails if something covers it.
        foreach (var name in names)
        {
            h.Press(h.Get(name));
            h.Step(Settle);
        }
    }

    /// <summary>
    /// The count covers the whole round, while the names give only its beginning. For the gallery
    /// backgrounds, 34 is the 9 named buttons and 25 grid entries, of which just 0, 1 and 2 are
    /// spelled out.
    /// </summary>
    [Theory]
    [InlineData("title", 1, "StartBtn")]
    [InlineData("gallery", 10, "BackBtn HistoryBtn CamBtn SettingBtn btn_body btn_bg btn_decore btn_text DownBtn NewDollBtn")]
    [InlineData("gallery backgrounds", 34, "BackBtn HistoryBtn CamBtn SettingBtn btn_body btn_bg btn_decore btn_text DownBtn 0 1 2")]
    [InlineData("gallery stickers", 201, "BackBtn HistoryBtn CamBtn SettingBtn btn_body btn_bg btn_decore btn_text DownBtn 0 1 2")]
    [InlineData("gallery words", 19, "BackBtn HistoryBtn CamBtn SettingBtn btn_body btn_bg btn_decore btn_text DownBtn 0 1 2")]
    [InlineData("gallery with a saved doll", 14, "BackBtn HistoryBtn CamBtn SettingBtn btn_body btn_bg btn_decore btn_text DownBtn NewDollBtn EditBtn Body_Btn")]
    [InlineData("gallery panel down", 1, "BtnUp")]
    [InlineData("settings popup", 5, "SettingsClose Sound Music Language ResetScene")]
    [InlineData("clear question", 2, "ResetYes ResetNo")]
    [InlineData("delete question", 2, "DeleteYes DeleteNo")]
    [InlineData("history strip", 0, "")]
    [InlineData("capture mode", 7, "DoubleBtn TransparentBtn PortraitBtn SquareBtn CaptureBtn ShareBtn CloseBtn")]
    [InlineData("share sheet", 4, "ShareOpen ShareCopy ShareFolder ShareCancel")]
    [InlineData("editing mode", 33, "HistoryBtn SaveBtn DiceBtn KeepsBtn Btn_Face Btn_Hair Btn_Eys")]
    [InlineData("editing mode hair", 88, "HistoryBtn SaveBtn DiceBtn KeepsBtn Btn_Face Btn_Hair Btn_Eys")]
    [InlineData("editing mode wings", 56, "HistoryBtn SaveBtn DiceBtn KeepsBtn Btn_Face Btn_Hair Btn_Eys")]
    [InlineData("save question", 3, "SaveYes SaveNo SaveKeep")]
    [InlineData("hair colour editor", 3, "HairEyedropperBtn ConfirmHairColour CancelHairColour")]
    [InlineData("wing colour editor", 3, "WingEyedropperBtn ConfirmWingColour CancelWingColour")]
    [InlineData("video question", 3, "VideoYes TryOn VideoNo")]
    public void Tab_goes_round_each_screen_in_reading_order(string screen, int count, string first)
    {
        using var h = new GameHarness();
        if (screen == "title") h.StartGame();
        else
        {
            h.StartEditor();
            Roads[screen](h);
        }
        h.Step(Settle);

        var round = Round(h);

        // Removing empty entries turns the history strip's empty text into no names at all, where
        // a plain split would give one empty name.
        string[] expected = first.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Turns the round to start at the first expected name: stops C, A, B with A expected first
        // give start 1 and the order A, B, C. FindIndex gives -1 when the name is missing or none
        // is expected, and Max makes that 0, so the round is then compared as it came.
        int start = Math.Max(0, round.FindIndex(p => p.Split('/')[^1] == expected.FirstOrDefault()));
        var names = round.Skip(start).Concat(round.Take(start)).Select(p => p.Split('/')[^1]).ToList();
        Assert.Equal(expected, names.Take(expected.Length));
        Assert.Equal(count, names.Count);
    }

    /// <summary>The paths Tab visits until it comes back to one it has been to.</summary>
    private static List<string> Round(GameHarness h)
    {
        var seen = new List<string>();
        // The limit only ends a round that never repeats; it must stay above the largest expected
        // count, 201, or the list would be cut short.
        for (int i = 0; i < 500; i++)
        {
            h.Host.Tap(Key.Tab);
            h.Step();
            // Stops when no object holds the ring, which gives an empty list for the history
            // strip, or at the first repeat. Whole paths are compared because grid entries have
            // short names such as 0 that may occur in more than one place.
            if (h.World.UI.KeyFocus.Ringed?.Owner.Path is not { } path || seen.Contains(path)) break;
            seen.Add(path);
        }
        return seen;
    }
}
