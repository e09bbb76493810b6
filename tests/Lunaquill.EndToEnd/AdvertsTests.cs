using SkiaSharp;

namespace Lunaquill.EndToEnd;

/// <summary>
/// The house adverts in the real window with real X input: the banner over the editor, the interstitial of the
/// third save closed with its X, a rewarded video closed early, then a locked hair item won by watching the next
/// one to its end, with the effects of that road reaching the sound device. Screenshots are kept beside the tests in "screens/".
/// </summary>
[Collection(DesktopCollection.Name)]
public class AdvertsTests(DesktopSession session)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly SKColor AdvertViolet = new(74, 51, 133);
    private static readonly SKColor AdvertCream = new(255, 247, 232);
    private static readonly SKColor ProgressGold = new(255, 212, 110);
    private static readonly string Screens = Path.Combine(AppContext.BaseDirectory, "screens");

    [Fact]
    public void The_banner_an_interstitial_and_a_rewarded_video_are_drawn_and_closed_and_the_unlock_is_heard()
    {
        using var game = GameProcess.Start(session);
        var road = game.Drive(Timeout);
        var input = road.Input;

        road.Press("StartBtn", d => d.Scene == 1 && d.Contains("NewDollBtn"), "the editor", scene: 0);
        var editor = road.WaitFor(d => d.Contains("AdBanner"), "the editor's banner");
        var banner = editor.Find("AdBanner").Rect;
        Assert.Equal(0, banner.Y);
        var shot = Grab(input, "banner");
        Assert.True(Share(shot, Region(banner), AdvertViolet) > 0.5, "the banner strip is not drawn at the top");
        Assert.True(Share(shot, Region(banner with { Y = banner.Height }), AdvertViolet) < 0.1, "the banner colour runs into the scene beneath");

        for (int save = 1; save <= 3; save++)
        {
            int saved = save;
            road.Press("NewDollBtn", d => d.Contains("Main_Body_Panle_face"), $"the wardrobe for doll {save}");
            road.Press("SaveBtn", d => d.Contains("SaveYes"), $"the save question for doll {save}");
            var gallery = road.Press("SaveYes", d => d.FindAll("Body_Btn").Count == saved && !d.Contains("Main_Body_Panle_face"),
                $"the gallery after save {save}");
            if (save < 3)
                Assert.False(road.FramesAfter(gallery, 2).Contains("AdInterstitial"), $"an interstitial after save {save}");
        }
        var interstitial = road.WaitFor(d => d.Contains("AdInterstitialClose"), "the interstitial of the third save");
        shot = Grab(input, "interstitial");
        Assert.True(Share(shot, Region(interstitial.Find("AdInterstitialPanel").Rect), AdvertCream) > 0.5, "the interstitial card is not drawn");
        road.Press("AdInterstitialClose", d => !d.Contains("AdInterstitial"), "the interstitial closed");

        road.Press("NewDollBtn", d => d.Contains("Main_Body_Panle_face"), "the wardrobe");
        road.Press("Btn_Hair", d => d.Contains("Hair_Panle"), "the hair panel");
        var locked = road.ScrollTo("Hair_Panle", "26");
        road.Click("locked hair 26", d => Road.ItemOf(d, "Hair_Panle", "26"), d => d.Contains("VideoYes"), "the video question");
        if (!new DesktopNetworkReachability(offline: false).IsReachable)
        {
            // A machine with no network: the road ends in the no-network popup, as the game's does.
            var refused = road.Press("VideoYes", d => d.Contains("NetworkOk"), "the no-network popup");
            Assert.False(refused.Contains("AdRewarded"), "a video was shown without a network");
            return;
        }
        road.Press("VideoYes", d => d.Contains("AdRewarded"), "the rewarded video");
        road.WaitFor(d => d.Contains("AdRewardedFill") && d.Find("AdRewardedFill").Rect.Width > 40, "the rewarded video under way");
        shot = Grab(input, "rewarded");
        var video = LayoutDump.Read(game.Folders.LayoutPath);
        Assert.True(Share(shot, Region(video.Find("AdRewardedFill").Rect), ProgressGold) > 0.5, "the progress bar is not drawn");
        Assert.True(Share(shot, Region(video.Find("AdRewardedStage").Rect), AdvertViolet) > 0.3, "the video's stage is not drawn");

        var closed = road.Press("AdRewardedClose", d => !d.Contains("AdRewarded"), "the video closed early");
        Assert.True(closed.Contains(locked.Path + "/Badge") && !closed.Contains("getItemPop"), "a video closed early unlocked the item");

        // The next video is ready one load latency of the game's time after the close.
        road.TimeAfter(closed, AdvertSettings.Default.LoadLatency);
        road.Click("locked hair 26 again", d => Road.ItemOf(d, "Hair_Panle", "26"), d => d.Contains("VideoYes"), "the video question again");
        using var recorder = SinkRecorder.Start(session);
        road.Press("VideoYes", d => d.Contains("UnlockOk") && !d.Contains("AdRewarded"), "the item won");
        Grab(input, "item-won");
        road.Press("UnlockOk", d => !d.Contains("getItemPop") && !d.Contains(locked.Path + "/Badge"), "the item's button unlocked");
        // The chime of the item won runs on a little past the confirm's tap.
        // The music plays on all along; the chime itself must reach the sink, and an effect that was never played
        // in that time must not seem to be.
        var heard = recorder.WaitFor(r => SoundMatch.BestMatch(r, SoundArt.Unlock) > 0.6, Timeout, "the unlock chime");
        recorder.Stop();
        double absent = SoundMatch.BestMatch(heard, SoundArt.Delete);
        Assert.True(absent < 0.4, $"the unplayed delete sound matches {absent:0.00} in {heard}");
    }

    private static SKRectI Region(LayoutRect r) =>
        new((int)r.X, (int)r.Y, (int)(r.X + r.Width), (int)(r.Y + r.Height));

    /// <summary>The share of a region's pixels that are close to <paramref name="colour"/>.</summary>
    private static double Share(Screenshot shot, SKRectI region, SKColor colour)
    {
        int total = Math.Max(1, region.Width * region.Height);
        int other = shot.CountDiffering(colour, tolerance: 30, region);
        return 1.0 - (double)other / total;
    }

    private Screenshot Grab(XInput input, string name)
    {
        var shot = ScreenGrab.Window(session, input.Window);
        Directory.CreateDirectory(Screens);
        shot.Save(Path.Combine(Screens, $"adverts-{name}.png"));
        return shot;
    }
}
