/*
 * Checks the square picture save from four sides: how files are numbered, which part of the screen
 * is cut, the pixel format, and what the screen shows around the save. The tests enter capture on
 * their own CaptureScene, then save either through the buttons or by calling SquareSS directly,
 * and read the result back from the album folder. xUnit builds a new instance for each test, so an
 * album starts without the pictures of the test before.
 */
using System.Numerics;
using Engine;

namespace Lunaquill.Tests.Capture;

[Collection(ClassWideStateCollection.Name)]
public class SquareSaveTests : IDisposable
{
    private readonly CaptureScene c = new();

    public void Dispose() => c.Dispose();

    [Fact]
    public void Square_pictures_are_numbered_per_visit_and_a_later_visit_keeps_the_earlier_ones()
    {
        c.EnterCapture();
        c.SaveSquare();
        Assert.Equal(["Lunaquill1.png"], c.AlbumFiles);
        c.SaveSquare();
        c.SaveSquare();
        Assert.Equal(["Lunaquill1.png", "Lunaquill2.png", "Lunaquill3.png"], c.AlbumFiles);
        // The contents are kept as well as the names, because a second visit that wrote over
        // Lunaquill1.png would leave that name in the album all the same.
        var earlier = c.AlbumFiles.ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(c.Album, f)));

        c.H.Press("CloseBtn");
        c.H.Press("BackBtn");
        c.H.Step(0.1);
        c.H.Press("StartBtn");
        c.H.Step(0.2);
        c.EnterCapture();
        c.SaveSquare();
        c.SaveSquare();

        Assert.Equal(["Lunaquill1.png", "Lunaquill2.png", "Lunaquill3.png", "Lunaquill4.png", "Lunaquill5.png"], c.AlbumFiles);
        Assert.All(earlier, e => Assert.Equal(e.Value, File.ReadAllBytes(Path.Combine(c.Album, e.Key))));
        Assert.Equal(5, c.Saver.aInt);
    }

    /// <summary>
    /// 300.5 and 301.5 are both exact halves: the first goes down to 300 and the second up to 302,
    /// each to the even neighbour. The bottom row is half the rounded size, so 302 gives 151. A
    /// width of 1000 comes out as 720, which pins the upper limit.
    /// </summary>
    [Theory]
    [InlineData(300.5f, 300, 150)]
    [InlineData(301.5f, 302, 151)]
    [InlineData(640f, 640, 320)]
    [InlineData(1000f, 720, 360)]
    public void The_square_is_the_identifier_width_rounded_halves_to_even_cut_from_the_left_edge_half_its_size_up(
        float width, int size, int bottomRow)
    {
        c.EnterCapture();
        c.CoverSceneWithPattern();
        c.H.Get("identifier").Rect!.SizeDelta = new Vector2(width, width);

        // Calling the script directly runs no frame, so the Step after it is what lets the picture
        // be cut and written before it is decoded.
        c.H.World.FindScript<GalleryScreenshotExample>()!.SquareSS();
        c.H.Step(0.1);

        using var picture = CaptureScene.Decode(Path.Combine(c.Album, "Lunaquill1.png"));
        Assert.Equal((size, size), (picture.Width, picture.Height));
        // Picture row j is screen row bottomRow + size - 1 - j counted from the bottom.
        foreach (var (x, j) in new[] { (0, 0), (size - 1, 0), (size / 2, size / 2), (0, size - 1), (size - 1, size - 1) })
        {
            // Turns the row counted from the bottom into one counted from the top, as Pattern
            // takes it. With size 300 and bottomRow 150, j = 0 is row 449 from the bottom and j =
            // 299 is row 150.
            int rowFromTop = GameScreen.Height - 1 - (bottomRow + size - 1 - j);
            var p = picture.GetPixel(x, j);
            Assert.Equal(CaptureScene.Pattern(x, rowFromTop), (p.Red, p.Green, p.Blue, p.Alpha));
        }
    }

    [Fact]
    public void The_square_picture_is_rgb_without_alpha_and_without_the_logo()
    {
        c.EnterCapture();
        c.CoverSceneWithPattern();
        c.SaveSquare();

        string path = Path.Combine(c.Album, "Lunaquill1.png");
        var bytes = File.ReadAllBytes(path);
        // In a PNG header, byte 24 is the bit depth and byte 25 the colour type: 8 bits a channel,
        // and 2 for RGB without alpha.
        Assert.Equal((8, 2), (bytes[24], bytes[25]));
        using var picture = CaptureScene.Decode(path);
        int s = UiArt.SquareWindowSize, top = GameScreen.Height - s / 2 - s;
        for (int j = 0; j < s; j += 2)
            for (int x = 0; x < s; x += 2)
            {
                var p = picture.GetPixel(x, j);
                Assert.Equal(CaptureScene.Pattern(x, top + j), (p.Red, p.Green, p.Blue, p.Alpha));
            }
    }

    [Fact]
    public void The_footer_hides_until_the_file_is_written_then_the_flash_shows_for_half_a_second_without_a_notice()
    {
        c.EnterCapture();
        c.H.Press("SquareBtn");
        // Counted after SquareBtn's own press, so the later comparison shows that the save press
        // adds no tap sound.
        int taps = c.Count(SoundArt.Tap.Name);

        c.H.Press("SquareSaveBtn");

        // The cut is written as the press's frame ends, which also brings the footer back.
        Assert.True(c.FooterShown);
        Assert.True(c.FlashShown);
        Assert.False(c.LogoShown);
        Assert.Equal(["Lunaquill1.png"], c.AlbumFiles);
        Assert.Equal("", c.Toast);
        Assert.Equal(1, c.Count(SoundArt.Capture.Name));
        Assert.Equal(taps, c.Count(SoundArt.Tap.Name));
        c.H.Step(0.5);
        Assert.False(c.FlashShown);
    }

    [Fact]
    public void The_footer_is_hidden_in_the_frame_the_square_is_cut_from()
    {
        c.EnterCapture();
        c.H.Press("SquareBtn");
        var saves = c.H.World.FindScript<GalleryScreenshotExample>()!;

        // No Step follows, so the check sees the screen before the frame ends and the footer
        // returns.
        saves.SquareSS();
        Assert.False(c.FooterShown);
    }
}
