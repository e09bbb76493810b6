/*
 * Follows a locked item from its tap through the video question, the video and the item popup to
 * its stored unlock flag. A tap decides which item the next reward is for, so it has to come
 * before VideoYes, and the flag is stored at the reward, before UnlockOk is pressed. Scene builds
 * the editor and keeps it for Dispose, LockedButton supplies the button for a Kind, and
 * WatchToTheEnd answers the question and lets the video run out. The other tests leave this path
 * by a cancel, an early close, a lost network, a video that has not arrived or a reload.
 */
using System.Numerics;
using Engine;
using Lunaquill.Tests.Editor;

namespace Lunaquill.Tests.Unlock;

/// <summary>
/// The video road on the real editor scene with a doll being edited: locked hair items (wardrobe buttons) and a
/// locked sticker button of the same make as the sticker list's, with house adverts that arrive in 0.1 s and run
/// for half a second.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class RewardedUnlockTests : IDisposable
{
    /// <summary>
    /// Has to stay above Hair.FreeCount + 2, the highest hair item that a test taps.
    /// </summary>
    private const int Items = 30;
    private static readonly AdvertSettings Quick = new(LoadLatency: 0.1, RewardedLength: 0.5);
    private static readonly WardrobeCategory Hair = WardrobeCatalogue.Hair;
    private static readonly string Tap = SoundArt.Tap.Name, Locked = SoundArt.Locked.Name, Won = SoundArt.Unlock.Name, Error = SoundArt.Error.Name;

    /// <summary>
    /// Scene adds each editor here as it is built, so Dispose can release them even when a test
    /// fails halfway.
    /// </summary>
    private readonly List<WardrobeEditing> scenes = [];

    public void Dispose()
    {
        foreach (var s in scenes) s.Dispose();
    }

    /// <summary>
    /// A locked button, the sounds its road plays (they follow its overlay kind, except that a sticker's locked
    /// tap only taps) and, when its picture is too big for the item popup, the size it is shrunk to there.
    /// </summary>
    public sealed record Kind(string Name, string LockedTapSound, string RewardSound, string ConfirmSound, Vector2? ShrunkTo = null)
    {
        /// <summary>
        /// Keeps the name of a theory case short, where a record would print all its properties.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The sounds stand in the order locked tap, reward, confirm. The sticker's picture is 1040 by
    /// 400 and is halved to 520 by 200, which keeps its proportions.
    /// </summary>
    public static TheoryData<Kind> Kinds =>
    [
        new("wardrobe item", Locked, Won, Tap),
        new("hair swatch", Locked, Tap, Locked),
        new("sticker twice too big", Tap, Tap, Locked, ShrunkTo: new(520f, 200f)),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_video_watched_to_its_end_unlocks_the_item_shows_it_at_its_own_size_and_the_confirm_opens_its_button(Kind kind)
    {
        var s = Scene();
        var (button, prefix) = LockedButton(s, kind);

        s.PressOn(button);
        Assert.Equal(kind.LockedTapSound, s.H.Sounds[^1]);
        s.H.Press("VideoYes");

        Assert.Equal(Tap, s.H.Sounds[^1]);
        Assert.NotNull(s.H.Find("AdRewarded"));
        // The question closes as the video opens, and the item popup has to wait for the reward.
        Assert.False(s.Ui.askForVidPop!.IsShown);
        Assert.False(s.Ui.getItemPop!.IsShown);

        // 0.5 + 0.1 = 0.6 s carries the video past its end.
        s.H.Step(Quick.RewardedLength + 0.1);

        Assert.Null(s.H.Find("AdRewarded"));
        // The flag is already stored here, before the confirm, under a key made from the prefix
        // and the button's name.
        Assert.Equal(PrefKeys.Available, s.Store.GetString(PrefKeys.Unlock(prefix, button.Name)));
        Assert.True(s.Ui.getItemPop.IsShown);
        var preview = s.Ui.getItemPop.GetChild(0).GetChild(0);
        // The overlay knows which child holds the picture, since its place differs between kinds
        // of button. The popup must show that sprite in the same colour, which is what tells one
        // swatch from another.
        var picture = button.GetChild(button.GetScript<LockOverlay>()!.PictureChild).GetScript<Image>()!;
        Assert.Same(picture.Sprite, preview.GetScript<Image>()!.Sprite);
        Assert.Equal(picture.Color, preview.GetScript<Image>()!.Color);
        // Without a ShrunkTo the preview takes the sprite's own width and height.
        Assert.Equal(kind.ShrunkTo ?? new Vector2(picture.Sprite!.Width, picture.Sprite.Height), preview.Rect!.Size);
        Assert.Equal(kind.RewardSound, s.H.Sounds[^1]);
        Assert.True(button.GetChild(0).ShownSelf, "the button keeps its locked look until the confirm");

        s.H.Press("UnlockOk");

        Assert.False(s.Ui.getItemPop.IsShown);
        var overlay = button.GetScript<LockOverlay>()!;
        // Only the confirm changes the button: the locked look and the badge go, the picture
        // shows, and the background becomes the overlay's unLockBg.
        Assert.False(button.GetChild(0).ShownSelf);
        Assert.False(button.GetChild(overlay.BadgeChild).ShownSelf);
        Assert.True(button.GetChild(overlay.PictureChild).ShownSelf);
        Assert.Same(overlay.unLockBg, button.GetScript<Image>()!.Sprite);
        Assert.Equal(kind.ConfirmSound, s.H.Sounds[^1]);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_item_won_is_put_to_use_at_once_as_a_tap_on_it_would(Kind kind)
    {
        var s = Scene();
        var (button, _) = LockedButton(s, kind);
        // Taken before the tap, so that a sticker won can be seen as exactly one more decoration.
        int placed = s.Ui.allsticker.Count;
        s.PressOn(button);

        WatchToTheEnd(s);

        switch (kind.Name)
        {
            case "wardrobe item":
                // Items 0 to FreeCount - 1 are free, so index FreeCount is the first locked one.
                // It must be worn, be the only one marked, be written to the working key and be
                // remembered as the choice.
                Assert.Equal($"Hair/{Hair.FreeCount}", s.Part("hair").Sprite?.Name);
                Assert.Equal([Hair.FreeCount], s.Marked(Hair));
                Assert.Equal(Hair.FreeCount, s.Working(Hair));
                Assert.Same(button, Hair.Remembered);
                break;
            case "hair swatch":
                Assert.Equal(Palettes.HairSwatches[Palettes.HairSwatchFree], s.Part("hair").Color);
                break;
            default:
                Assert.Equal(placed + 1, s.Ui.allsticker.Count);
                Assert.Equal(button.Name, s.Ui.allsticker[^1].Name);
                break;
        }
        // Putting the item to use must not play a tap sound after that of the reward.
        Assert.Equal(kind.RewardSound, s.H.Sounds[^1]);
        Assert.NotEqual(RewardVideoController.ClosedEarly, s.H.World.FindScript<Toast>()?.Showing);
    }

    [Fact]
    public void The_last_free_item_is_worn_at_once_on_a_fresh_install_and_the_first_locked_one_asks_for_a_video()
    {
        var s = Scene();
        // No hair unlock flag is stored yet, so the free item below is open because of its index
        // and not because of a stored flag.
        Assert.DoesNotContain(s.Store.Keys, k => k.StartsWith(Hair.UnlockPrefix!, StringComparison.Ordinal));

        s.TapItem(Hair, Hair.FreeCount - 1);

        Assert.False(s.Ui.askForVidPop!.IsShown);
        Assert.Equal($"Hair/{Hair.FreeCount - 1}", s.Part("hair").Sprite?.Name);

        s.TapItem(Hair, Hair.FreeCount);

        Assert.True(s.Ui.askForVidPop.IsShown);
    }

    [Fact]
    public void After_a_cancel_the_item_tapped_last_is_the_one_the_video_unlocks()
    {
        var s = Scene();
        s.TapItem(Hair, Hair.FreeCount);
        s.H.Press("VideoNo");
        // The second tap must replace the cancelled item as the one waiting for the reward. Both
        // the stored flag and the icon in the popup are checked, as they could follow different
        // items.
        s.TapItem(Hair, Hair.FreeCount + 1);

        WatchToTheEnd(s);

        Assert.Equal("", s.Store.GetString(FlagOf(Hair.FreeCount)));
        Assert.Equal(PrefKeys.Available, s.Store.GetString(FlagOf(Hair.FreeCount + 1)));
        Assert.Equal($"Hair/{Hair.FreeCount + 1}/icon", s.Ui.getItemPop!.GetChild(0).GetChild(0).GetScript<Image>()!.Sprite?.Name);
    }

    [Fact]
    public void An_item_won_but_never_confirmed_comes_up_unlocked_when_the_editor_is_loaded_again()
    {
        var s = Scene();
        s.TapItem(Hair, Hair.FreeCount);
        WatchToTheEnd(s);
        Assert.True(s.Ui.getItemPop!.IsShown);
        Assert.Equal(PrefKeys.Available, s.Store.GetString(FlagOf(Hair.FreeCount)));

        // UnlockOk was not pressed, so only the stored flag can open the button in the rebuilt
        // editor.
        ReloadEditor(s);

        var won = s.Item(Hair, Hair.FreeCount);
        Assert.False(won.GetChild(0).ShownSelf);
        Assert.False(won.GetChild(3).ShownSelf);
        // The item after it is still locked and keeps this child showing, so the reload has not
        // simply opened the whole list.
        Assert.True(s.Item(Hair, Hair.FreeCount + 1).GetChild(3).ShownSelf);
        Assert.False(s.Ui.getItemPop!.IsShown);
    }

    [Fact]
    public void Controllers_of_earlier_editor_visits_leave_nothing_behind_so_one_reward_unlocks_once()
    {
        var s = Scene();
        // Two reloads make three visits to the editor. A controller left from an earlier one would
        // also answer the reward, and the unlock sound would be counted more than once.
        ReloadEditor(s);
        ReloadEditor(s);
        // The doll being dressed comes back with each visit.
        s.TapItem(Hair, Hair.FreeCount + 2);

        WatchToTheEnd(s);

        Assert.Single(s.H.World.FindScripts<RewardVideoController>());
        Assert.Equal(1, s.Count(Won));
        Assert.Equal(PrefKeys.Available, s.Store.GetString(FlagOf(Hair.FreeCount + 2)));
    }

    [Fact]
    public void Confirming_while_no_video_has_arrived_only_taps_and_says_so_and_a_later_confirm_shows_the_video()
    {
        // The default adverts take longer to arrive than the quick ones, so both confirms below
        // come too early.
        var s = Scene(AdvertSettings.Default);
        s.TapItem(Hair, Hair.FreeCount);
        // Keys and sounds are noted after the tap on the item, so the comparison covers only the
        // two confirms.
        var keys = s.Store.Keys.ToHashSet();
        var sounds = s.H.Sounds.Count;

        s.H.Press("VideoYes");
        s.H.Press("VideoYes");

        Assert.Equal([Tap, Tap], s.H.Sounds.Skip(sounds));
        Assert.Equal(2, s.H.Log.Count(l => l == RewardVideoController.NotReady));
        Assert.True(s.Ui.askForVidPop!.IsShown);
        Assert.Null(s.H.Find("AdRewarded"));
        Assert.Equal(keys, s.Store.Keys.ToHashSet());
        // The item stays held for the reward, so the later confirm needs no new tap on it.
        Assert.Same(s.Item(Hair, Hair.FreeCount), UIManager.UnlockedObj);

        s.H.Step(AdvertSettings.Default.LoadLatency);
        s.H.Press("VideoYes");

        Assert.NotNull(s.H.Find("AdRewarded"));
    }

    [Fact]
    public void Without_network_the_confirm_tells_the_player_and_stores_nothing_and_ok_goes_back_to_the_question()
    {
        var s = Scene();
        s.TapItem(Hair, Hair.FreeCount);
        // Switched off only after the tap, so that the question is already open when the confirm
        // finds no network.
        s.H.Network.IsReachable = false;

        s.H.Press("VideoYes");

        Assert.Equal(UIManager.NoNetworkToast, s.H.World.FindScript<Toast>()!.Showing);
        Assert.Equal(Error, s.H.Sounds[^1]);
        Assert.True(s.Ui.ntwkErrPop!.IsShown);
        // The error popup opens with the question still showing, and its OK closes the error
        // alone.
        Assert.True(s.Ui.askForVidPop!.IsShown);
        Assert.Null(s.H.Find("AdRewarded"));

        s.H.Press("NetworkOk");

        Assert.False(s.Ui.ntwkErrPop.IsShown);
        Assert.True(s.Ui.askForVidPop.IsShown);
        Assert.Equal(Tap, s.H.Sounds[^1]);
        // One second is longer than loading and playing together, 0.1 + 0.5 s, so a video started
        // despite the error would have stored its flag by now.
        s.H.Step(1);
        Assert.Equal("", s.Store.GetString(FlagOf(Hair.FreeCount)));

        s.H.Network.IsReachable = true;
        s.H.Press("VideoYes");
        Assert.NotNull(s.H.Find("AdRewarded"));
    }

    [Fact]
    public void A_video_closed_early_stores_nothing_and_the_next_video_is_there_for_another_try()
    {
        var s = Scene();
        s.TapItem(Hair, Hair.FreeCount);
        s.H.Press("VideoYes");
        // Stops at 0.25 s of the 0.5 s video.
        s.H.Step(Quick.RewardedLength / 2);

        s.H.Press("AdRewardedClose");
        // Passes the moment at which the video would have ended, so a late reward would be
        // noticed. It also exceeds the 0.1 s latency, which gives the next video time to arrive
        // for the second try.
        s.H.Step(Quick.RewardedLength);

        Assert.Equal("", s.Store.GetString(FlagOf(Hair.FreeCount)));
        Assert.False(s.Ui.askForVidPop!.IsShown);
        Assert.False(s.Ui.getItemPop!.IsShown);
        Assert.True(s.Item(Hair, Hair.FreeCount).GetChild(3).ShownSelf);
        Assert.Equal(0, s.Count(Won));
        Assert.Equal(RewardVideoController.ClosedEarly, s.H.World.FindScript<Toast>()!.Showing);
        // Nothing was won, so the doll must still wear no hair.
        Assert.Null(s.Part("hair").Sprite);

        s.TapItem(Hair, Hair.FreeCount);
        WatchToTheEnd(s);
        Assert.Equal(PrefKeys.Available, s.Store.GetString(FlagOf(Hair.FreeCount)));
    }

    private WardrobeEditing Scene(AdvertSettings? adverts = null)
    {
        var s = new WardrobeEditing(Items, adverts: adverts ?? Quick);
        scenes.Add(s);
        return s;
    }

    /// <summary>
    /// Needs the video question to be open, so a locked item has to be tapped first, and a video to
    /// have arrived. It stops with the item popup still waiting for its confirm.
    /// </summary>
    private static void WatchToTheEnd(WardrobeEditing s)
    {
        s.H.Press("VideoYes");
        s.H.Step(Quick.RewardedLength + 0.1);
    }

    private static void ReloadEditor(WardrobeEditing s)
    {
        s.H.World.LoadScene(EditorScene.Index);
        // Twice the latency of the quick adverts, so a video requested on the reload has time to
        // arrive.
        s.H.Step(0.2);
    }

    /// <summary>
    /// Builds the flag's key from the item's number, so a test can check an item without holding
    /// its button, which a reload replaces.
    /// </summary>
    private static string FlagOf(int hairItem) => PrefKeys.Unlock(Hair.UnlockPrefix!, PrefKeys.Number(hairItem));

    /// <summary>
    /// The first locked hair item or hair swatch, opened in the hair panel, or a locked sticker button of the
    /// sticker list's make put into the scene, its picture twice too big for the item popup.
    /// </summary>
    private static (SceneObject Button, string Prefix) LockedButton(WardrobeEditing s, Kind kind)
    {
        s.Open(Hair);
        if (kind.Name == "wardrobe item") return (s.Item(Hair, Hair.FreeCount), Hair.UnlockPrefix!);
        // HairSwatchFree is the index of the first locked swatch, just as FreeCount is for the
        // hair items.
        if (kind.Name == "hair swatch")
            return (s.H.Get("HairSwatches").GetChild(0).GetChild(0).GetChild(Palettes.HairSwatchFree), UIManager.HairSwatchPrefix);
        var canvas = UiCanvas.Create(s.H.World, "StickerCanvas");
        // The name matters: it ends the unlock key, it is the name expected of the placed
        // decoration, and it matches the resource registered below.
        var button = UiParts.Box(canvas, "170", 124f, 124f, UiParts.Centre);
        UiParts.Pressable(button, TestArt.Sprite("sticker-locked")).AddHandler(s.Ui.on_decore_sticker);
        // The order of the children counts, because the tests read child 0 as the locked look.
        // Here the picture is child 1 and the badge child 2.
        UiParts.Picture(UiParts.Stretched(button, "Shade"), Color.White, TestArt.Sprite("shade"));
        // The sprite states a size of 1040 by 400 while its loader gives a single pixel, which is
        // enough because the popup is measured from the stated size.
        var picture = new Sprite("sticker/170", 1040, 400, () => new SpriteImage(0, 0, 1, 1, new byte[4]));
        UiParts.Picture(UiParts.Stretched(button, "Picture"), Color.White, picture);
        s.H.World.Resources.RegisterSprite("decore/170", picture);
        UiParts.Picture(UiParts.Stretched(button, "Badge"), Color.White, TestArt.Sprite("badge"));
        button.AddScript<UnLockingItem>(u =>
        {
            // Must equal the prefix returned below, or the test would look for the flag under
            // another key than the one the item stores.
            u.prefString = "sticker";
            u.unLockBg = TestArt.Sprite("sticker-open");
        });
        return (button, "sticker");
    }
}
