/*
 * Drives the notice pill through running games: World.Tell or Toast.Show hands over a text, a step
 * of the harness lets the Toast script take it up, and Showing is compared as time passes. Told
 * notices wait their turn and get NoticeFor seconds each, while Toast.Show replaces what is on
 * screen. The layout tests measure the wrapped lines against the pill and the pill against the
 * screen.
 */
using Engine;

namespace Lunaquill.Tests.Platform;

/// <summary>
/// xUnit runs the classes of one collection one after another, so they cannot disturb each other's
/// static state.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class ToastTests
{
    /// <summary>
    /// The path has no spaces, so wrapping at spaces alone cannot make this notice fit.
    /// </summary>
    private const string Broken = "Your saved progress could not be read, so the game starts afresh; the old save is kept as "
        + "/home/someone/.local/share/Lunaquill/prefs.db.broken-1.";

    [Fact]
    public void A_notice_about_the_saved_game_stays_five_seconds_and_survives_a_scene_change()
    {
        using var h = new GameHarness();
        h.StartGame(art: TestArt.Scene());
        h.World.Tell("Your saved dolls could not be read.");
        h.Step();
        var toast = h.World.FindScript<Toast>()!;
        Assert.Equal("Your saved dolls could not be read.", toast.Showing);

        h.World.LoadScene(EditorScene.Index);
        // The two steps fall 0.2 s short of NoticeFor and 0.2 s past it, so the scene change may
        // neither cut the time nor start it again.
        h.Step(Toast.NoticeFor - 0.2);
        Assert.Equal("Your saved dolls could not be read.", toast.Showing);
        h.Step(0.4);
        Assert.Equal("", toast.Showing);
    }

    [Theory]
    [InlineData("The picture could not be saved.")]
    [InlineData(Broken)]
    public void A_notice_on_the_title_never_covers_the_play_button(string notice)
    {
        using var h = new GameHarness();
        h.StartGame(art: TestArt.Scene());
        h.World.Tell(notice);
        h.Step();

        var pill = ScreenBounds.Of(h.Get("Toast"));
        var play = ScreenBounds.Of(h.Get("StartBtn"));
        Assert.False(pill.Intersects(play), $"the notice at {pill} covers the Play button at {play}");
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
        // 3 s have passed since the first notice but only 1.5 s since the second, which must be
        // measured by its own time.
        Assert.Equal("second", h.World.FindScript<Toast>()!.Showing);
    }

    [Fact]
    public void Notices_told_before_a_slow_first_frame_are_each_shown_for_their_full_time_after_it()
    {
        using var h = new GameHarness();
        GameSetup.Install(h.World, TestArt.Scene(), AdvertSettings.Default);
        h.LoadScene(TitleScene.Index);
        h.World.Tell("first");
        h.World.Tell("second");

        // A first launch: the first frame comes long after the store has spoken.
        h.Host.Step(h.World, 3.0);
        // The single 3 s frame must not be charged to the notice: it still has to show after a
        // further NoticeFor - 0.1 s.
        var toast = h.World.FindScript<Toast>()!;
        Assert.Equal("first", toast.Showing);
        h.Step(Toast.NoticeFor - 0.1);
        Assert.Equal("first", toast.Showing);
        h.Step(0.2);
        Assert.Equal("second", toast.Showing);
        h.Step(Toast.NoticeFor - 0.1);
        Assert.Equal("second", toast.Showing);
        h.Step(0.2);
        Assert.Equal("", toast.Showing);
    }

    [Theory]
    [InlineData("Photo is successfully saved into Gallery !")]
    [InlineData(Broken)]
    [InlineData("Progress will not be kept this time: the save file /a/very/deeply/nested/folder/that/never/ends/in/a/line/prefs.db cannot be used.")]
    [InlineData("Aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void A_notice_is_laid_out_in_lines_that_fit_its_pill_and_the_pill_fits_the_screen(string notice)
    {
        using var h = new GameHarness();
        h.StartGame(art: TestArt.Scene());

        h.World.Tell(notice);
        h.Step();

        var pill = h.Get("Toast");
        var words = pill.GetChild(0).GetScript<Text>()!;
        var lines = words.Value.Split('\n');
        var renderer = h.Host.Renderer;
        var inside = words.Owner.Rect!;
        // The lower bound of 1 also rejects an empty line, which would measure no width.
        Assert.All(lines, line => Assert.InRange(renderer.MeasureText(line, words.Size).X, 1f, inside.Width));
        Assert.InRange(lines.Length * words.Size * 1.15f, 0f, inside.Height + 0.01f);
        // Spaces are dropped on both sides because a line break may take the place of one; every
        // other character must survive the wrapping in order.
        Assert.Equal(notice.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        var screen = new RectF(0, 0, GameScreen.Width, GameScreen.Height);
        var shown = ScreenBounds.Of(pill);
        // The overlap with the screen equals the pill only when no part of it sticks out.
        Assert.Equal(shown, shown.Intersect(screen));
        // Showing keeps the notice as it was told, without the line breaks put into the label.
        Assert.Equal(notice, h.World.FindScript<Toast>()!.Showing);
    }

    [Fact]
    public void A_long_path_is_broken_after_one_of_its_folders()
    {
        using var h = new GameHarness();
        h.StartGame(art: TestArt.Scene());

        h.World.Tell(Broken);
        h.Step();

        var lines = h.Get("ToastText").GetScript<Text>()!.Value.Split('\n');
        Assert.Contains(lines, line => line.EndsWith('/'));
    }
}
