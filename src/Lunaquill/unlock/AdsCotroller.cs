using Engine;

namespace Lunaquill;

/// <summary>
/// The banner and interstitial of the whole run. The first controller keeps itself across scenes and asks for
/// both adverts; a controller made while one is registered removes itself at once. A banner is hidden the moment
/// it arrives and shows only at the next <see cref="ShowAdsbanner"/>; a closed interstitial is followed by a
/// fresh one. The class-wide operations never wait and skip what is not there.
/// </summary>
public sealed class AdsCotroller : Script
{
    public string AndroidBannerID = AdvertSettings.Default.BannerUnit;
    public string AndroidInterstitialID = AdvertSettings.Default.InterstitialUnit;
    public string IOSBannerID = AdvertSettings.Default.BannerUnit;
    public string IOSInterstitialID = AdvertSettings.Default.InterstitialUnit;
    public static AdsCotroller? instance;

    private IBannerAdvert? banner;
    private IInterstitialAdvert? interstitial;

    /// <summary>The advertising service (scene data).</summary>
    public IAdvertService? Service { get; set; }

    protected override void OnCreated()
    {
        if (instance is not null && SceneObject.IsAlive(instance.Owner))
        {
            Owner.Remove();
            return;
        }
        // Registered at once, so a second controller made before this one's first frame still sees it.
        instance = this;
        World.Keep(Owner);
    }

    protected override void OnFirstFrame()
    {
        if (instance != this) return;
        var service = Service ?? throw new InvalidOperationException($"{Owner.Name}: the advert controller needs its advertising service.");
        // The desktop stands in for the first of the two phone systems' units.
        var shownBanner = service.CreateBanner(AndroidBannerID);
        shownBanner.Loaded += shownBanner.Hide;
        shownBanner.Load();
        banner = shownBanner;
        var shownInterstitial = service.CreateInterstitial(AndroidInterstitialID);
        shownInterstitial.Closed += shownInterstitial.Load;
        shownInterstitial.Load();
        interstitial = shownInterstitial;
    }

    public static void ShowAdsbanner() => instance?.banner?.Show();

    /// <summary>Shows the interstitial if one is loaded; otherwise nothing happens.</summary>
    public static void ShowAds()
    {
        if (instance?.interstitial is { IsLoaded: true } loaded) loaded.Show();
    }

    public static void HideAds() => instance?.banner?.Hide();

    internal static void ResetClassWide() => instance = null;
}
