/*
 * Drives the settings popup through the real editor scene: the constructor starts the editor, and
 * each test presses buttons by name and then reads the popup, the switch pictures and the sounds
 * played. Looks gives the pictures a switch shows now, while SoundLooks and MusicLooks give those
 * it should show for a state. The on and off flags are static in SoundManager, so the class
 * belongs to the collection for class-wide state.
 */
using Engine;
using static Lunaquill.Tests.Scenes.SceneReach;

namespace Lunaquill.Tests;

/// <summary>The settings popup of the editor's gallery, opened from its top bar, with the real sound manager.</summary>
[Collection(ClassWideStateCollection.Name)]
public class SettingsPopupTests : IDisposable
{
    private readonly GameHarness h = new();

    public SettingsPopupTests() => h.StartEditor(art: TestArt.Scene());

    public void Dispose() => h.Dispose();

    private UIManager Ui => h.World.FindScript<UIManager>()!;

    /// <summary>
    /// Counts the taps since the editor started, so tests note it first and compare the difference.
    /// </summary>
    private int Taps => h.Sounds.Count(s => s == SoundArt.Tap.Name);

    /// <summary>The switch's button picture and its indicator's.</summary>
    private (Sprite?, Sprite?) Looks(string name)
    {
        // Child 0 of a switch is its indicator; child 1 is the caption that the row test presses.
        var toggle = Named(h.World, name);
        return (toggle.GetScript<Image>()!.Sprite, toggle.GetChild(0).GetScript<Image>()!.Sprite);
    }

    /// <summary>
    /// The indicator's two sprites are shared by both switches; only the button picture is the
    /// switch's own.
    /// </summary>
    private (Sprite?, Sprite?) SoundLooks(bool on) => on ? (Ui.onSound, Ui.onSprite) : (Ui.offSound, Ui.offSprite);

    private (Sprite?, Sprite?) MusicLooks(bool on) => on ? (Ui.onMusic, Ui.onSprite) : (Ui.offMusic, Ui.offSprite);

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Opening_shows_the_switches_as_they_are_now(bool sound, bool music)
    {
        // The manage methods flip a flag and do not set it, so the cases below hold only if both
        // start on.
        Assert.True(SoundManager.isSound && SoundManager.isMusic);
        // Flipped behind the closed popup's back, so the pictures are right only if opening it
        // refreshes them.
        if (!sound) SoundManager.instance!.manageSound();
        if (!music) SoundManager.instance!.manageMusic();
        int taps = Taps;

        h.Press("SettingBtn");

        Assert.True(Ui.settingPop!.IsShown);
        Assert.Same(Ui.setting_pop, Ui.settingPop);
        Assert.Equal(SoundLooks(sound), Looks("Sound"));
        Assert.Equal(MusicLooks(music), Looks("Music"));
        // The gear's own tap is heard only with effects on; the music switch has no say in it.
        Assert.Equal(taps + (sound ? 1 : 0), Taps);
    }

    [Fact]
    public void Switching_effects_off_is_silent_and_switching_them_on_again_plays_the_tap()
    {
        h.Press("SettingBtn");
        int taps = Taps;

        h.Press("Sound");
        Assert.False(SoundManager.isSound);
        Assert.Equal(SoundLooks(false), Looks("Sound"));
        // The new state decides whether the press is heard, so the flag must change before the tap
        // is asked for.
        Assert.Equal(taps, Taps);

        h.Press("Sound");
        Assert.True(SoundManager.isSound);
        Assert.Equal(SoundLooks(true), Looks("Sound"));
        Assert.Equal(taps + 1, Taps);
        Assert.Equal(MusicLooks(true), Looks("Music"));
    }

    [Fact]
    public void Switching_music_off_and_on_plays_the_tap_both_times_and_only_silences_the_loop()
    {
        var music = SoundManager.instance!.musicSource!;
        h.Press("SettingBtn");
        int taps = Taps;

        h.Press("Music");
        // Volume 0 while still playing: the loop runs on unheard, so switching back does not start
        // it over.
        Assert.Equal((false, 0f, true), (SoundManager.isMusic, music.Volume, music.IsPlaying));
        Assert.Equal(MusicLooks(false), Looks("Music"));

        h.Press("Music");
        Assert.Equal((true, 0.5f, true), (SoundManager.isMusic, music.Volume, music.IsPlaying));
        Assert.Equal(MusicLooks(true), Looks("Music"));
        // Effects stay on throughout, so both presses of the music switch are heard.
        Assert.Equal(taps + 2, Taps);
        Assert.Equal(SoundLooks(true), Looks("Sound"));
    }

    [Fact]
    public void A_press_anywhere_on_a_switch_row_flips_it()
    {
        h.Press("SettingBtn");

        // Runs a frame of zero seconds after the popup opens, before its bounds are read.
        h.Host.Step(h.World, 0);
        // Uses a real point on the caption, not the switch's name, so the hit itself has to reach
        // the switch.
        var caption = ScreenBounds.Of(Named(h.World, "Sound").GetChild(1)).Center;
        h.Host.PointerDown(caption);
        h.Host.PointerUp(caption);
        h.Step();

        Assert.False(SoundManager.isSound);
    }

    [Fact]
    public void The_close_button_closes_the_popup_with_a_tap_and_clear_scene_moves_on_to_its_question()
    {
        h.Press("SettingBtn");
        int taps = Taps;

        h.Press("SettingsClose");
        Assert.False(Ui.settingPop!.IsShown);
        Assert.Equal(taps + 1, Taps);

        h.Press("SettingBtn");
        h.Press("ResetScene");
        // ResetScene must close this popup as well as open the question, or the two would be up
        // together.
        Assert.False(Ui.settingPop.IsShown);
        Assert.True(Ui.reset_pop!.IsShown);
    }

    [Fact]
    public void The_popup_waits_closed_behind_the_gear_at_the_right_of_the_gallery_top_bar()
    {
        // Find does not see the closed popup, while Named below still reaches the switches inside
        // it.
        Assert.Null(h.Find("setting_pop"));
        var gear = Named(h.World, "SettingBtn");
        Assert.Equal("TopBar", gear.Parent!.Name);
        Assert.True(ScreenBounds.Of(gear).X > ScreenBounds.Of(Named(h.World, "BackBtn")).Right);
        // Handlers are compared by their written names, so renaming one of these UIManager methods
        // means changing this test.
        Assert.Equal(["UIManager.SettingPopEnable"], HandlersOf(gear));
        Assert.Equal(["UIManager.SoundBtn"], HandlersOf(Named(h.World, "Sound")));
        Assert.Equal(["UIManager.musicBtn"], HandlersOf(Named(h.World, "Music")));
        Assert.Equal(["UIManager.SettingPopDisable"], HandlersOf(Named(h.World, "SettingsClose")));
    }
}
