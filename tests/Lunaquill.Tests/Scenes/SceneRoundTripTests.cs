/*
 * Plays the way from the title to the editor and back in one harness, checking what is rebuilt and
 * what must not be doubled. The shared MakeDoll helper dresses and saves a doll through the
 * buttons, so it needs the gallery to be showing when it is called.
 */
using Engine;

namespace Lunaquill.Tests.Scenes;

/// <summary>
/// xUnit runs the classes of one collection one after another, so their games do not overlap.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class SceneRoundTripTests : IDisposable
{
    private readonly GameHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_title_starts_the_editor_behind_a_loading_picture()
    {
        h.StartGame(art: TestArt.Scene());
        Assert.Equal(["homeManager.onStartGame"], SceneReach.HandlersOf(h.Get("StartBtn")));
        Assert.Null(h.Find("LoadingImg"));

        h.Press("StartBtn");

        Assert.Equal(EditorScene.Index, h.World.SceneIndex);
        Assert.NotNull(h.Find("Body_Panle"));
    }

    [Fact]
    public void Leaving_the_editor_and_coming_back_builds_it_afresh_around_the_same_sound_and_adverts()
    {
        h.StartEditor(art: TestArt.Scene());
        MakeDoll(tshirt: "2");
        h.Press("BackBtn");
        Assert.Equal(TitleScene.Index, h.World.SceneIndex);
        h.Press("StartBtn");
        h.Step(0.1);

        Assert.Single(h.World.FindScripts<UIManager>());
        Assert.Single(h.World.FindScripts<SoundManager>());
        Assert.Single(h.World.FindScripts<AdsCotroller>());
        // One entry stands for the one doll saved before leaving; a second would mean the gallery
        // was filled twice.
        Assert.Single(h.World.FindScripts<Creator>());

        // The first press after coming back selects: nothing remembered from the left scene counts.
        MakeDoll(tshirt: "2");
        // The second doll is recorded under number 2 with shirt 2, and the gallery goes from one
        // entry to two.
        Assert.Equal(2, h.Store.GetInt(PrefKeys.Record(2, WardrobeCatalogue.TShirt.Suffix)));
        Assert.Equal(2, h.World.FindScripts<Creator>().Count);
    }

    private void MakeDoll(string tshirt)
    {
        h.Press("NewDollBtn");
        h.Step(0.1);
        h.Press(WardrobeCatalogue.TShirt.CategoryButton);
        h.Press(tshirt);
        Assert.NotNull(h.World.Find("T_shirt")!.GetScript<SpriteRenderer>()!.Sprite);
        h.Press("SaveBtn");
        h.Press("SaveYes");
        h.Step(0.1);
    }
}
