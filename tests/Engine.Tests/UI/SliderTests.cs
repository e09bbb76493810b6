/*
 * Checks a slider's value against pointer presses, drags and direct assignment. ColourSlider
 * builds one from 0 to 255 and collects the values its change event reports. Pointer tests send
 * input through the host and step a frame before reading the value; assigning the value or its
 * limits is checked at once, without a step.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A 0 to 255 colour slider 300 wide in the screen's centre: its track runs from x 210 to 510.</summary>
    private static (UiKit ui, Slider slider, List<float> changes) ColourSlider()
    {
        var ui = new UiKit();
        var slider = Slider.Create(ui.Canvas, "RedSlider", 300, 20);
        slider.MaxValue = 255;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        ui.Step();
        return (ui, slider, changes);
    }

    /// <summary>
    /// The value is the distance along the track over 300, times 255: x 500 gives 290 / 300 * 255 =
    /// 246.5, and x 270 gives 60 / 300 * 255 = 51.
    /// </summary>
    [Theory]
    [InlineData(360f, 127.5f)]
    [InlineData(210f, 0f)]
    [InlineData(510f, 255f)]
    [InlineData(500f, 246.5f)]
    [InlineData(270f, 51f)]
    public void A_press_on_the_track_jumps_the_value_to_the_pointer(float x, float expected)
    {
        var (ui, slider, _) = ColourSlider();

        ui.Host.PointerDown(new Vector2(x, 640));
        ui.Step();

        Assert.Equal(expected, slider.Value, 3);
        // The fill and the handle must agree with the value: at 51 the fill is 60 wide and the
        // handle is centred at x 270.
        Assert.Equal(300 * expected / 255, slider.Fill!.Rect!.Width, 3);
        Assert.Equal(210 + 300 * expected / 255, UiKit.Centre(slider.Handle!).X, 3);
    }

    [Fact]
    public void A_drag_follows_the_pointer_and_clamps_at_the_ends()
    {
        var (ui, slider, changes) = ColourSlider();
        ui.Host.PointerDown(new Vector2(360, 640));
        ui.Step();

        float[] seen = [];
        foreach (var x in new[] { 400f, 600f, 700f, 330f, 100f })
        {
            // At y 700 the pointer is off the 20-high slider, so the drag has to go on following x
            // once it has begun.
            ui.Host.PointerMove(new Vector2(x, 700));
            ui.Step();
            seen = [.. seen, slider.Value];
        }
        ui.Host.PointerUp(new Vector2(100, 700));
        ui.Step();

        Assert.Equal([161.5f, 255f, 255f, 102f, 0f], seen);
        // The press reports 127.5 first. The second move past the end and the release leave the
        // value as it was, so neither adds an entry.
        Assert.Equal([127.5f, 161.5f, 255f, 102f, 0f], changes);
    }

    [Fact]
    public void The_value_stays_in_range_and_whole_when_asked()
    {
        var (_, slider, _) = ColourSlider();
        slider.Value = 300;
        Assert.Equal(255f, slider.Value);
        slider.Value = -4;
        Assert.Equal(0f, slider.Value);

        slider.Value = 126.5f;
        slider.WholeNumbers = true;
        // Turning on whole numbers adjusts the present value at once; 126.5 becomes 126, not 127.
        // Lowering the maximum likewise pulls 126 down to 100.
        Assert.Equal(126f, slider.Value);
        slider.MaxValue = 100;
        Assert.Equal(100f, slider.Value);
    }

    [Fact]
    public void A_press_on_the_handle_beyond_the_track_still_moves_the_slider()
    {
        var (ui, slider, _) = ColourSlider();
        slider.Value = 255;
        // The handle has to be drawn at its new place, centred on x 510, before a press can find
        // it there.
        ui.Step();

        // The point is 5 past the track's right end and above its top edge at 650, so only the
        // handle can take the press.
        ui.Host.PointerDown(new Vector2(515, 655));
        ui.Step();

        Assert.Equal(255f, slider.Value);
        ui.Host.PointerMove(new Vector2(210, 655));
        ui.Step();
        Assert.Equal(0f, slider.Value);
    }
}
