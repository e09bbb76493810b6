/*
 * Checks which keys switch fullscreen and that the game does not see them. The first test sends a
 * tap through the whole host into a focused text field. The second feeds frames straight to
 * FullscreenKeys.Take, which hands back the frame without the keys it used and says whether to
 * toggle. Take remembers a key between calls, so the order of the frames matters.
 */
using Engine;
using Engine.Tests.UI;

namespace Engine.Tests.Host;

public class FullscreenKeysTests
{
    /// <summary>A key pressed into a focused multi-line field, which takes Enter as a new line.</summary>
    [Theory]
    [InlineData(Key.F11, KeyModifiers.None, true, "")]
    [InlineData(Key.Enter, KeyModifiers.Alt, true, "")]
    [InlineData(Key.Enter, KeyModifiers.None, false, "\n")]
    [InlineData(Key.Enter, KeyModifiers.Shift, false, "\n")]
    [InlineData(Key.Enter, KeyModifiers.Alt | KeyModifiers.Control, false, "\n")]
    [InlineData(Key.Enter, KeyModifiers.Alt | KeyModifiers.Shift, false, "\n")]
    [InlineData(Key.F11, KeyModifiers.Control, false, "")]
    [InlineData(Key.Home, KeyModifiers.Alt, false, "")]
    public void Only_F11_and_Alt_Enter_switch_fullscreen_and_the_game_never_sees_them(Key key, KeyModifiers modifiers, bool toggles, string typed)
    {
        var ui = new UiKit();
        var field = InputField.Create(ui.Canvas, "Words", 400, 60, "Type here");
        field.MultiLine = true;
        ui.Step();
        // Focus makes an Enter that gets through visible as a new line in the field. Modifiers
        // must match exactly: Alt with Control or Shift leaves Enter to the field.
        field.GiveFocus();

        ui.Host.Tap(key, modifiers);
        ui.Step();

        Assert.Equal(toggles, ui.Host.Desktop.Fullscreen);
        Assert.Equal(!toggles, ui.World.Input.KeysPressed.Contains(key));
        Assert.Equal(typed, field.Value);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void A_second_press_goes_back_and_the_toggles_key_is_let_go_unseen_in_a_later_frame()
    {
        var keys = new FullscreenKeys();
        var alt = InputFrame.None with { Modifiers = KeyModifiers.Alt };

        var pressed = keys.Take(alt with { KeysPressed = new HashSet<Key> { Key.Enter } }, out bool first);
        // Alt is already up when Enter is let go, so the release is recognised by the earlier
        // press and not by its modifiers. Once it is swallowed, the next release of Enter passes
        // through.
        var released = keys.Take(InputFrame.None with { KeysReleased = new HashSet<Key> { Key.Enter } }, out bool onRelease);
        var plain = keys.Take(InputFrame.None with { KeysPressed = new HashSet<Key> { Key.Enter }, KeysReleased = new HashSet<Key> { Key.Enter } }, out bool plainToggles);

        Assert.True(first);
        Assert.Empty(pressed.KeysPressed);
        Assert.False(onRelease);
        Assert.Empty(released.KeysReleased);
        // Enter pressed on its own afterwards is the game's again, press and release.
        Assert.False(plainToggles);
        Assert.Equal([Key.Enter], plain.KeysPressed);
        Assert.Equal([Key.Enter], plain.KeysReleased);

        var world = new TestWorld();
        world.Host.Tap(Key.F11);
        world.Step();
        world.Host.Tap(Key.F11);
        world.Step();
        Assert.False(world.Host.Desktop.Fullscreen);
    }
}
