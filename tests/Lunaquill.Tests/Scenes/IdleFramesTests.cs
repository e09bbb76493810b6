using Engine;

namespace Lunaquill.Tests.Scenes;

/// <summary>
/// The real loop on the game's screens: once a screen has settled, turns of the loop run no frame and paint
/// nothing, a minimised window pauses the music and paints nothing, and a press is answered in the very next turn.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class IdleFramesTests : IDisposable
{
    private readonly GameHarness h = new();

    public void Dispose() => h.Dispose();

    public static TheoryData<string, string?, string, string> Screens => new()
    {
        // screen, what is pressed to reach it, what is pressed there, what that press shows
        { "title", null, "StartBtn", "" },
        { "gallery", "", "btn_bg", "Bg_ScrollView" },
        { "editor", "NewDollBtn", WardrobeCatalogue.TShirt.CategoryButton, WardrobeCatalogue.TShirt.ItemPanel },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_settled_screen_runs_no_frame_until_a_press_which_is_answered_in_the_next_turn(
        string screen, string? reach, string press, string shows)
    {
        if (reach is null) h.StartGame();
        else
        {
            h.StartEditor();
            if (reach.Length > 0) h.Press(reach);
        }
        h.Step(1.0);
        Turns(30);

        var (ran, painted) = Turns(150);
        Assert.True(ran == 0 && painted == 0, $"{screen}: {ran} frames ran and {painted} were painted in 3 s of nothing happening");

        int before = h.Host.Screen.FramesPainted;
        var at = h.CentreOf(press);
        h.Host.PointerDown(at);
        h.Host.PointerUp(at);
        Assert.True(h.Host.Tick(h.World, GameHarness.FrameTime), $"{screen}: the turn after the press ran no frame");
        if (shows.Length == 0) Assert.Equal(EditorScene.Index, h.World.SceneIndex);
        else
        {
            Assert.True(h.Find(shows) is not null, $"{screen}: {shows} is not shown in the frame of the press");
            Assert.True(h.Host.Screen.FramesPainted > before, $"{screen}: the press's frame painted nothing");
        }
    }

    [Fact]
    public void A_minimised_window_paints_nothing_and_holds_the_music_until_it_shows_again()
    {
        h.StartEditor();
        h.Step(1.0);
        Assert.False(h.Host.Sounds.Paused);

        h.Host.WindowShown = false;
        Turns(1);
        Assert.True(h.Host.Sounds.Paused, "the music plays on while the window is minimised");
        int before = h.Host.Screen.FramesPainted;
        // What happens meanwhile is taken down, not painted.
        h.Press("btn_bg");
        Turns(100);
        Assert.Equal(before, h.Host.Screen.FramesPainted);

        h.Host.WindowShown = true;
        Turns(1);
        Assert.False(h.Host.Sounds.Paused);
        Assert.Equal(before + 1, h.Host.Screen.FramesPainted);
        Assert.NotNull(h.Find("Bg_ScrollView"));
    }

    /// <summary>Turns of the real loop, 0.02 s apart: how many ran a frame and how many frames were painted.</summary>
    private (int ran, int painted) Turns(int count)
    {
        int painted = h.Host.Screen.FramesPainted, ran = 0;
        for (int i = 0; i < count; i++)
            if (h.Host.Tick(h.World, GameHarness.FrameTime)) ran++;
        return (ran, h.Host.Screen.FramesPainted - painted);
    }
}
