using Engine;

namespace Lunaquill.Tests.Platform;

[Collection(ClassWideStateCollection.Name)]
public class ToastTests
{
    [Fact]
    public void A_notice_shows_over_the_game_for_about_two_seconds_and_survives_a_scene_change()
    {
        using var h = new GameHarness();
        h.StartGame(art: TestArt.Scene());
        h.World.Tell("Your saved dolls could not be read.");
        h.Step();
        var toast = h.World.FindScript<Toast>()!;
        Assert.Equal("Your saved dolls could not be read.", toast.Showing);

        h.World.LoadScene(EditorScene.Index);
        h.Step(1.5);
        Assert.Equal("Your saved dolls could not be read.", toast.Showing);
        h.Step(0.6);
        Assert.Equal("", toast.Showing);
    }

    [Fact]
    public void A_new_notice_replaces_the_one_on_screen_and_starts_its_time_again()
    {
        using var h = new GameHarness();
        h.StartGame(art: TestArt.Scene());
        Toast.Show(h.World, "first");
        h.Step(1.5);
        Toast.Show(h.World, "second");
        h.Step(1.5);
        Assert.Equal("second", h.World.FindScript<Toast>()!.Showing);
    }
}
