/*
 * Tests the sound manager in a headless harness with made-up clips of known length. The
 * constructor registers two scenes, each with a manager of its own, and loads the first, whose
 * manager becomes the static instance and starts the music; "music" is therefore the first sound
 * in every test. Tests then call the manager, move time on with Step, and read what the host
 * recorded as played.
 */
using Engine;

namespace Lunaquill.Tests;

/// <summary>
/// The instance and its on and off flags are static, and tests in one collection do not run side by
/// side.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public class SoundManagerTests
{
    private readonly GameHarness h = new();
    private readonly AudioClip tap = TestArt.Clip("tap", 0.3), locked = TestArt.Clip("locked", 0.5), music = TestArt.Clip("music", 20);
    private readonly CountingScreenAwake awake = new();

    public SoundManagerTests()
    {
        h.RegisterScene(0, w => AddManager(w, "SoundManager"));
        // Named differently from scene 0's object, so that the test can look for this one alone.
        h.RegisterScene(1, w => AddManager(w, "SoundManagerOfScene1"));
        h.LoadScene(0);
        h.Step();
    }

    /// <summary>
    /// Reads the static instance at each use, so a test that must notice a replacement keeps its
    /// own reference first.
    /// </summary>
    private SoundManager Manager => SoundManager.instance!;

    private void AddManager(World w, string name)
    {
        var o = w.CreateObject(name);
        o.AddScript<AudioPlayer>();
        o.AddScript<SoundManager>(m =>
        {
            m.buttonClip = tap;
            m.LockClip = locked;
            m.DltClip = TestArt.Clip("delete", 0.2);
            m.CaptureClip = TestArt.Clip("capture", 0.2);
            m.UnlockClip = TestArt.Clip("unlock", 0.2);
            m.ErrClip = TestArt.Clip("error", 0.2);
            m.LoopClip = music;
            // One counter serves the managers of both scenes, so it adds up the requests of both.
            m.ScreenAwake = awake;
        });
    }

    [Fact]
    public void The_first_manager_plays_the_music_loop_and_keeps_the_screen_awake()
    {
        // Single also shows that starting up plays nothing besides the music.
        var start = Assert.Single(h.Host.Sounds.Played);
        Assert.Equal((music, 0.5f, true), (start.Clip, start.Volume, start.Loop));
        Assert.Equal(1, awake.Asked);
        Assert.True(SoundManager.isSound && SoundManager.isMusic);
    }

    [Fact]
    public void Each_effect_plays_its_own_clip_at_six_tenths()
    {
        (Action play, string clip)[] effects =
        [
            (Manager.OnButtonTap, "tap"), (Manager.OnLocked, "locked"), (Manager.OnDelelte, "delete"),
            (Manager.OnCapture, "capture"), (Manager.Onunlock, "unlock"), (Manager.OnError, "error"),
        ];
        foreach (var (play, clip) in effects)
        {
            play();
            Assert.Equal(clip, h.Sounds[^1]);
            Assert.Equal(0.6f, h.Host.Sounds.Played[^1].Volume);
            // One second outlasts the longest effect, locked at 0.5 s, so each effect finds the
            // manager's own player free. That is why no child is left over below.
            h.Step(1);
        }
        Assert.Equal(0, Manager.Owner.ChildCount);
    }

    [Fact]
    public void A_second_effect_overlaps_on_a_temporary_player_that_goes_when_its_clip_ends()
    {
        Manager.OnButtonTap();
        // A short step leaves the 0.3 s tap still sounding, which forces the next effect onto
        // another player.
        h.Step();
        Manager.OnLocked();

        Assert.Equal(["music", "tap", "locked"], h.Sounds);
        var overlap = Assert.Single(Manager.Owner.Children);
        Assert.True(overlap.GetScript<AudioPlayer>()!.IsPlaying);
        // The first effect must not be cut off: the manager's own player is still busy with the
        // tap.
        Assert.True(Manager.aSource!.IsPlaying);

        // The locked clip lasts 0.5 s: after 0.48 its player must still be there, and 0.02 more
        // brings it to its end.
        h.Step(0.48);
        Assert.False(overlap.IsGone);
        h.Step(0.02);
        Assert.True(overlap.IsGone);
        Assert.Equal(0, Manager.Owner.ChildCount);
    }

    [Fact]
    public void With_effects_off_nothing_plays_until_they_are_on_again()
    {
        Manager.manageSound();
        Manager.OnButtonTap();
        Manager.OnError();
        // Effects asked for while off are dropped, not saved up: after switching on, only the new
        // tap is added.
        Assert.Equal(["music"], h.Sounds);
        Assert.Equal(0f, Manager.aSource!.Volume);

        Manager.manageSound();
        Manager.OnButtonTap();
        Assert.Equal(["music", "tap"], h.Sounds);
        Assert.True(SoundManager.isSound);
    }

    [Fact]
    public void Music_off_and_on_silences_the_running_loop_and_never_restarts_it()
    {
        var loop = Manager.musicSource!;
        h.Step(3);
        Manager.manageMusic();
        Assert.Equal((0f, true, false), (loop.Volume, loop.IsPlaying, SoundManager.isMusic));
        h.Step(3);
        Manager.manageMusic();
        Assert.Equal((0.5f, true), (loop.Volume, loop.IsPlaying));
        // Host.Sounds.Played records starts, so a single entry for the music after both flips
        // means it was not begun again.
        Assert.Single(h.Host.Sounds.Played, p => p.Clip == music);
    }

    [Fact]
    public void The_manager_outlives_scenes_and_a_scene_s_own_manager_removes_itself()
    {
        // Kept from before the scene change, to compare by reference with whatever instance is
        // there afterwards.
        var first = Manager;
        h.World.LoadScene(1);
        h.Step();
        Assert.Same(first, h.World.FindScript<SoundManager>());
        // Scene 1's manager gets one more step to be gone; until then only the first match is
        // checked.
        h.Step();
        Assert.Null(h.Find("SoundManagerOfScene1"));
        Assert.Same(first, SoundManager.instance);
        Assert.Same(first, Assert.Single(h.World.FindScripts<SoundManager>()));
        Assert.Single(h.Host.Sounds.Played, p => p.Clip == music);
        // One request came from start-up and one more with scene 1; the shared counter does not
        // tell which manager asked.
        Assert.Equal(2, awake.Asked);

        h.Step(1);
        // The surviving manager must still be able to play, not merely exist, after its first
        // scene is gone.
        first.OnButtonTap();
        Assert.Equal("tap", h.Sounds[^1]);
    }

    private sealed class CountingScreenAwake : IScreenAwake
    {
        public int Asked { get; private set; }

        public void KeepAwake() => Asked++;
    }
}
