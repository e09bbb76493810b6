/*
 * Tests the class-wide calls of AdsCotroller against house adverts in two small scenes, each with
 * a controller of its own. The constructor creates the adverts, registers both scenes and loads
 * scene 0, so a test starts with nothing arrived yet and steps 1.1 s when it needs an advert
 * ready. Whether an advert shows is judged by finding its object by name, and gamePresses tells
 * whether a press reached the game beneath it.
 */
using Engine;

namespace Lunaquill.Tests;

[Collection(ClassWideStateCollection.Name)]
public class AdsCotrollerTests
{
    private readonly GameHarness h = new();
    private readonly HouseAdverts adverts;
    private int gamePresses;

    public AdsCotrollerTests()
    {
        // Must come before LoadScene, because building the scene hands this field to the
        // controller as its Service.
        adverts = HouseAdverts.Create(h.World, AdvertSettings.Default);
        h.RegisterScene(0, w =>
        {
            AddController(w, "AdsCotroller");
            var button = w.CreateObject("GameButton");
            // At 720 by 1280 the button lies beneath the interstitial, so a press that got past
            // the advert would raise gamePresses.
            button.AddRect(720, 1280);
            button.AddScript<Image>();
            button.AddScript<Button>().AddHandler(() => gamePresses++);
        });
        h.RegisterScene(1, w => AddController(w, "AdsCotrollerOfScene1"));
        h.LoadScene(0);
        h.Step();
    }

    private void AddController(World w, string name) =>
        w.CreateObject(name).AddScript<AdsCotroller>(c => c.Service = adverts);

    private bool BannerShown => h.Find("AdBanner") is not null;

    private bool InterstitialShown => h.Find("AdInterstitial") is not null;

    [Fact]
    public void The_banner_arrives_hidden_and_shows_only_when_asked()
    {
        h.Step(1.1);
        Assert.False(BannerShown);

        AdsCotroller.ShowAdsbanner();
        Assert.True(BannerShown);
        var strip = ScreenBounds.Of(h.Get("AdBanner"));
        // The strip is 720 wide and 1280 - 1180 = 100 high.
        Assert.Equal((0f, 720f, 1180f, 1280f), (strip.X, strip.Right, strip.Y, strip.Top));

        AdsCotroller.HideAds();
        Assert.False(BannerShown);
    }

    [Fact]
    public void A_banner_that_arrives_after_ShowAdsbanner_stays_hidden_until_the_next_one()
    {
        // This script asks at 0.5 s, before the banner has arrived. The request is not kept, so
        // the banner stays hidden even 3 s later, until a fresh call.
        h.World.CreateObject("Editor").AddScript<BannerAfterHalfASecond>();
        h.Step(0.6);
        Assert.False(BannerShown);
        h.Step(3);
        Assert.False(BannerShown);

        AdsCotroller.ShowAdsbanner();
        Assert.True(BannerShown);
    }

    [Fact]
    public void ShowAds_with_no_interstitial_loaded_changes_nothing_then_or_later()
    {
        AdsCotroller.ShowAds();
        Assert.False(InterstitialShown);
        h.Step(2);
        Assert.False(InterstitialShown);

        AdsCotroller.ShowAds();
        Assert.True(InterstitialShown);
    }

    [Fact]
    public void The_interstitial_takes_every_press_until_closed_and_the_next_one_loads()
    {
        h.Step(1.1);
        h.Press("GameButton");
        Assert.Equal(1, gamePresses);

        AdsCotroller.ShowAds();
        // The interstitial lies over the button now, so the count must stay at 1.
        h.Press("GameButton");
        Assert.Equal(1, gamePresses);

        h.Press("AdInterstitialClose");
        Assert.False(InterstitialShown);
        h.Press("GameButton");
        Assert.Equal(2, gamePresses);

        // The next interstitial needs its loading time after the close, so a call made at once
        // shows nothing and one made 1.1 s later does.
        AdsCotroller.ShowAds();
        Assert.False(InterstitialShown);
        h.Step(1.1);
        AdsCotroller.ShowAds();
        Assert.True(InterstitialShown);
    }

    [Fact]
    public void The_controller_outlives_scenes_and_a_scene_s_own_controller_removes_itself()
    {
        var first = AdsCotroller.instance!;
        h.World.LoadScene(1);
        h.Step(0.04);
        // Scene 1 brought a second controller, which must be gone after 0.04 s, leaving the first
        // as both the instance and the only one in the world.
        Assert.Null(h.Find("AdsCotrollerOfScene1"));
        Assert.Same(first, AdsCotroller.instance);
        Assert.Same(first, Assert.Single(h.World.FindScripts<AdsCotroller>()));

        h.Step(1.1);
        AdsCotroller.ShowAds();
        Assert.True(InterstitialShown);
    }

    [Fact]
    public void Without_a_controller_the_class_wide_operations_do_nothing()
    {
        // After the reset there is no controller to pass the calls on to, and they must return
        // without throwing.
        AdsCotroller.ResetClassWide();
        AdsCotroller.HideAds();
        AdsCotroller.ShowAdsbanner();
        AdsCotroller.ShowAds();
        Assert.False(BannerShown || InterstitialShown);
    }

    /// <summary>The editor's banner sequence: half a second after start, ask for the banner.</summary>
    private sealed class BannerAfterHalfASecond : Script
    {
        protected override void OnCreated() => StartSequence(isshowads());

        private static IEnumerator<Wait> isshowads()
        {
            yield return Wait.Seconds(0.5);
            AdsCotroller.ShowAdsbanner();
        }
    }
}
