/*
 * Saves a fully decorated scene by each of the three routes and checks that the file itself
 * carries enough to rebuild it. Arrange builds the scene, Save presses the buttons and finds the
 * file, and FileOpener opens it again, either in a second scene or in the one that made it.
 * Snapshot, which VisitorRestoreTests uses too, shows whether opening changed the store.
 */
using System.Numerics;
using Engine;
using Lunaquill.Tests.Studio;

namespace Lunaquill.Tests.Files;

[Collection(ClassWideStateCollection.Name)]
public class EditablePictureTests : IDisposable
{
    private readonly StudioScene s = new();

    public void Dispose() => s.Dispose();

    private string Album => Path.Combine(s.H.Pictures.Pictures, "Primfold");

    /// <summary>A scene with a background and every kind of decoration, turned, sized and mirrored.</summary>
    private SceneDocument Arrange()
    {
        // Read before the doll is made, because the counter holds the number the next saved doll
        // gets. PlaceCharacter needs it further down.
        int n = s.H.Store.GetInt(PrefKeys.CharNo);
        s.OpenNewDoll();
        s.Choose(WardrobeCatalogue.Hair, 2);
        s.Choose(WardrobeCatalogue.Wings, 1);
        s.Save();
        s.ChooseBackground(3);
        var sticker = s.PlaceSticker(2);
        sticker.Rotation = 37.5f;
        // A negative x scale mirrors the sticker while its size stays 1.75, so the saved scene has
        // to keep mirroring apart from size.
        sticker.LocalScale = new Vector3(-1.75f, 1.75f, 1.75f);
        var text = s.PlaceText(1);
        StudioScene.Words(text).Value = "Hello ✿ there";
        text.Rotation = -90f;
        text.LocalScale = new Vector3(0.5f);
        var doll = s.PlaceCharacter(n);
        doll.LocalPosition = new Vector3(-120.25f, 33f, 0f);
        doll.LocalScale = new Vector3(-1.4f, 1.4f, 1.4f);
        s.PlaceSticker(0).LocalPosition = new Vector3(200f, -300f, 0f);
        // One step runs before the document is read, so that it is taken from a settled scene.
        s.H.Step();
        return s.Document;
    }

    public static TheoryData<string> Saves => ["portrait", "square", "share"];

    [Theory]
    [MemberData(nameof(Saves))]
    public void Every_saved_picture_carries_its_scene_and_the_records_of_its_characters(string save)
    {
        var arranged = Arrange();

        string file = Save(save);

        // Reads the scene straight from the file's text chunk, so a failure here lies in saving
        // and not in opening.
        var text = PngText.Read(File.ReadAllBytes(file), PictureFormat.SceneKeyword, FileOpener.MaxTextBytes);
        Assert.Equal(PngTextStatus.Found, text.Status);
        var (picture, problem, _) = PictureFormat.ReadScene(text.Text!);
        Assert.Equal(PictureProblem.None, problem);
        Assert.Equal(arranged, picture!.Scene);
        // Arrange places exactly one character, which is why Single can be used for it here and in
        // the tests below.
        int n = arranged.Decorations.Single(d => d.Kind == DecorationKind.Character).Index;
        Assert.Equal(CharacterRecord.Read(s.H.Store, n), picture.Characters.Single().Record);
        Assert.True(PngCodec.IsCompletePng(file));
    }

    [Fact]
    public void Opening_a_saved_picture_in_another_game_rebuilds_the_scene_and_adds_its_dolls_only_when_asked()
    {
        var arranged = Arrange();
        int n = arranged.Decorations.Single(d => d.Kind == DecorationKind.Character).Index;
        var record = CharacterRecord.Read(s.H.Store, n);
        string file = Save("portrait");
        using var other = new StudioScene();
        // The other game has dolls of its own, so the visitor has to be kept apart from an
        // existing gallery.
        other.SaveNewDoll();
        other.SaveNewDoll();
        var keys = Snapshot(other.H.Store);

        string said = FileOpener.Open(other.H.World, file);
        other.H.Step();

        Assert.Equal(FileOpener.OpenedWithVisitors, said);
        // The expected scene is the arranged one, except that its character carries its record
        // along as a visitor, since this gallery does not hold it.
        var visiting = arranged with
        {
            Decorations = [.. arranged.Decorations.Select(d => d.Kind == DecorationKind.Character ? d with { Visitor = record } : d)],
        };
        Assert.Equal(visiting, other.Document);
        Assert.Equal(keys, Snapshot(other.H.Store));
        Assert.True(other.H.Get("AddDollsBtn").IsShown);

        // The number the visitor will get once it is added, read before the button raises the
        // counter.
        int next = other.H.Store.GetInt(PrefKeys.CharNo);
        other.H.Press("AddDollsBtn");
        other.H.Step(0.05);

        Assert.Equal(next + 1, other.H.Store.GetInt(PrefKeys.CharNo));
        Assert.Equal(record, CharacterRecord.Read(other.H.Store, next));
        Assert.Equal(next, other.Document.Decorations.Single(d => d.Kind == DecorationKind.Character).Index);
        Assert.Contains(other.H.Get("Body_Panle").Children, e => !e.IsRemoving && e.GetScript<Creator>()?.ObjInt == next);
        Assert.Null(other.H.Find("AddDollsBtn"));
    }

    [Fact]
    public void Opening_a_picture_of_the_game_own_characters_places_them_and_adds_no_one()
    {
        var arranged = Arrange();
        string file = Save("portrait");
        s.H.Press("CloseBtn");
        // Loops over a copy, so the list may change while its objects are removed. The list is
        // then cleared, to leave an empty scene for the picture to fill.
        foreach (var o in s.Ui.allsticker.ToArray()) o.Remove();
        s.Ui.allsticker.Clear();
        s.H.Step();
        // Taken after the clearing, so that only what the opening does can make a difference.
        var keys = Snapshot(s.H.Store);

        Assert.Equal(FileOpener.Opened, FileOpener.Open(s.H.World, file));
        s.H.Step();

        Assert.Equal(arranged, s.Document);
        Assert.Equal(keys, Snapshot(s.H.Store));
        Assert.Null(s.H.Find("AddDollsBtn"));
    }

    /// <summary>
    /// Presses the buttons for one way of saving and returns the file's path. A portrait or square
    /// is found as the album's only file, so a test can save just one of them per scene; a share
    /// goes to a fixed name in the data folder.
    /// </summary>
    private string Save(string kind)
    {
        s.H.Press("CamBtn");
        switch (kind)
        {
            case "portrait":
                s.H.Press("CaptureBtn");
                break;
            case "square":
                s.H.Press("SquareBtn");
                s.H.Press("SquareSaveBtn");
                break;
            default:
                s.H.Press("ShareBtn");
                break;
        }
        // Lets the game run on for a moment so that the file is there to be found.
        s.H.Step(0.3);
        return kind == "share" ? Path.Combine(s.H.Pictures.Data, "Lunaquill.png") : Directory.GetFiles(Album).Single();
    }

    /// <summary>The store but the kept scene, which follows the platform whatever shows on it.</summary>
    internal static Dictionary<string, string> Snapshot(PrefStore store) =>
        store.Keys.Where(k => k != Autosave.SceneKey).ToDictionary(k => k, k => $"{store.GetInt(k)}|{store.GetFloat(k)}|{store.GetString(k)}");
}
