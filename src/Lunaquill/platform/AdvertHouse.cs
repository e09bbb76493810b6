using Engine;

namespace Lunaquill;

/// <summary>
/// The game's own advertising service: promotions drawn over the game on a root object of its own, kept across
/// scenes and drawn above everything else. Adverts arrive after the load latency of the settings; a full-screen
/// advert takes all input while it shows and has a close button; only one full-screen advert shows at a time.
/// The banner and the interstitial show the game's own promotions in turn; pressing one's button asks for what it
/// promotes, and the request waits here until a screen that can open it takes it.
/// </summary>
public sealed class HouseAdverts : Script, IAdvertService
{
    /// <summary>Draw layer of the adverts: over the game and its popups.</summary>
    public const int Layer = 1000;

    private readonly Dictionary<string, HouseRewarded> rewarded = [];
    private HouseFullScreen? showing;
    private int bannerTurn = -1, interstitialTurn = -1;
    private AdvertPromotion? requested;

    public AdvertSettings Settings { get; set; } = AdvertSettings.Default;

    internal AdvertLook Look { get; private set; } = null!;

    /// <summary>The one service of a run, on a kept root object.</summary>
    public static HouseAdverts Create(World world, AdvertSettings settings)
    {
        var root = world.CreateObject("HouseAdverts");
        root.Layer = Layer;
        root.AddRect(GameScreen.Width, GameScreen.Height);
        root.LocalScale = new System.Numerics.Vector3(1f / Camera.PixelsPerUnit, 1f / Camera.PixelsPerUnit, 1f);
        world.Keep(root);
        return root.AddScript<HouseAdverts>(h => h.Settings = settings);
    }

    protected override void OnCreated()
    {
        Look = new AdvertLook(Owner);
        Look.InterstitialClose.AddHandler(() => CloseShowing());
        Look.RewardedClose.AddHandler(() => CloseShowing());
        Look.BannerOpen.AddHandler(() => requested = BannerPromotion);
        Look.InterstitialOpen.AddHandler(() =>
        {
            requested = InterstitialPromotion;
            CloseShowing();
        });
    }

    private AdvertPromotion BannerPromotion => AdvertPromotion.Banner[Math.Max(bannerTurn, 0) % AdvertPromotion.Banner.Length];

    private AdvertPromotion InterstitialPromotion =>
        AdvertPromotion.Interstitial[Math.Max(interstitialTurn, 0) % AdvertPromotion.Interstitial.Length];

    /// <summary>The promotion whose button was pressed and that nothing has opened yet, if any.</summary>
    public static AdvertPromotion? Requested(World world) => world.FindScript<HouseAdverts>()?.requested;

    /// <summary>The pressed promotion, handed over once to the screen that opens it.</summary>
    public static AdvertPromotion? TakeRequested(World world)
    {
        var house = world.FindScript<HouseAdverts>();
        var taken = house?.requested;
        if (house is not null) house.requested = null;
        return taken;
    }

    /// <summary>The banner is brought into view: it shows the next promotion.</summary>
    internal void TurnBanner() => Look.ShowBannerPromotion(AdvertPromotion.Banner[++bannerTurn % AdvertPromotion.Banner.Length]);

    internal void TurnInterstitial() =>
        Look.ShowInterstitialPromotion(AdvertPromotion.Interstitial[++interstitialTurn % AdvertPromotion.Interstitial.Length]);

    public IBannerAdvert CreateBanner(string unitId) => new HouseBanner(this);

    public IInterstitialAdvert CreateInterstitial(string unitId) => new HouseInterstitial(this);

    public IRewardedAdvert RewardedVideo(string unitId)
    {
        if (!rewarded.TryGetValue(unitId, out var video)) rewarded[unitId] = video = new HouseRewarded(this);
        return video;
    }

    internal bool TryShow(HouseFullScreen advert)
    {
        if (showing is not null) return false;
        showing = advert;
        return true;
    }

    /// <summary>Ends the showing of <paramref name="advert"/>; false when it was not the one showing.</summary>
    internal bool Release(HouseFullScreen advert)
    {
        if (showing != advert) return false;
        showing = null;
        return true;
    }

    /// <summary>Closes the full-screen advert of <paramref name="world"/>, as its close button does; false when none shows.</summary>
    public static bool CloseShowing(World world) => world.FindScript<HouseAdverts>()?.CloseShowing() == true;

    private bool CloseShowing()
    {
        if (showing is null) return false;
        showing.Close();
        return true;
    }
}

/// <summary>An advert that arrives one load latency after it was asked for.</summary>
internal abstract class HouseAdvert(HouseAdverts house) : IAdvert
{
    private bool loading;

    protected HouseAdverts House { get; } = house;

    public bool IsLoaded { get; protected set; }

    public event Action? Loaded;

    public void Load()
    {
        if (IsLoaded || loading) return;
        loading = true;
        House.StartSequence(Arrive());
    }

    protected virtual void Arrived()
    {
    }

    private IEnumerator<Wait> Arrive()
    {
        yield return Wait.Seconds(House.Settings.LoadLatency);
        loading = false;
        IsLoaded = true;
        Arrived();
        Loaded?.Invoke();
    }
}

/// <summary>The strip at the top of the screen; it shows itself when it arrives unless it was hidden.</summary>
internal sealed class HouseBanner(HouseAdverts house) : HouseAdvert(house), IBannerAdvert
{
    private bool wanted = true;

    /// <summary>Brings the banner into view with the next promotion; a banner already in view keeps its own.</summary>
    public void Show()
    {
        wanted = true;
        if (IsLoaded && !House.Look.Banner.IsShown) House.TurnBanner();
        Refresh();
    }

    public void Hide()
    {
        wanted = false;
        Refresh();
    }

    protected override void Arrived() => Refresh();

    private void Refresh() => House.Look.Banner.SetShown(IsLoaded && wanted);
}

internal abstract class HouseFullScreen(HouseAdverts house) : HouseAdvert(house), IFullScreenAdvert
{
    public event Action? Closed;

    protected abstract SceneObject View { get; }

    public void Show()
    {
        if (!IsLoaded || !House.TryShow(this)) return;
        IsLoaded = false;
        View.SetShown(true);
        Started();
    }

    public void Close()
    {
        if (!House.Release(this)) return;
        Stopping();
        View.SetShown(false);
        Closed?.Invoke();
    }

    protected virtual void Started()
    {
    }

    protected virtual void Stopping()
    {
    }
}

internal sealed class HouseInterstitial(HouseAdverts house) : HouseFullScreen(house), IInterstitialAdvert
{
    protected override SceneObject View => House.Look.Interstitial;

    protected override void Started() => House.TurnInterstitial();
}

/// <summary>A promotion that plays for the settings' length; only a run to the end earns the reward.</summary>
internal sealed class HouseRewarded(HouseAdverts house) : HouseFullScreen(house), IRewardedAdvert
{
    private Sequence? playing;

    public event Action? RewardEarned;

    protected override SceneObject View => House.Look.Rewarded;

    protected override void Started() => playing = House.StartSequence(Play());

    protected override void Stopping()
    {
        playing?.Stop();
        playing = null;
    }

    private IEnumerator<Wait> Play()
    {
        double start = House.World.Now, length = House.Settings.RewardedLength;
        while (true)
        {
            double elapsed = House.World.Now - start;
            House.Look.ShowRewardedProgress(elapsed, length);
            if (elapsed >= length) break;
            yield return Wait.NextFrame();
        }
        playing = null;
        RewardEarned?.Invoke();
        Close();
    }
}
