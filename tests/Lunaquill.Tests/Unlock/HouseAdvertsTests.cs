/*
 * Follows one rewarded video through loading, showing, reward and closing by the events it raises.
 * The constructor subscribes before it calls Load, and reports keeps the event names in order, so
 * a test can compare the whole sequence. Loading takes 1 s and the video runs for 5 s.
 */
namespace Lunaquill.Tests;

[Collection(ClassWideStateCollection.Name)]
public class HouseAdvertsTests
{
    private readonly GameHarness h = new();
    private readonly IRewardedAdvert video;
    private readonly List<string> reports = [];

    public HouseAdvertsTests()
    {
        var adverts = HouseAdverts.Create(h.World, new AdvertSettings(LoadLatency: 1.0, RewardedLength: 5.0));
        video = adverts.RewardedVideo("house-rewarded");
        video.Loaded += () => reports.Add("loaded");
        video.RewardEarned += () => reports.Add("reward");
        video.Closed += () => reports.Add("closed");
        video.Load();
    }

    private bool VideoShown => h.Find("AdRewarded") is not null;

    [Fact]
    public void A_video_shows_only_once_it_has_loaded()
    {
        video.Show();
        Assert.False(VideoShown);
        // 0.98 s is just short of the 1 s latency, and the next 0.02 s completes it.
        h.Step(0.98);
        Assert.False(video.IsLoaded);
        h.Step(0.02);
        Assert.Equal(["loaded"], reports);

        video.Show();
        Assert.True(VideoShown);
        // Showing uses up the loaded video, so another Load is needed before the next one.
        Assert.False(video.IsLoaded);
    }

    [Fact]
    public void A_video_closed_before_its_end_earns_nothing()
    {
        h.Step(1);
        video.Show();
        h.Step(4.5);
        h.Press("AdRewardedClose");
        // Goes past the 5 s mark, so a reward paid after the close would be noticed.
        h.Step(2);
        Assert.Equal(["loaded", "closed"], reports);
        Assert.False(VideoShown);
    }

    [Fact]
    public void A_video_run_to_its_end_earns_one_reward_and_then_closes()
    {
        h.Step(1);
        video.Show();
        h.Step(4.9);
        Assert.Equal(["loaded"], reports);
        // The fill follows the time played: 4.9 of 5 s gives 0.98.
        Assert.Equal(0.98f, h.Get("AdRewardedFill").Rect!.AnchorMax.X, 2);

        h.Step(0.2);
        Assert.Equal(["loaded", "reward", "closed"], reports);
        Assert.False(VideoShown);
        // Another full length passes to show that neither the reward nor the close is reported
        // twice.
        h.Step(5);
        Assert.Equal(3, reports.Count);
    }

    [Fact]
    public void A_closed_video_can_be_loaded_and_watched_again()
    {
        h.Step(1);
        video.Show();
        h.Press("AdRewardedClose");
        video.Load();
        h.Step(1);
        video.Show();
        h.Step(5.1);
        Assert.Equal(["loaded", "closed", "loaded", "reward", "closed"], reports);
    }
}
