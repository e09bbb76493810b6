/*
 * Two overlapping pictures hang from one canvas: a red one nested under an earlier branch and a
 * blue one in a later branch. After one frame the same screen point is checked by pixel and by hit
 * test, which ties drawing order to press order.
 */
using System.Numerics;

namespace Engine.Tests;

public class DrawnInFrontTests
{
    [Theory]
    [InlineData(false, 0, 255, "Panel")]
    [InlineData(true, 255, 0, "Held")]
    public void A_thing_drawn_in_front_shows_over_later_branches_of_its_root_and_takes_the_press(bool inFront, int red, int blue, string hit)
    {
        var w = new TestWorld();
        var canvas = w.Canvas();
        var platform = w.Ui(canvas, "Platform", 0f, 0f, 400f, 400f);
        var held = w.Ui(platform, "Held", 0f, 0f, 100f, 100f);
        held.AddScript<Image>(i => i.Color = new Color(1f, 0f, 0f));
        var panel = w.Ui(canvas, "Panel", 0f, 0f, 300f, 300f);
        panel.AddScript<Image>(i => i.Color = new Color(0f, 0f, 1f));
        // Held's parent comes before Panel on the canvas, so without this flag Panel covers it.
        held.DrawnInFront = inFront;

        w.Step();
        var screen = w.Host.Screen.ReadScreen();

        var middle = w.Host.Screen.PixelAt(screen, 360, 640);
        Assert.Equal((red, blue), (middle.r, middle.b));
        Assert.Equal(hit, w.World.UI.HitAt(new Vector2(360f, 640f))?.Name);
    }
}
