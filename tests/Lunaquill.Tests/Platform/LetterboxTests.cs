/*
 * Checks how Letterbox fits the 720 by 1280 virtual screen into a window and converts points and
 * rectangles between the two.
 */
using System.Numerics;
using Engine;
using Engine.Raylib;

namespace Lunaquill.Tests.Platform;

public sealed class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios. For 900 by 600 that is 600 / 1280 = 0.46875,
    /// making the picture 337.5 wide and each side bar (900 - 337.5) / 2 = 281.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 0f, 0f)]
    [InlineData(900, 600, 0.46875f, 281.25f, 0f)]
    [InlineData(300, 900, 0.416667f, 0f, 183.3333f)]
    public void The_virtual_screen_keeps_its_shape_and_sits_centred_between_bars(int w, int h, float scale, float left, float top)
    {
        var box = new Letterbox(w, h, GameScreen.Size);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(left, box.Viewport.X, 3);
        Assert.Equal(top, box.Viewport.Y, 3);
        Assert.Equal(GameScreen.Width / (float)GameScreen.Height, box.Viewport.Width / box.Viewport.Height, 4);
    }

    [Fact]
    public void A_window_point_maps_to_the_virtual_screen_with_the_origin_at_the_lower_left_and_back()
    {
        var box = new Letterbox(900, 600, GameScreen.Size);
        var screen = box.ToScreen(new Vector2(281.25f, 600f))!.Value;

        Assert.Equal(Vector2.Zero, screen);
        // The top middle of the window: (450 - 281.25) / 0.46875 = 360, and y is 1280 because the
        // virtual screen counts upwards.
        Assert.Equal(new Vector2(360, 1280), box.ToScreen(new Vector2(450f, 0f)));
        var back = box.ToWindow(new RectF(0, 0, 720, 1280));
        Assert.Equal(new RectF(281.25f, 0f, 337.5f, 600f), back);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    public void A_window_without_size_maps_no_point_and_shows_nothing(int w, int h)
    {
        var box = new Letterbox(w, h, GameScreen.Size);

        Assert.Equal(0f, box.Scale);
        // With scale 0 there is nothing to divide by, so the answer is null.
        Assert.Null(box.ToScreen(new Vector2(10, 10)));
        Assert.Equal(0f, box.ToWindow(new RectF(0, 0, 720, 1280)).Width);
    }
}
