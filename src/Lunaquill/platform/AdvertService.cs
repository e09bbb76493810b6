namespace Lunaquill;

/// <summary>
/// An advertising service: it makes adverts for unit identifiers. Adverts load in the background and report on
/// the game loop; one that is not loaded is simply not shown. Adverts are never destroyed: a script that keeps
/// one for a while unsubscribes from its reports when it goes.
/// </summary>
public interface IAdvertService
{
    /// <summary>A banner the full width of the screen, anchored at its top.</summary>
    IBannerAdvert CreateBanner(string unitId);

    IInterstitialAdvert CreateInterstitial(string unitId);

    /// <summary>The rewarded video of a unit: one for the whole run, the same one every time it is asked for.</summary>
    IRewardedAdvert RewardedVideo(string unitId);
}

public interface IAdvert
{
    bool IsLoaded { get; }

    /// <summary>Asks for an advert; <see cref="Loaded"/> reports when it is ready.</summary>
    void Load();

    event Action? Loaded;
}

/// <summary>A banner strip. Like a network's banner it shows itself when it loads, unless hidden.</summary>
public interface IBannerAdvert : IAdvert
{
    void Show();

    void Hide();
}

/// <summary>
/// A full-screen advert, used once: <see cref="Show"/> does nothing unless it is loaded, and after it is closed
/// a new one has to be loaded.
/// </summary>
public interface IFullScreenAdvert : IAdvert
{
    void Show();

    event Action? Closed;
}

public interface IInterstitialAdvert : IFullScreenAdvert;

/// <summary>A rewarded video: <see cref="RewardEarned"/> is reported only when it ran to its end, before it closes.</summary>
public interface IRewardedAdvert : IFullScreenAdvert
{
    event Action? RewardEarned;
}

/// <summary>The advert units and the timing of the house adverts.</summary>
/// <param name="LoadLatency">Seconds from a load request to a ready advert.</param>
/// <param name="RewardedLength">Seconds a rewarded video runs before it earns its reward.</param>
public sealed record AdvertSettings(
    string BannerUnit = "house-banner",
    string InterstitialUnit = "house-interstitial",
    string RewardedUnit = "house-rewarded",
    double LoadLatency = 1.0,
    double RewardedLength = 5.0)
{
    public static readonly AdvertSettings Default = new();
}
