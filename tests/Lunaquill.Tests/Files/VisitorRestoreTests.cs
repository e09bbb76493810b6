/*
 * Opens pictures whose character is not in the gallery and follows that visitor through undo,
 * redo, restart, saving again and being added to the gallery. The constructor sets up a store on
 * disk with one gallery doll, also placed in the scene. Stranger makes a record that differs from
 * that doll, Picture writes it into a small file, and OpenVisitor opens the file and returns the
 * look that later checks compare with. Restart replaces the scene with a new one on the same
 * store, so tests must reach the scene through the field and not keep objects from before.
 */
using Engine;
using Lunaquill.Tests.Studio;

namespace Lunaquill.Tests.Files;

/// <summary>
/// A visitor (a character an opened picture brought, not in the gallery) comes back as itself after an undo and a
/// restart, whether its number is one of the gallery's dolls or free; once added to the gallery it comes back as
/// that gallery doll.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class VisitorRestoreTests : IDisposable
{
    /// <summary>
    /// The position of hair among the wardrobe's categories, which is also its position in a
    /// record's Items.
    /// </summary>
    private static readonly int HairAt = WardrobeCatalogue.All.ToList().IndexOf(WardrobeCatalogue.Hair);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "lunaquill-visitors-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because Restart puts a new scene here.
    /// </summary>
    private StudioScene s;
    private readonly int galleryDoll;

    public VisitorRestoreTests()
    {
        Directory.CreateDirectory(folder);
        s = Open();
        galleryDoll = s.SaveNewDoll();
        // The gallery doll stands in the scene first, so an undo after opening a picture has
        // something to go back to.
        s.PlaceCharacter(galleryDoll);
        s.H.Step(0.1);
    }

    public void Dispose()
    {
        // The scene goes before its folder, since its store lies in there.
        s.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private StudioScene Open() => new(store: PrefStore.Open(Path.Combine(folder, "prefs.db")));

    /// <summary>
    /// Closes the scene before opening the next, as both use the same prefs.db. Only what reached
    /// the store survives.
    /// </summary>
    private void Restart()
    {
        s.Dispose();
        s = Open();
        s.H.Step(0.1);
    }

    private Lunaquill.Studio Studio => s.H.World.FindScript<Lunaquill.Studio>()!;

    /// <summary>The gallery doll's record with other hair and another hair tint: a character of another game.</summary>
    private CharacterRecord Stranger()
    {
        var own = CharacterRecord.Read(s.H.Store, galleryDoll);
        var items = own.Items.ToArray();
        // Always gives another hair than the doll's own: 2 becomes 3, and anything else becomes 2.
        items[HairAt] = items[HairAt] == 2 ? 3 : 2;
        var colours = own.Colours.ToArray();
        // Moves the first colour value across 100, so it always changes: 150 becomes 20, and 50
        // becomes 200.
        colours[0] = colours[0] > 100f ? 20f : 200f;
        return new CharacterRecord(items, colours);
    }

    /// <summary>A small picture whose scene holds one character numbered <paramref name="number"/> wearing <paramref name="record"/>.</summary>
    private string Picture(int number, CharacterRecord record)
    {
        // The position and scale are fixed here, and the gallery test below expects the same -80,
        // 40 and PlacedScale back.
        var scene = new SceneDocument(SceneDocument.CurrentVersion, 1,
            [new PlacedDecoration(DecorationKind.Character, number, null, -80f, 40f, 0f, Creator.PlacedScale, false)], null);
        var text = PictureFormat.SceneText(new PictureScene(scene, [new CarriedCharacter(number, [.. record.Items], [.. record.Colours])]));
        string path = Path.Combine(folder, $"picture{number}.png");
        // The 4 by 4 image only has to be a valid PNG. What is tested travels in the text inserted
        // into it.
        File.WriteAllBytes(path, PngText.Insert(PngCodec.Encode(new RgbImage(4, 4)), [text]));
        return path;
    }

    /// <summary>
    /// Throws unless exactly one character stands in the scene, so it also guards against a visitor
    /// being added beside the old doll.
    /// </summary>
    private SceneObject OnlyCharacter() => LiveScene.Decorations(s.Ui).Single(d => d.Kind == DecorationKind.Character).Object;

    /// <summary>What a placed character shows: each part's sprite and tint.</summary>
    private static string[] Look(SceneObject placed) =>
        [.. placed.Children.Select(c => c.GetScript<Image>() is { } i && c.IsShown ? $"{i.Sprite?.Name}/{i.Color}" : "-")];

    /// <summary>Opens the picture and gives the look its visitor shows.</summary>
    private string[] OpenVisitor(int number, CharacterRecord record)
    {
        Assert.Equal(FileOpener.OpenedWithVisitors, FileOpener.Open(s.H.World, Picture(number, record)));
        s.H.Step(0.1);
        var shown = Look(OnlyCharacter());
        // The visitor must look unlike the gallery doll. Otherwise a later mix-up of the two,
        // which can share a number, would go unnoticed.
        Assert.NotEqual(Look(Gallery(galleryDoll)), shown);
        return shown;
    }

    /// <summary>
    /// The doll shown inside the gallery entry of number n, reached by its fixed place among the
    /// entry's children.
    /// </summary>
    private SceneObject Gallery(int n) =>
        s.H.Get("Body_Panle").Children.Single(e => !e.IsRemoving && e.GetScript<Creator>()?.ObjInt == n).GetChild(2).GetChild(0);

    /// <summary>
    /// Checks the number, the record and the drawn look separately, since a right document could
    /// still be drawn as the wrong doll. The button must be there because the visitor is still not
    /// in the gallery.
    /// </summary>
    private void AssertVisitorBack(int number, CharacterRecord record, string[] shown)
    {
        var d = s.Document.Decorations.Single(d => d.Kind == DecorationKind.Character);
        Assert.Equal(number, d.Index);
        Assert.Equal(record, d.Visitor);
        Assert.Equal(shown, Look(OnlyCharacter()));
        Assert.NotNull(s.H.Find("AddDollsBtn"));
    }

    public static TheoryData<string> Numbers => ["the gallery doll's", "free"];

    /// <summary>
    /// With gallery doll 3, "free" gives 9, a number no saved doll has; the other case gives 3
    /// itself, where visitor and doll clash.
    /// </summary>
    private int NumberOf(string which) => which == "free" ? galleryDoll + 6 : galleryDoll;

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Undoing_back_over_an_opened_picture_and_redoing_brings_the_visitor_back_as_itself(string which)
    {
        int number = NumberOf(which);
        var record = Stranger();
        var before = s.Document;
        var shown = OpenVisitor(number, record);

        Studio.Undo();
        s.H.Step(0.1);
        Assert.Equal(before, s.Document);
        Assert.Null(s.H.Find("AddDollsBtn"));

        Studio.Redo();
        s.H.Step(0.1);
        AssertVisitorBack(number, record, shown);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_kept_scene_brings_the_visitor_back_as_itself_after_a_restart(string which)
    {
        int number = NumberOf(which);
        var record = Stranger();
        // Taken before the picture is opened, so it proves that neither the opening nor the
        // restart added the visitor to the store.
        var keys = EditablePictureTests.Snapshot(s.H.Store);
        var shown = OpenVisitor(number, record);

        Restart();

        // Coming back after a restart must show no message, whether there is no toast at all or an
        // empty one.
        Assert.Equal("", s.H.World.FindScript<Toast>()?.Showing ?? "");
        AssertVisitorBack(number, record, shown);
        Assert.Equal(keys, EditablePictureTests.Snapshot(s.H.Store));
    }

    [Fact]
    public void A_picture_of_a_visitor_beside_the_gallery_doll_of_its_number_reopens_both_as_they_were()
    {
        var record = Stranger();
        var shown = OpenVisitor(galleryDoll, record);
        // Same number as the visitor but with no visitor record, so this one stands for the
        // gallery's own doll.
        var own = new PlacedDecoration(DecorationKind.Character, galleryDoll, null, 120f, -60f, 0f, Creator.PlacedScale, false);
        Assert.Null(LiveScene.Apply(s.H.World, s.Document with { Decorations = [.. s.Document.Decorations, own] }));
        s.H.Step(0.1);
        var saved = s.Document;
        s.H.Press("CamBtn");
        s.H.Press("CaptureBtn");
        s.H.Step(0.3);
        string file = Directory.GetFiles(Path.Combine(s.H.Pictures.Pictures, "Primfold")).Single();
        s.H.Press("CloseBtn");
        // Empties the scene, so that all that comes back is read from the file.
        Assert.Null(LiveScene.Apply(s.H.World, saved with { Decorations = [] }));
        s.H.Step(0.1);

        Assert.Equal(FileOpener.OpenedWithVisitors, FileOpener.Open(s.H.World, file));
        s.H.Step(0.1);

        Assert.Equal(saved, s.Document);
        var looks = LiveScene.Decorations(s.Ui).Select(d => Look(d.Object)).ToList();
        // The visitor comes first because the gallery doll was appended after it. Equal numbers
        // make the looks the only way to tell them apart on screen.
        Assert.Equal([shown, Look(Gallery(galleryDoll))], looks);
    }

    [Fact]
    public void A_visitor_added_to_the_gallery_comes_back_as_that_gallery_doll()
    {
        var record = Stranger();
        var shown = OpenVisitor(galleryDoll, record);
        int next = s.H.Store.GetInt(PrefKeys.CharNo);
        s.H.Press("AddDollsBtn");
        s.H.Step(0.1);

        Studio.Undo();
        s.H.Step(0.1);
        Studio.Redo();
        s.H.Step(0.1);

        // The character now goes by its new gallery number and carries no visitor record, although
        // the picture named it galleryDoll.
        var expected = new PlacedDecoration(DecorationKind.Character, next, null, -80f, 40f, 0f, Creator.PlacedScale, false);
        Assert.Equal([expected], s.Document.Decorations);
        Assert.Equal(shown, Look(OnlyCharacter()));
        Assert.Null(s.H.Find("AddDollsBtn"));

        Restart();

        Assert.Equal([expected], s.Document.Decorations);
        Assert.Equal(shown, Look(OnlyCharacter()));
        Assert.Null(s.H.Find("AddDollsBtn"));
        // The counter has risen by just one, so undo, redo and restart did not add the doll again.
        Assert.Equal(next + 1, s.H.Store.GetInt(PrefKeys.CharNo));
        Assert.Equal(record, CharacterRecord.Read(s.H.Store, next));
    }
}
