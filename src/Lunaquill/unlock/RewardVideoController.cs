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
    public const string NotReady = "Reward based video ad is not ready yet";
    public const string ClosedEarly = "Watch to the end to unlock it";

    public string RewardedUnitID = AdvertSettings.Default.RewardedUnit;
    public static RewardVideoController? instance;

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

    /// <summary>Shows the video if one is loaded and closes the editor's video question; otherwise only says so.</summary>
    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo is not { IsLoaded: true } video)
        {
            GameLog.Write(NotReady);
            return;
        }
        rewardEarned = false;
        video.Show();
        Editor.askForVidPop?.SetShown(false);
    }

    private void RequestRewardBasedVideo() => rewardBasedVideo?.Load();

    private void HandleRewardBasedVideoRewarded()
    {
        rewardEarned = true;
        Editor.afterStickerUnLock();
    }

    private void HandleRewardBasedVideoClosed()
    {
        if (!rewardEarned) Toast.Show(World, ClosedEarly);
        RequestRewardBasedVideo();
    }

    private UIManager Editor =>
        World.FindScript<UIManager>() ?? throw new InvalidOperationException("The rewarded video reports to the editor controller, and none is shown.");

    internal static void ResetClassWide() => instance = null;
}
