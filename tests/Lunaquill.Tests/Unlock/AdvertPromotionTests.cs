/*
 * Checks that the button on a house advert leads to what the advert shows, either a wardrobe
 * category with a doll on the table or the gallery's backgrounds. Editor starts a driver whose
 * adverts arrive after 0.05 s, and Opened judges the result from the promotion. Tests reach a
 * given banner by hiding and showing it, and bring up an interstitial by seeding a stored counter
 * before the editor starts.
 */
using Engine;
using static Lunaquill.WardrobeCatalogue;

namespace Lunaquill.Tests;

[Collection(ClassWideStateCollection.Name)]
public class AdvertPromotionTests
{
    private static EditorDriver Editor(Action<PrefStore>? earlierRuns = null)
    {
        var e = new EditorDriver(earlierRuns, new AdvertSettings(LoadLatency: 0.05));
        e.H.Step(0.6); // the banner has come
        return e;
    }

    /// <summary>
    /// A promotion without a category is the one for backgrounds, which needs the main and
    /// background panels. Any other needs the face panel, its own item panel and a doll.
    /// </summary>
    private static bool Opened(EditorDriver e, AdvertPromotion promotion) => promotion.Category is { } category
        ? e.Ui.Main_Body_Panle_face!.IsShown && e.H.Get(category.ItemPanel).IsShown && e.Doll is not null
        : e.Ui.Main_bg_panle!.IsShown && e.Ui.Main_Panle!.IsShown;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_banners_button_opens_what_it_shows_in_the_gallery(int turn)
    {
        using var e = Editor();
        // Each hide and show moves the banner on by one, so turn 2 goes from Banner[0] to
        // Banner[2].
        for (int i = 0; i < turn; i++)
        {
            AdsCotroller.HideAds();
            AdsCotroller.ShowAdsbanner();
        }
        var promotion = AdvertPromotion.Banner[turn];
        Assert.Equal(Texts.Get(promotion.Title), e.H.Get("AdBannerTitle").GetScript<Text>()!.Value);

        e.H.Press("AdBannerOpen");
        e.H.Step();

        Assert.True(Opened(e, promotion));
        // A request that has been carried out must not stay behind in the world.
        Assert.Null(HouseAdverts.Requested(e.H.World));
    }

    [Fact]
    public void A_category_advert_pressed_while_dressing_switches_the_category_of_the_same_doll()
    {
        using var e = Editor();
        e.NewDoll();
        e.Choose(Hair, 2);
        var doll = e.Doll;

        // The banner is still at its first promotion, the wings, so the hair panel has to give way
        // while the doll and its stored hair item 2 stay.
        e.H.Press("AdBannerOpen");
        e.H.Step();

        Assert.Same(doll, e.Doll);
        Assert.True(e.H.Get(Wings.ItemPanel).IsShown);
        Assert.Null(e.H.Find(Hair.ItemPanel));
        Assert.Equal(2, e.Store.GetInt("Ch1Hair"));
    }

    [Theory]
    [InlineData("SaveYes")]
    [InlineData("SaveNo")]
    public void The_backgrounds_advert_pressed_while_dressing_asks_to_put_the_doll_away_first(string answer)
    {
        using var e = Editor();
        AdsCotroller.HideAds();
        AdsCotroller.ShowAdsbanner();
        e.NewDoll();

        e.H.Press("AdBannerOpen");
        e.H.Step();
        // The question comes up while the face panel is still open. Both answers then lead on to
        // the backgrounds.
        Assert.True(e.Ui.dwnldPop!.IsShown);
        Assert.True(e.Ui.Main_Body_Panle_face!.IsShown);

        e.H.Press(answer);
        e.H.Step();

        Assert.True(Opened(e, AdvertPromotion.Banner[1]));
    }

    [Fact]
    public void Keeping_on_editing_forgets_the_backgrounds_the_advert_asked_for()
    {
        using var e = Editor();
        AdsCotroller.HideAds();
        AdsCotroller.ShowAdsbanner();
        e.NewDoll();
        e.H.Press("AdBannerOpen");
        e.H.Step();

        // This drops the pending request, so the save that follows must not open the backgrounds.
        e.Ui.keepEditing();
        e.Save();

        Assert.False(e.Ui.Main_bg_panle!.IsShown);
    }

    [Fact]
    public void The_interstitials_button_closes_it_and_opens_what_it_shows()
    {
        // With the counter at 2 beforehand, the single save below brings up the interstitial.
        using var e = Editor(s => s.SetInt("saveads", 2));
        e.NewDoll();
        e.Save();
        Assert.True(e.InterstitialShown);

        e.H.Press("AdInterstitialCta");
        e.H.Step();

        Assert.False(e.InterstitialShown);
        Assert.True(Opened(e, AdvertPromotion.Interstitial[0]));
    }

    [Fact]
    public void The_interstitials_button_over_the_title_goes_to_the_editor_and_opens_it_there()
    {
        using var e = Editor(s => s.SetInt("backads", 1));
        e.H.Press("BackBtn");
        Assert.Equal(0, e.H.World.SceneIndex);
        Assert.True(e.InterstitialShown);

        e.H.Press("AdInterstitialCta");
        // The press has to load scene 1 first and open the promotion there, so more time passes
        // than in the other tests.
        e.H.Step(0.2);

        Assert.Equal(1, e.H.World.SceneIndex);
        Assert.True(Opened(e, AdvertPromotion.Interstitial[0]));
    }
}
