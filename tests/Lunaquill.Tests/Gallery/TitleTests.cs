/*
 * Tests the title scene: quitting with the back key, starting the editor behind a loading picture,
 * and the advert banner going away on return. xUnit makes a new instance per test, so the
 * constructor starts a fresh game at the title each time and Dispose closes it.
 */
using Engine;

namespace Lunaquill.Tests;

[Collection(ClassWideStateCollection.Name)]
public sealed class TitleTests : IDisposable
{
    private readonly GameHarness h = new();

    public TitleTests() => h.StartGame(art: TestArt.Scene());

    private homeManager Home => h.World.FindScript<homeManager>()!;

    [Fact]
    public void Releasing_the_back_key_quits_at_once()
    {
        h.Step(0.5);
        Assert.False(h.World.QuitRequested);

        h.Host.Tap(Key.Escape);
        h.Step();

        Assert.True(h.World.QuitRequested);
        Assert.Equal(0, h.World.SceneIndex);
    }

    [Fact]
    public void Start_shows_the_one_loading_picture_and_the_editor_replaces_the_title()
    {
        // Fetched before the press because the editor then replaces the title; the object can
        // still be read once gone.
        var loading = Home.loadingImg!;
        Assert.False(loading.IsShown);

        h.Press("StartBtn");

        Assert.True(loading.ShownSelf);
        Assert.Equal("loading", loading.GetScript<Image>()!.Sprite!.Name);
        Assert.True(loading.IsGone);
        Assert.Equal(1, h.World.SceneIndex);
        Assert.Equal("tap", h.Sounds[^1]);
    }

    [Fact]
    public void Every_loading_picture_can_come_up()
    {
        var home = Home;
        home.lodingSprites.Clear();
        home.lodingSprites.AddRange(new[] { "a", "b", "c" }.Select(TestArt.Sprite));
        // A fixed seed makes the thirty draws repeatable, so the result does not depend on luck.
        home.picker = new Random(7);

        var chosen = Enumerable.Range(0, 30).Select(_ =>
        {
            home.onStartGame();
            return home.loadingImg!.GetScript<Image>()!.Sprite!.Name;
        }).ToHashSet();

        Assert.Equal(["a", "b", "c"], chosen.Order());
    }

    [Fact]
    public void The_title_hides_the_banner_the_editor_showed()
    {
        // A second harness is needed because h already runs the title and this test must begin in
        // the editor.
        using var e = new GameHarness();
        e.StartEditor(new AdvertSettings(LoadLatency: 0.05), TestArt.Scene());
        e.Step(0.6);
        Assert.NotNull(e.Find("AdBanner"));

        e.Press("BackBtn");

        Assert.Equal(0, e.World.SceneIndex);
        Assert.Null(e.Find("AdBanner"));
    }

    public void Dispose() => h.Dispose();
}
