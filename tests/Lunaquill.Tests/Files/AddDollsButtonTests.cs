using Engine;
using Lunaquill.Tests.Studio;
using SkiaSharp;
using static Lunaquill.Tests.Scenes.SceneReach;

namespace Lunaquill.Tests.Files;

/// <summary>
/// The "Add to my dolls" button while a visitor from an opened picture stands on the scene: it covers no other
/// button, the gallery's cards under it still take their presses, it goes with the gallery, and no picture shows it.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class AddDollsButtonTests : IDisposable
{
    private readonly StudioScene maker = new();

    public void Dispose() => maker.Dispose();

    private string Album => Path.Combine(maker.H.Pictures.Pictures, "Primfold");

    /// <summary>A portrait of one of the maker's dolls (with a look of its own) on the scene, once every notice has gone.</summary>
    private string PortraitOfADoll()
    {
        int n = maker.H.Store.GetInt(PrefKeys.CharNo);
        maker.OpenNewDoll();
        maker.Choose(WardrobeCatalogue.Hair, 2);
        maker.Save();
        maker.PlaceCharacter(n);
        maker.H.Step(Toast.NoticeFor + 0.5);
        maker.H.Press("CamBtn");
        maker.H.Press("CaptureBtn");
        maker.H.Step(0.3);
        return Directory.GetFiles(Album).Single();
    }

    /// <summary>Another game with a doll of its own opens the portrait: the maker's doll is a visitor there.</summary>
    private static StudioScene Visited(string picture, PrefStore? store = null)
    {
        var other = new StudioScene(store: store);
        other.SaveNewDoll();
        Assert.Equal(FileOpener.OpenedWithVisitors, FileOpener.Open(other.H.World, picture));
        other.H.Step();
        Assert.True(other.H.Get("AddDollsBtn").IsShown);
        return other;
    }

    private static SceneObject FirstEntry(StudioScene s) =>
        s.H.Get("Body_Panle").Children.First(e => !e.IsRemoving && e.GetScript<Creator>() is not null);

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void In_every_gallery_tab_the_add_button_covers_no_other_button_and_its_words_fit(string language)
    {
        var store = PrefStore.InMemory();
        store.SetString(GameLanguage.Key, language);
        using var other = Visited(PortraitOfADoll(), store);
        var add = other.H.Get("AddDollsBtn");
        var label = add.FindChild("Label")!.GetScript<Text>()!;

        Assert.Equal(Texts.Of(language == "es" ? Language.Spanish : Language.English)[TextKey.AddToMyDolls], label.Value);
        Assert.True(label.Fits(other.H.Host.Renderer, label.Value), $"\"{label.Value}\" does not fit its button.");
        foreach (var tab in new[] { "btn_body", "btn_bg", "btn_decore", "btn_text" })
        {
            other.H.Press(tab);
            var mine = ScreenBounds.Of(add);
            var covered = other.H.World.Roots.SelectMany(Everything)
                .Where(o => o.IsShown && o.GetScript<Button>() is not null && o != add && !o.IsDescendantOf(add))
                .Where(o => ScreenBounds.Of(o).Intersects(mine))
                .Select(o => $"{o.Path} at {ScreenBounds.Of(o)}");
            Assert.Empty(covered);
        }
    }

    [Fact]
    public void The_first_gallery_doll_and_the_new_doll_card_take_their_presses_while_a_visitor_stands_on_the_scene()
    {
        using var other = Visited(PortraitOfADoll());
        int placed = other.Ui.allsticker.Count;

        other.H.Press(FirstEntry(other));
        other.H.Step(0.05);
        Assert.Equal(placed + 1, other.Ui.allsticker.Count);

        other.H.Press(other.H.Get("NewDollBtn"));
        other.H.Step(0.05);
        Assert.True(other.Ui.Main_Body_Panle_face!.IsShown);
    }

    [Theory]
    [InlineData("DownBtn")]
    [InlineData("CamBtn")]
    [InlineData("NewDollBtn")]
    public void The_add_button_goes_with_the_gallery_panel(string leave)
    {
        using var other = Visited(PortraitOfADoll());

        other.H.Press(leave);
        other.H.Step(0.05);

        Assert.Null(other.H.Find("AddDollsBtn"));
    }

    [Fact]
    public void A_portrait_saved_with_a_visitor_on_the_scene_is_the_makers_portrait_pixel_for_pixel()
    {
        string made = PortraitOfADoll();
        using var other = Visited(made);
        other.H.Step(Toast.NoticeFor + 0.5);

        other.H.Press("CamBtn");
        other.H.Press("CaptureBtn");
        other.H.Step(0.3);

        using var expected = SKBitmap.Decode(made);
        using var picture = SKBitmap.Decode(Directory.GetFiles(Path.Combine(other.H.Pictures.Pictures, "Primfold")).Single());
        Assert.Equal(expected.Bytes, picture.Bytes);
    }
}
