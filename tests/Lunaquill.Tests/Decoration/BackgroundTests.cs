/*
 * Follows a tap on a background button to its effects: the picture behind the scene, the mark in
 * the list, the sound and the video question. Each test drives a real editor through
 * DecorTabsScene, which opens the background tab when it is not yet shown. Buttons 0 to 20 are
 * free and later ones locked until the store marks them available. UIManager keeps static state,
 * so the class runs in the shared collection.
 */
namespace Lunaquill.Tests.Decoration;

[Collection(ClassWideStateCollection.Name)]
public class BackgroundTests : IDisposable
{
    private readonly DecorTabsScene s = new();

    public void Dispose() => s.Dispose();

    [Theory]
    [InlineData("0")]
    [InlineData("7")]
    [InlineData("20")]
    public void A_free_background_goes_behind_the_scene_with_a_tap_again_and_again(string name)
    {
        // Sounds may already have been played while the editor started, so only the difference is
        // checked.
        int taps = s.Count(DecorTabsScene.Tap);

        s.ChooseBackground(name);
        s.ChooseBackground(name);

        Assert.Equal("BG/" + name, s.Background.Sprite?.Name);
        Assert.Equal(taps + 3, s.Count(DecorTabsScene.Tap)); // the tab, then each choice
        Assert.False(s.Ui.askForVidPop!.IsShown);
        // Button 20 is the last free one and 21 the first locked one, so these two keys pin the
        // boundary.
        Assert.Equal(PrefKeys.Available, s.H.Store.GetString("bg_s20"));
        Assert.Equal("", s.H.Store.GetString("bg_s21"));
    }

    [Fact]
    public void The_background_behind_the_scene_is_the_one_marked_in_its_list()
    {
        // A local function, not a stored list, so that each call reads the marks as they are at
        // that moment.
        IReadOnlyList<string> Marked() =>
            [.. ItemPanel.ContainerOf(s.Ui.Main_bg_panle!).Children.Where(b => b.FindChild(ChoiceMarks.MarkerName)!.IsShown).Select(b => b.Name)];

        s.ChooseBackground("3");
        Assert.Equal(["3"], Marked());

        s.ChooseBackground("20");
        Assert.Equal(["20"], Marked());
        Assert.NotEqual(s.BackgroundButton("3").GetScript<Engine.Image>()!.Color, s.BackgroundButton("20").GetScript<Engine.Image>()!.Color);

        // Tapping a locked background must leave the mark on 20, because the scene still shows it.
        s.ChooseBackground("21");
        Assert.Equal(["20"], Marked());
    }

    [Theory]
    [InlineData("21")]
    [InlineData("24")]
    public void A_locked_background_asks_for_a_video_and_leaves_the_scene_as_it_was(string name)
    {
        // Gives the scene a known picture to keep, and opens the tab so that its tap sound is
        // already in the count below.
        s.ChooseBackground("4");
        int taps = s.Count(DecorTabsScene.Tap);

        s.ChooseBackground(name);

        Assert.Equal("BG/4", s.Background.Sprite?.Name);
        Assert.True(s.Ui.askForVidPop!.IsShown);
        Assert.Same(s.BackgroundButton(name), UIManager.UnlockedObj);
        Assert.Equal(1, s.Count(DecorTabsScene.Locked));
        Assert.Equal(taps, s.Count(DecorTabsScene.Tap));
    }

    [Fact]
    public void A_background_won_by_video_is_chosen_like_a_free_one()
    {
        // The editor is already running here, so the unlock has to be noticed at the tap and not
        // only when the list is built.
        s.H.Store.SetString("bg_s23", PrefKeys.Available);

        s.ChooseBackground("23");

        Assert.Equal("BG/23", s.Background.Sprite?.Name);
        Assert.False(s.Ui.askForVidPop!.IsShown);
    }

    [Fact]
    public void Reopening_the_editor_shows_the_background_and_text_items_it_was_left_with()
    {
        s.ChooseBackground("9");
        s.PlaceText("1");

        s.H.Press("BackBtn");
        s.H.Step(0.1);
        s.H.Press("StartBtn");
        s.H.Step(0.1);

        Assert.Equal("BG/9", s.Background.Sprite?.Name);
        Assert.Single(s.Ui.allsticker);
        Assert.NotNull(s.H.Find("T1"));
    }
}
