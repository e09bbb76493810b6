using System.Numerics;

namespace Engine.Tests;

public class MirrorTests
{
    /// <summary>A 40 x 20 picture, red on its left half and blue on its right, trimmed to its right three quarters.</summary>
    private static Sprite RedBlue() => new("red-blue", 40, 20, () =>
    {
        var rgba = new byte[30 * 20 * 4];
        for (int y = 0; y < 20; y++)
            for (int x = 0; x < 30; x++)
            {
                int i = (y * 30 + x) * 4;
                bool left = x + 10 < 20;
                (rgba[i], rgba[i + 2], rgba[i + 3]) = (left ? (byte)255 : (byte)0, left ? (byte)0 : (byte)255, 255);
            }
        return new SpriteImage(10, 0, 30, 20, rgba);
    });

    [Theory]
    [InlineData(1f, 255, 0)] // left of centre: red as drawn
    [InlineData(-1f, 0, 255)] // mirrored: the blue half comes to the left
    public void A_negative_horizontal_scale_draws_the_picture_mirrored_about_its_position(float scaleX, int red, int blue)
    {
        var w = new TestWorld();
        var canvas = w.Canvas();
        var picture = w.Ui(canvas, "Picture", 0f, 0f, 40f, 20f);
        picture.AddScript<Image>(i => i.Sprite = RedBlue());
        picture.LocalScale = new Vector3(scaleX, 1f, 1f);

        w.Step();
        var screen = w.Host.Screen.ReadScreen();

        var leftOfCentre = w.Host.Screen.PixelAt(screen, 360 - 5, 640);
        Assert.Equal((red, blue), (leftOfCentre.r, leftOfCentre.b));
        // The trimmed-away quarter stays empty on the side it moved to.
        var background = w.Host.Screen.PixelAt(screen, 360 + (scaleX > 0 ? -15 : 15), 640);
        Assert.Equal((0, 0), (background.r, background.b));
    }
}
