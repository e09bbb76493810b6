/*
 * Checks the scene document, the value that captures what stands in the editor, from three sides.
 * Tests build a scene through StudioScene and read it back as s.Document, send documents through
 * SceneDocumentJson to text and back, and put them into a running world with LiveScene.Apply.
 * Reading and applying report failure as text, in read.Problem or as the returned string, and null
 * there means success. Comparisons are by value over the whole document, so a field that is lost
 * or altered on the way makes them fail.
 */
using System.Numerics;

namespace Lunaquill.Tests.Studio;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// the language is switched through the static Texts.Current.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class SceneDocumentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each starts with its own
    /// scene and Dispose ends it.
    /// </summary>
    private readonly StudioScene s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void The_document_holds_the_background_and_every_decoration_back_to_front_as_placed()
    {
        // The doll has to be saved first, since its number is what PlaceCharacter takes and what
        // the document stores as the decoration's index.
        int n = s.SaveNewDoll();
        s.ChooseBackground(5);
        var sticker = s.PlaceSticker(3);
        var text = s.PlaceText(1);
        StudioScene.Words(text).Value = "Hello";
        var placed = s.PlaceCharacter(n);
        sticker.Rotation = 30f;
        // A mirrored decoration has a negative X scale. The document splits it into size and flip,
        // so (-2, 2, 2) is expected below as scale 2 with the flip set to true.
        sticker.LocalScale = new Vector3(-2f, 2f, 2f);

        var d = s.Document;

        Assert.Equal(SceneDocument.CurrentVersion, d.Version);
        Assert.Equal(5, d.Background);
        // A saved doll does not count here: the document has a doll only while one is being
        // dressed.
        Assert.Null(d.Doll);
        Assert.Equal(
        [
            new PlacedDecoration(DecorationKind.Sticker, 3, null, 7f, 7f, 30f, 2f, true),
            new PlacedDecoration(DecorationKind.Text, 1, "Hello", 6f, 6f, 0f, 1f, false),
            new PlacedDecoration(DecorationKind.Character, n, null, placed.LocalPosition.X, placed.LocalPosition.Y, 0f, 0.7f, false),
        ], d.Decorations);
    }

    [Fact]
    public void While_a_doll_is_dressed_the_document_holds_its_working_items_and_its_hair_and_wing_tints()
    {
        s.OpenNewDoll();
        s.Choose(WardrobeCatalogue.Hair, 2);
        s.Choose(WardrobeCatalogue.Wings, 3);

        var doll = s.Document.Doll!;

        Assert.Equal(1, doll.Number);
        // Items holds one choice per wardrobe category in the order of WardrobeCatalogue.All, so a
        // category's slot is found by its position in that list.
        Assert.Equal(2, doll.Items[WardrobeCatalogue.All.ToList().IndexOf(WardrobeCatalogue.Hair)]);
        Assert.Equal(3, doll.Items[WardrobeCatalogue.All.ToList().IndexOf(WardrobeCatalogue.Wings)]);
        // No tint was chosen, so the hair must carry the stored default, converted channel by
        // channel to the document's own tint type.
        var grey = StoredTint.Default;
        Assert.Equal(new Tint(grey.R, grey.G, grey.B, grey.A), doll.Hair);
    }

    [Fact]
    public void A_document_comes_back_whole_from_its_json_and_rebuilds_the_same_scene_in_another_editor()
    {
        int n = s.SaveNewDoll();
        s.ChooseBackground(2);
        s.PlaceSticker(4).Rotation = -12.5f;
        s.PlaceText(0);
        s.PlaceCharacter(n);
        s.PlaceSticker(4);
        var written = s.Document;

        var json = SceneDocumentJson.Write(written);
        var read = SceneDocumentJson.Read(json);

        Assert.Null(read.Problem);
        Assert.Equal(written, read.Document);
        using var other = new StudioScene();
        // The placed character refers to a saved doll by number, so the second editor needs a doll
        // of its own before the document is applied.
        other.SaveNewDoll();
        Assert.Null(LiveScene.Apply(other.H.World, read.Document!));
        // One frame runs before the scene is read back for the comparison.
        other.H.Step();
        Assert.Equal(written, other.Document);
        // The version in the text depends on the content: with no visitor it is 1, while the same
        // writer puts 2 for a document that holds one.
        Assert.Contains("\"version\":1", json);
        Assert.Contains("\"kind\":\"Sticker\"", json);
    }

    [Fact]
    public void A_document_with_a_visitor_is_written_as_version_2_and_reads_back_with_its_record()
    {
        // A visitor's record has one item index per wardrobe category and six colour numbers. Here
        // all items are 1, so the list follows the catalogue's length if that grows.
        var visitor = new CharacterRecord([.. Enumerable.Repeat(1, WardrobeCatalogue.All.Count)], [10f, 20f, 30f, 40f, 50f, 255f]);
        var d = new SceneDocument(SceneDocument.CurrentVersion, null,
            [new PlacedDecoration(DecorationKind.Character, 4, null, 1f, 2f, 0f, 0.7f, false, visitor)], null);

        string json = SceneDocumentJson.Write(d);

        Assert.Contains("\"version\":2", json);
        Assert.Equal(d, SceneDocumentJson.Read(json).Document);
    }

    /// <summary>
    /// The second value is only a fragment looked for inside the problem text, so the wording
    /// around it is free to change. The rows go from text that does not parse, through missing or
    /// too new versions, to single values out of range, such as index -3, scale 9 or a colour of
    /// 300.
    /// </summary>
    [Theory]
    [InlineData("not json", "not a scene document")]
    [InlineData("null", "empty")]
    [InlineData("{\"decorations\":[]}", "no version")]
    [InlineData("{\"version\":3,\"decorations\":[]}", "newer game")]
    [InlineData("{\"version\":1}", "no list of decorations")]
    [InlineData("{\"version\":1,\"background\":-1,\"decorations\":[]}", "background")]
    [InlineData("{\"version\":1,\"decorations\":[{\"kind\":\"Balloon\",\"index\":0,\"scale\":1}]}", "not a scene document")]
    [InlineData("{\"version\":1,\"decorations\":[{\"kind\":\"Sticker\",\"index\":-3,\"scale\":1}]}", "below 0")]
    [InlineData("{\"version\":1,\"decorations\":[{\"kind\":\"Sticker\",\"index\":0,\"scale\":9}]}", "scale 9")]
    [InlineData("{\"version\":1,\"decorations\":[{\"kind\":\"Text\",\"index\":0,\"scale\":1}]}", "no words")]
    [InlineData("{\"version\":1,\"decorations\":[{\"kind\":\"Character\",\"index\":0,\"scale\":0.7}]}", "starts at 1")]
    [InlineData("{\"version\":2,\"decorations\":[{\"kind\":\"Character\",\"index\":3,\"scale\":0.7,\"visitor\":{\"items\":[0,0],\"colours\":[]}}]}", "visiting character")]
    [InlineData("{\"version\":2,\"decorations\":[{\"kind\":\"Character\",\"index\":3,\"scale\":0.7,\"visitor\":{\"items\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0],\"colours\":[0,0,0,0,0,300]}}]}", "visiting character")]
    [InlineData("{\"version\":2,\"decorations\":[{\"kind\":\"Sticker\",\"index\":3,\"scale\":1,\"visitor\":{\"items\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0],\"colours\":[0,0,0,0,0,0]}}]}", "visiting character")]
    [InlineData("{\"version\":1,\"decorations\":[],\"doll\":{\"number\":1,\"items\":[0,0],\"hair\":{},\"wings\":{}}}", "15 item indexes")]
    [InlineData("{\"version\":1,\"decorations\":[],\"doll\":{\"number\":1,\"items\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0],\"hair\":{\"r\":2},\"wings\":{}}}", "tint")]
    public void Text_that_is_not_a_readable_document_comes_back_as_a_reason(string json, string reason)
    {
        var read = SceneDocumentJson.Read(json);

        Assert.Null(read.Document);
        Assert.Contains(reason, read.Problem);
    }

    [Fact]
    public void A_document_that_asks_for_what_the_game_lacks_is_refused_and_changes_nothing()
    {
        s.PlaceSticker(1);
        var before = s.Document;
        // The request changes the background and replaces the sticker list as well, so applying
        // any part of it before the refusal could show up in the final comparison.
        var asking = before with { Background = 0, Decorations = [new PlacedDecoration(DecorationKind.Sticker, 500, null, 0f, 0f, 0f, 1f, false)] };

        var problem = LiveScene.Apply(s.H.World, asking);

        Assert.Contains("no sticker 500", problem);
        // A frame passes first, so that a change taking effect only on the next step would be
        // caught too.
        s.H.Step();
        Assert.Equal(before, s.Document);
    }

    [Theory]
    [InlineData(Language.English, "This game has no sticker 500.", "This game has no Hair item 999.")]
    [InlineData(Language.Spanish, "Este juego no tiene la decoración 500 (pegatina).", "Este juego no tiene la prenda 999 de pelo.")]
    public void What_the_game_lacks_is_named_in_the_language_it_speaks(Language language, string sticker, string item)
    {
        // A doll must be open, or the document would have no item list in which to ask for a
        // missing one.
        s.OpenNewDoll();
        var dressed = s.Document;
        // ToArray makes a copy, so setting item 999 leaves the dressed document intact for the
        // sticker case, which must fail on the sticker alone.
        var items = dressed.Doll!.Items.ToArray();
        items[WardrobeCatalogue.All.ToList().IndexOf(WardrobeCatalogue.Hair)] = 999;
        Texts.Current = language;

        Assert.Equal(sticker, LiveScene.Apply(s.H.World, dressed with { Decorations = [new PlacedDecoration(DecorationKind.Sticker, 500, null, 0f, 0f, 0f, 1f, false)] }));
        Assert.Equal(item, LiveScene.Apply(s.H.World, dressed with { Doll = dressed.Doll with { Items = items } }));
    }
}
