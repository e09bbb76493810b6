/*
 * Drops files onto a running studio scene and checks what opens, what the toast says and what the
 * store holds. One scene makes a picture and a character card by pressing the game's own buttons,
 * and a second scene, with dolls of its own, receives them in either order. A separate test drops
 * a text file named as a PNG and compares the scene and the store's files before and after.
 */
using Engine;
using Lunaquill.Tests.Studio;

namespace Lunaquill.Tests.Files;

/// <summary>Files dropped onto the window open one after another, in the order they came, each once.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DroppedFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lunaquill-drop-").FullName;
    /// <summary>
    /// The scene that makes the files. Its album folder holds them, so it must stay alive until the
    /// receiving scene has opened them.
    /// </summary>
    private readonly StudioScene maker = new();

    public void Dispose()
    {
        maker.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private string Album => Path.Combine(maker.H.Pictures.Pictures, "Primfold");

    /// <summary>A portrait of a background and two stickers, and the card of a dressed character: their files.</summary>
    private (string Picture, string Card, SceneDocument Scene, CharacterRecord Record) Make()
    {
        // The number finds this doll's entry in the gallery panel below, where the card is made.
        int n = maker.SaveNewDoll();
        maker.ChooseBackground(2);
        maker.PlaceSticker(1);
        maker.PlaceSticker(4).Rotation = 20f;
        maker.H.Step();
        var scene = maker.Document;
        maker.H.Press("CamBtn");
        maker.H.Press("CaptureBtn");
        maker.H.Step(0.3);
        // Single holds because only the portrait has been saved so far. The card is made
        // afterwards and is then picked out as the file that is not this one.
        string picture = Directory.GetFiles(Album).Single();
        maker.H.Press("CloseBtn");
        maker.H.Press("btn_body");
        maker.H.Press(maker.H.Get("Body_Panle").Children.Single(e => !e.IsRemoving && e.GetScript<Creator>()?.ObjInt == n).GetChild(3));
        string card = Directory.GetFiles(Album).Single(f => f != picture);
        return (picture, card, scene, CharacterRecord.Read(maker.H.Store, n));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dropped_picture_and_card_both_open_in_the_order_dropped(bool cardFirst)
    {
        var (picture, card, scene, record) = Make();
        using var s = new StudioScene();
        s.SaveNewDoll();
        s.SaveNewDoll();
        // Read before the drop: the import files the doll under this number and raises the counter
        // by one.
        int next = s.H.Store.GetInt(PrefKeys.CharNo);

        s.H.Host.Drop(cardFirst ? [card, picture] : [picture, card]);
        s.H.Step(0.5);

        Assert.Equal(scene, s.Document);
        Assert.Equal(next + 1, s.H.Store.GetInt(PrefKeys.CharNo));
        Assert.Equal(record, CharacterRecord.Read(s.H.Store, next));
        // Each file tells how it went, in the order dropped.
        string[] said = cardFirst ? [FileOpener.CardImported(next), FileOpener.Opened] : [FileOpener.Opened, FileOpener.CardImported(next)];
        var toast = s.H.World.FindScript<Toast>()!;
        Assert.Equal(said[0], toast.Showing);
        // The second message waits for the first, so the clock must run for a whole showing before
        // it can be read.
        s.H.Step(Toast.ShownFor);
        Assert.Equal(said[1], toast.Showing);
        if (!s.Ui.Main_body_panle!.IsShown) s.H.Press("btn_body");
        Assert.Contains(s.H.Get("Body_Panle").Children, e => !e.IsRemoving && e.GetScript<Creator>()?.ObjInt == next);
    }

    [Fact]
    public void A_dropped_file_that_is_not_a_picture_says_so_and_leaves_the_store_as_it_was()
    {
        // The store is a real file here, so that its bytes can be compared.
        string storeFile = Path.Combine(folder, "prefs.db");
        string letter = Path.Combine(folder, "letter.png");
        File.WriteAllText(letter, "a letter, not a picture");
        using var store = PrefStore.Open(storeFile);
        using var s = new StudioScene(store: store);
        s.SaveNewDoll();
        s.PlaceSticker(1);
        s.H.Step();
        var scene = s.Document;
        var bytes = StoreBytes();

        s.H.Host.Drop(letter);
        s.H.Step(0.1);

        Assert.Equal(FileOpener.NotPng, s.H.World.FindScript<Toast>()!.Showing);
        Assert.Equal(scene, s.Document);
        Assert.Equal(bytes, StoreBytes());
    }

    /// <summary>
    /// The pattern also takes in files beside the database whose names begin with prefs.db, so a
    /// change written to one of those shows as well.
    /// </summary>
    private Dictionary<string, byte[]> StoreBytes() =>
        Directory.GetFiles(folder, "prefs.db*").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
}
