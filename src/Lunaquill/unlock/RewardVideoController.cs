using Engine;

namespace Lunaquill;

/// <summary>
/// The rewarded video of the editor scene. Each editor visit makes a controller, and every one of them works on
/// the service's one rewarded video of its unit: it listens to that video's reports only while it exists, so the
/// controllers of earlier visits leave nothing behind. A video is asked for when the controller is made and
/// again after every close, whether or not the reward was earned; one closed early says it must run to its end.
/// </summary>
public sealed class RewardVideoController : Script
{
    public static string NotReady => Texts.Get(TextKey.VideoNotReady);
    public static string ClosedEarly => Texts.Get(TextKey.VideoClosedEarly);

    public string RewardedUnitID = AdvertSettings.Default.RewardedUnit;
    public static RewardVideoController? instance;

    /// <summary>What an earned reward does: the editor's unlock, given by the scene that makes both.</summary>
    public Action? Rewarded;

    private IRewardedAdvert? rewardBasedVideo;

    // Whether the video on screen has earned its reward; one closed before that says how to win the item.
    private bool rewardEarned;

    protected override void OnCreated()
    {
        instance = this;
        var service = World.FindScript<IAdvertService>()
            ?? throw new InvalidOperationException($"{Owner.Name}: the rewarded video needs the advertising service, and none is running.");
        var video = service.RewardedVideo(RewardedUnitID);
        video.RewardEarned += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        rewardBasedVideo = video;
        RequestRewardBasedVideo();
    }

    protected override void OnRemoved()
    {
        if (rewardBasedVideo is { } video)
        {
            video.RewardEarned -= HandleRewardBasedVideoRewarded;
            video.Closed -= HandleRewardBasedVideoClosed;
        }
        rewardBasedVideo = null;
        if (instance == this) instance = null;
    }

    /// <summary>Shows the video if one is loaded and says whether it did; otherwise only says so in the log.</summary>
    public bool ShowRewardBasedVideo()
    {
        if (rewardBasedVideo is not { IsLoaded: true } video)
        {
            GameLog.Write(NotReady);
            return false;
        }
        rewardEarned = false;
        video.Show();
        return true;
    }

    private void RequestRewardBasedVideo() => rewardBasedVideo?.Load();

    private void HandleRewardBasedVideoRewarded()
    {
        rewardEarned = true;
        (Rewarded ?? throw new InvalidOperationException($"{Owner.Name}: the rewarded video has no reward to give.")).Invoke();
    }

    private void HandleRewardBasedVideoClosed()
    {
        if (!rewardEarned) Toast.Show(World, ClosedEarly);
        RequestRewardBasedVideo();
    }

    internal static void ResetClassWide() => instance = null;
}
