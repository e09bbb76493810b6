/*
 * Runs the same action by pointer and by keyboard and compares the results: the popup opened and
 * its sounds, then the pixels of saved pictures. Each run builds a game of its own, so nothing
 * carries over between the two. The last test checks which part of the game an arrow key belongs
 * to, the ring in a grid or the selected sticker. TabTo brings the ring to a button, and Tap sends
 * one key and runs the frame that handles it.
 */
using Engine;
using Lunaquill.Tests.Capture;
using SkiaSharp;

namespace Lunaquill.Tests.Keyboard;

/// <summary>The keyboard's presses in the real game: the same effects and sounds as the pointer's, and pictures without the ring.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class KeyboardPressTests
{
    /// <summary>
    /// Taps Tab until the ring holds an object of this name, at most 300 times. The assertion after
    /// the loop turns a button that Tab cannot reach into a failure here, before a key is sent to
    /// the wrong one.
    /// </summary>
    private static void TabTo(GameHarness h, string name)
    {
        for (int i = 0; i < 300 && h.World.UI.KeyFocus.Ringed?.Owner.Name != name; i++)
        {
            h.Host.Tap(Key.Tab);
            h.Step();
        }
        Assert.Equal(name, h.World.UI.KeyFocus.Ringed?.Owner.Name);
    }

    private static void Tap(GameHarness h, Key key)
    {
        h.Host.Tap(key);
        h.Step();
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_key_on_the_ringed_button_does_what_its_click_does_with_the_same_sounds(Key key)
    {
        (bool shown, string[] sounds) Open(Action<GameHarness> press)
        {
            using var h = new GameHarness();
            h.StartEditor();
            h.Step(0.5);
            press(h);
            // Counted after the ring has been moved, so that sounds from the start-up and from
            // tabbing are left out of the comparison.
            int before = h.Sounds.Count;
            // The ring decides the way in: the run that did not tab has none and uses the pointer.
            if (h.World.UI.KeyFocus.Ringed is not null) Tap(h, key);
            else h.Press("SettingBtn");
            h.Step(0.2);
            return (h.Find("setting_pop") is not null, [.. h.Sounds.Skip(before)]);
        }

        var clicked = Open(_ => { });
        var keyed = Open(h => TabTo(h, "SettingBtn"));

        Assert.True(clicked.shown);
        Assert.True(keyed.shown);
        Assert.NotEmpty(clicked.sounds);
        Assert.Equal(clicked.sounds, keyed.sounds);
    }

    [Fact]
    public void Pictures_saved_from_the_keyboard_are_the_pictures_the_pointer_saves()
    {
        string[] Save(bool keyboard)
        {
            using var c = new CaptureScene();
            c.EnterCapture();
            if (keyboard)
            {
                TabTo(c.H, "CaptureBtn");
                Tap(c.H, Key.Enter);
                c.H.Step(0.2);
                TabTo(c.H, "SquareBtn");
                Tap(c.H, Key.Enter);
                TabTo(c.H, "SquareSaveBtn");
                Tap(c.H, Key.Enter);
            }
            else
            {
                c.SavePortrait();
                c.SaveSquare();
            }
            c.H.Step(0.2);
            // One portrait and one square picture; without this count, two runs that saved nothing
            // would compare as equal.
            Assert.Equal(2, c.AlbumFiles.Count);
            return [.. c.AlbumFiles.Select(f => Pixels(Path.Combine(c.Album, f)))];
        }

        var pointer = Save(keyboard: false);
        var keyed = Save(keyboard: true);

        Assert.Equal(pointer, keyed);
    }

    [Fact]
    public void An_arrow_that_moves_the_ring_in_a_grid_leaves_the_selected_sticker_where_it_is()
    {
        using var h = new GameHarness();
        h.StartEditor();
        h.Step(0.5);
        h.Press(h.Get("btn_decore"));
        h.Step(0.3);
        var items = h.Get("Decore_ScrollView").GetChild(0).GetChild(0).GetChild(0);
        var ui = h.World.FindScript<UIManager>()!;
        var studio = h.World.FindScript<Lunaquill.Studio>()!;
        SceneObject Place(int item)
        {
            // Pressing the grid item adds the sticker, the last in allsticker, and pressing that
            // sticker selects it.
            h.Press(items.GetChild(item));
            h.Step(0.3);
            h.Press(ui.allsticker[^1]);
            h.Step(0.3);
            return studio.Selected ?? throw new InvalidOperationException("The placed sticker is not selected.");
        }
        var sticker = Place(0);
        var placed = sticker.LocalPosition;

        Tap(h, Key.Tab);
        Tap(h, Key.Right);
        Assert.Equal(items.GetChild(1), h.World.UI.KeyFocus.Ringed?.Owner);
        h.Step(0.3);
        // The sticker is still the selected one, so an arrow that also reached the studio would
        // have moved it.
        Assert.Equal(placed, sticker.LocalPosition);

        // Once the pointer has hidden the ring, the arrows are the studio's again.
        var second = Place(1);
        var at = second.LocalPosition;
        Tap(h, Key.Right);
        h.Step(0.3);
        Assert.NotEqual(at, second.LocalPosition);
    }

    /// <summary>
    /// Hashes the decoded pixels and not the file's bytes, so only a difference in the image
    /// counts.
    /// </summary>
    private static string Pixels(string file)
    {
        using var bitmap = SKBitmap.Decode(file);
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bitmap.Bytes));
    }
}
