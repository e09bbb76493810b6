/*
 * Plays the studio on a real store file in a temporary folder and checks what survives leaving,
 * restarting and unreadable data. Restart closes the running scene, lets a test alter the closed
 * store and opens a new scene on the same file, so the field s is replaced and anything taken from
 * the old scene is stale. Expected values are therefore read before the restart, and objects are
 * looked up again after it. A second, smaller class checks the order in which the back key closes
 * an advert and quits from the title.
 */
using System.Numerics;
using Engine;
using static Lunaquill.Tests.Scenes.SceneReach;

namespace Lunaquill.Tests.Studio;

/// <summary>
/// The scene and the doll being dressed are kept in a real store file as the player works: they come back after
/// the title, after a restart, and after an editing that was never ended.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class KeptWorkTests : IDisposable
{
    private static readonly WardrobeCategory Hair = WardrobeCatalogue.Hair;
    private static readonly WardrobeCategory Shirt = WardrobeCatalogue.All.First(c => c.Suffix == "TShirt");

    /// <summary>
    /// The new Guid gives each test a store of its own, so nothing kept by one can reach another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lunaquill-kept-" + Guid.NewGuid().ToString("N"));
    private StudioScene s;

    public KeptWorkTests() => s = Open();

    public void Dispose()
    {
        // The scene goes first because it holds the store file open, and the folder is deleted
        // with that file in it.
        s.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string StoreFile => Path.Combine(folder, "prefs.db");

    private PrefStore Store => s.H.Store;

    private StudioScene Open() => new(store: PrefStore.Open(StoreFile));

    /// <summary>The game ends without a question asked (its store closed after the frame), and starts again.</summary>
    private void Restart(Action<PrefStore>? meanwhile = null)
    {
        s.Dispose();
        // The game's store is closed by now and the new one is not yet open, so this short-lived
        // store has the file to itself.
        if (meanwhile is not null)
            using (var store = PrefStore.Open(StoreFile))
                meanwhile(store);
        s = Open();
        // A few frames for the new scene to bring the kept work back before a test looks at it.
        s.H.Step(0.1);
    }

    private string Toast => s.H.World.FindScript<Toast>()?.Showing ?? "";

    private Lunaquill.Studio Studio => s.H.World.FindScript<Lunaquill.Studio>()!;

    /// <summary>
    /// Each key is read as int, float and string together, so a change in any of the three makes
    /// two snapshots differ, whatever type the key was written with.
    /// </summary>
    private static Dictionary<string, string> Everything(PrefStore store) =>
        store.Keys.ToDictionary(k => k, k => $"{store.GetInt(k)} {store.GetFloat(k)} {store.GetString(k)}");

    /// <summary>
    /// One number per category in catalogue order, so an index in this array is the category's
    /// index in WardrobeCatalogue.All.
    /// </summary>
    private int[] WorkingKeys(int n) => [.. WardrobeCatalogue.All.Select(c => Store.GetInt(PrefKeys.Working(n, c.Suffix)))];

    /// <summary>A saved doll placed, a background, a sticker dragged aside and a text item with words of its own.</summary>
    private void BuildScene()
    {
        // The doll is saved before the rest because placing a character takes the number of a
        // saved one.
        int n = s.SaveNewDoll();
        s.ChooseBackground(3);
        var sticker = s.PlaceSticker(2);
        s.H.Drag(sticker.Name, new Vector2(200f, 700f));
        StudioScene.Words(s.PlaceText(1)).Value = "Picnic day";
        s.PlaceCharacter(n);
        s.H.Step(0.1);
    }

    /// <summary>A doll on the dressing table with a shirt, a hair item and a hair swatch's tint; her number.</summary>
    private int DressADoll(bool opened)
    {
        int n;
        if (opened)
        {
            n = s.SaveNewDoll();
            // Finds the gallery entry by its Creator's ObjInt. Single throws if the doll has no
            // entry or two, so a wrong doll is never opened.
            s.H.Press(s.H.Get("Body_Panle").Children.Single(e => e.GetScript<Creator>()?.ObjInt == n).FindChild("EditBtn")!);
        }
        else
        {
            // CharNo holds the number the next new doll will get, so it is read before the editing
            // begins.
            n = Store.GetInt(PrefKeys.CharNo);
            s.OpenNewDoll();
        }
        s.H.Step(0.05);
        s.Choose(Shirt, 2);
        s.Choose(Hair, 3);
        // Named throws unless exactly one object has this name, hidden ones included; At then
        // follows child positions 0, 0 and 5, counted from zero.
        s.H.Press(At(Named(s.H.World, "HairSwatches"), "0/0/5"));
        s.H.Step(0.05);
        return n;
    }

    [Fact]
    public void A_scene_left_for_the_title_is_there_again_on_Play()
    {
        BuildScene();
        var built = s.Document;

        s.H.Press("BackBtn");
        s.H.Step(0.1);
        s.H.Press("StartBtn");
        s.H.Step(0.1);

        // The sticker, the text and the character. Without this count, a scene lost before leaving
        // would still equal itself afterwards.
        Assert.Equal(3, built.Decorations.Count);
        Assert.Equal(built, s.Document);
    }

    [Fact]
    public void A_restart_on_the_same_store_shows_the_identical_scene_with_nothing_to_undo()
    {
        BuildScene();
        var built = s.Document;

        Restart();

        Assert.Equal(built, s.Document);
        // Bringing the scene back must not count as a step, or the first undo would empty it.
        Assert.False(Studio.History.CanUndo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_editing_never_ended_reopens_the_doll_with_her_working_keys_and_tints(bool opened)
    {
        int n = DressADoll(opened);
        var doll = s.Document.Doll!;
        var keys = WorkingKeys(n);
        // The record is the saved look and the working key the look being edited, so it is read
        // here to show later that the restart did not save the editing.
        var record = Store.GetInt(PrefKeys.Record(n, Hair.Suffix));
        // Proves that the choice of hair 3 reached the store before the restart; otherwise the
        // comparison below could match two unset keys.
        Assert.Equal(3, keys[WardrobeCatalogue.All.ToList().IndexOf(Hair)]);

        Restart();

        Assert.True(s.Ui.Main_Body_Panle_face!.IsShown);
        Assert.Equal("Body" + n, s.H.World.FindWithTag("Player")!.Name);
        // Tells a reopened doll from a new one: true means that saving goes to the existing
        // record, and it has to survive the restart.
        Assert.Equal(opened, s.H.World.FindScript<selfManager>()!.editAndReplace);
        Assert.Equal(doll, s.Document.Doll);
        Assert.Equal(keys, WorkingKeys(n));
        Assert.Equal("Hair/3", EditedDoll.Part(s.H.World, Hair.PartNames[0]).Sprite?.Name);
        Assert.Equal(record, Store.GetInt(PrefKeys.Record(n, Hair.Suffix)));
        Assert.Equal(Autosave.DollIsBack, Toast);
        Assert.False(Studio.History.CanUndo);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saving_a_doll_brought_back_writes_her_record_and_ends_the_editing(bool opened)
    {
        int n = DressADoll(opened);
        var hair = s.Document.Doll!.Hair;
        Restart();
        int next = Store.GetInt(PrefKeys.CharNo);

        s.Save();

        // A new doll uses up a number and raises CharNo by one; a reopened one keeps hers and
        // leaves it alone.
        Assert.Equal(opened ? next : next + 1, Store.GetInt(PrefKeys.CharNo));
        Assert.Equal(3, Store.GetInt(PrefKeys.Record(n, Hair.Suffix)));
        Assert.Equal(2, Store.GetInt(PrefKeys.Record(n, Shirt.Suffix)));
        // The document holds a colour channel from 0 to 1, while the record keeps it times 255, so
        // 0.5 would be stored as 127.5.
        Assert.Equal(hair.R * 255f, Store.GetFloat(PrefKeys.Record(n, "HairColorR")));
        Assert.Equal("", Store.GetString(EditingSession.Key));

        // A second restart shows that the editing has really ended: the gallery opens and no doll
        // is brought back.
        Restart();
        Assert.True(s.Ui.Main_Panle!.IsShown);
        Assert.Null(s.H.World.FindWithTag("Player"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Not_saving_a_doll_brought_back_writes_none_of_the_records_and_ends_the_editing(bool opened)
    {
        DressADoll(opened);
        Restart();
        s.H.Press("SaveBtn");
        // Keys beginning with "lq." are left out because the editing marker among them is expected
        // to change. ToList takes the snapshot now; a lazy query would read the store after SaveNo
        // and compare it with itself.
        var records = Everything(Store).Where(p => !p.Key.StartsWith("lq.", StringComparison.Ordinal)).ToList();

        s.H.Press("SaveNo");
        s.H.Step(0.05);

        Assert.Equal(records, Everything(Store).Where(p => !p.Key.StartsWith("lq.", StringComparison.Ordinal)));
        Assert.Equal("", Store.GetString(EditingSession.Key));
        Assert.Null(s.H.World.FindWithTag("Player"));
        Restart();
        Assert.True(s.Ui.Main_Panle!.IsShown);
    }

    /// <summary>
    /// Two of these are handled by name in the switch; any other is pressed as a button of that
    /// name, as SaveKeep is.
    /// </summary>
    public static TheoryData<string> WaysToKeepEditing => ["SaveKeep", "Escape", "beside the question"];

    [Theory]
    [MemberData(nameof(WaysToKeepEditing))]
    public void Keeping_on_editing_closes_the_question_and_changes_nothing_in_the_store(string way)
    {
        DressADoll(opened: false);
        s.H.Press("SaveBtn");
        var kept = Everything(Store);

        switch (way)
        {
            case "Escape":
                s.H.Host.Tap(Key.Escape);
                s.H.Step();
                break;
            case "beside the question":
                var beside = new Vector2(30f, 30f);
                // Makes sure that the point is covered by the question's Blocker, so the tap tests
                // closing beside it and not some button that happens to lie there.
                Assert.Equal("Blocker", s.H.World.UI.HitAt(beside)?.Name);
                s.H.Host.PointerDown(beside);
                s.H.Host.PointerUp(beside);
                s.H.Step();
                break;
            default:
                s.H.Press(way);
                break;
        }
        s.H.Step(0.1);

        Assert.False(s.Ui.dwnldPop!.IsShown);
        Assert.True(s.Ui.Main_Body_Panle_face!.IsShown);
        Assert.NotNull(s.H.World.FindWithTag("Player"));
        // The doll stays on the table and the whole store is compared, so a write to the marker or
        // a working key would be noticed too.
        Assert.Equal(kept, Everything(Store));
    }

    [Fact]
    public void Escape_in_the_editing_mode_asks_the_save_question_and_changes_nothing_in_the_store()
    {
        DressADoll(opened: false);
        var kept = Everything(Store);

        s.H.Host.Tap(Key.Escape);
        s.H.Step(0.1);

        // Escape only brings up the question here; the store changes once an answer is given.
        Assert.True(s.Ui.dwnldPop!.IsShown);
        Assert.Equal(kept, Everything(Store));
    }

    /// <summary>
    /// Each case fails at another stage of reading: text that breaks off, a version above the ones
    /// the game reads, a sticker index out of range, a doll number with no record, and a visitor
    /// with an item number the game lacks. The name is passed along for the failure message.
    /// </summary>
    public static TheoryData<string, string> UnreadableScenes => new()
    {
        { "not JSON", "{\"version\":1,\"decorations\":[" },
        { "newer", "{\"version\":3,\"decorations\":[]}" },
        { "no such sticker", "{\"version\":1,\"decorations\":[{\"kind\":\"Sticker\",\"index\":99,\"x\":0,\"y\":0,\"rotation\":0,\"scale\":1,\"flipped\":false}]}" },
        { "never saved", "{\"version\":1,\"decorations\":[{\"kind\":\"Character\",\"index\":5,\"x\":0,\"y\":0,\"rotation\":0,\"scale\":0.7,\"flipped\":false}]}" },
        { "a visitor wearing what the game lacks", "{\"version\":2,\"decorations\":[{\"kind\":\"Character\",\"index\":5,\"x\":0,\"y\":0,\"rotation\":0,\"scale\":0.7,\"flipped\":false,"
            + "\"visitor\":{\"items\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,900],\"colours\":[0,0,0,0,0,0]}}]}" },
    };

    [Fact]
    public void A_scene_kept_before_visitors_were_kept_comes_back_whole_and_stays_as_it_was_written()
    {
        int n = s.SaveNewDoll();
        // The character needs the number of a doll that really exists, so n is put in. Only that
        // last piece is interpolated, which is why its braces are doubled and those of the others
        // are not.
        string old = "{\"version\":1,\"background\":2,\"decorations\":["
            + "{\"kind\":\"Sticker\",\"index\":4,\"x\":12.5,\"y\":-30,\"rotation\":15,\"scale\":1.5,\"flipped\":true},"
            + "{\"kind\":\"Text\",\"index\":0,\"text\":\"Hi\",\"x\":0,\"y\":0,\"rotation\":0,\"scale\":1,\"flipped\":false},"
            + $"{{\"kind\":\"Character\",\"index\":{n},\"x\":-40,\"y\":60,\"rotation\":0,\"scale\":0.7,\"flipped\":false}}]}}";

        Restart(store => store.SetString(Autosave.SceneKey, old));

        Assert.Equal("", Toast);
        Assert.Equal(2, s.Document.Background);
        Assert.Equal(
        [
            new PlacedDecoration(DecorationKind.Sticker, 4, null, 12.5f, -30f, 15f, 1.5f, true),
            new PlacedDecoration(DecorationKind.Text, 0, "Hi", 0f, 0f, 0f, 1f, false),
            new PlacedDecoration(DecorationKind.Character, n, null, -40f, 60f, 0f, 0.7f, false),
        ], s.Document.Decorations);
        // The text is still the version 1 one, letter for letter, so reading an old scene does not
        // rewrite it in a newer form.
        Assert.Equal(old, Store.GetString(Autosave.SceneKey));
    }

    [Theory]
    [MemberData(nameof(UnreadableScenes))]
    public void An_unreadable_scene_is_told_gives_an_empty_scene_and_stays_kept_until_the_scene_changes(string what, string json)
    {
        Restart(store => store.SetString(Autosave.SceneKey, json));
        s.H.Step(0.5);

        Assert.True(Toast.StartsWith("Your last scene could not be shown", StringComparison.Ordinal), $"{what}: \"{Toast}\"");
        Assert.Empty(s.Document.Decorations);
        // The empty scene on show must not be saved over the kept text merely because the game
        // started; a copy is set aside under the second key as well.
        Assert.Equal(json, Store.GetString(Autosave.SceneKey));
        Assert.Equal(json, Store.GetString(Autosave.UnreadSceneKey));

        // The first real change is what replaces the text under SceneKey. The copy under
        // UnreadSceneKey stays, so the unreadable scene is still not lost.
        s.PlaceSticker(1);
        s.H.Step();

        Assert.Equal(s.Document, SceneDocumentJson.Read(Store.GetString(Autosave.SceneKey)).Document);
        Assert.Equal(json, Store.GetString(Autosave.UnreadSceneKey));
    }

    [Fact]
    public void An_editing_that_cannot_be_brought_back_is_told_and_its_marker_kept()
    {
        // The marker claims that saved doll 7 was being edited, but this store has no doll saved,
        // so there is nothing to reopen.
        const string session = "{\"version\":1,\"number\":7,\"opened\":true}";
        Restart(store => store.SetString(EditingSession.Key, session));
        s.H.Step(0.5);

        Assert.StartsWith("Your unsaved doll could not be brought back", Toast);
        Assert.True(s.Ui.Main_Panle!.IsShown);
        // The marker stays in the store as written, although the gallery is shown in place of the
        // editing.
        Assert.Equal(session, Store.GetString(EditingSession.Key));
    }

    [Fact]
    public void Clearing_the_scene_is_kept_and_undone_in_one_step()
    {
        s.PlaceSticker(1);
        s.PlaceSticker(4);
        s.H.Step(0.5);
        // Confirms that both stickers reached the store, so the zero after the reset is a real
        // change.
        Assert.Equal(2, KeptDecorations());

        s.H.Press("SettingBtn");
        s.H.Press("ResetScene");
        s.H.Press("ResetYes");
        s.H.Step();
        Assert.Equal(0, KeptDecorations());

        s.H.Press("UndoBtn");
        s.H.Step();
        // One undo brings both stickers back, so the reset is a single step, and the store follows
        // the undo as it does the reset.
        Assert.Equal(2, KeptDecorations());
    }

    /// <summary>
    /// Reads the store and not the scene on show, so these counts prove what was written. It needs
    /// a readable scene under the key.
    /// </summary>
    private int KeptDecorations() => SceneDocumentJson.Read(Store.GetString(Autosave.SceneKey)).Document!.Decorations.Count;
}

[Collection(ClassWideStateCollection.Name)]
public sealed class TitleBackKeyTests : IDisposable
{
    private readonly GameHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_back_key_on_the_title_closes_a_showing_advert_before_it_quits()
    {
        h.StartGame(adverts: new AdvertSettings(LoadLatency: 0.1));
        // Longer than the 0.1 seconds the adverts take to load, so one is ready when ShowAds is
        // called.
        h.Step(0.3);
        AdsCotroller.ShowAds();
        h.Step();
        var advert = h.World.FindScript<HouseAdverts>()!.Look.Interstitial;
        Assert.True(advert.IsShown);

        // The first press is used up by the advert and must not request quitting as well; the
        // second finds nothing open and quits.
        h.Host.Tap(Key.Escape);
        h.Step();

        Assert.False(advert.IsShown);
        Assert.False(h.World.QuitRequested);

        h.Host.Tap(Key.Escape);
        h.Step();

        Assert.True(h.World.QuitRequested);
    }
}
