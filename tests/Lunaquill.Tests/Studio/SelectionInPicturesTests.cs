/*
 * Checks that the selection outline is drawn on the live scene but is kept out of saved pictures.
 * The test selects a sticker, finds the accent colour on the screen, then takes one portrait and
 * one square picture through the buttons and scans both files. A pixel fails only if it has the
 * outline's colour and also lies near the sticker, so the same colour elsewhere in a picture is
 * allowed.
 */
using Engine;
using SkiaSharp;

namespace Lunaquill.Tests.Studio;

[Collection(ClassWideStateCollection.Name)]
public class SelectionInPicturesTests : IDisposable
{
    private readonly StudioScene s = new();

    public void Dispose() => s.Dispose();

    private static readonly Color Outline = UiArt.Palette.Accent;

    /// <summary>
    /// Each channel may differ by up to 5, which leaves room for small shifts in drawing and
    /// encoding.
    /// </summary>
    private static bool IsOutline(byte r, byte g, byte b) =>
        Math.Abs(r - Outline.R8) < 6 && Math.Abs(g - Outline.G8) < 6 && Math.Abs(b - Outline.B8) < 6;

    [Fact]
    public void A_selected_decoration_shows_its_outline_on_the_scene_and_none_in_the_portrait_and_square_pictures()
    {
        var sticker = s.PlaceSticker(0);
        s.H.Host.Step(s.H.World, 0);
        s.H.Host.PointerDown(s.CentreOf(sticker));
        s.H.Host.PointerUp(s.CentreOf(sticker));
        s.H.Step();
        var screen = s.H.Host.Screen.ReadScreen();
        // The screen comes as four bytes per pixel, of which the first three are compared. Without
        // this check the test would pass even if no outline were ever drawn.
        Assert.Contains(Enumerable.Range(0, screen.Length / 4), i => IsOutline(screen[i * 4], screen[i * 4 + 1], screen[i * 4 + 2]));

        Click("CamBtn");
        Click("CaptureBtn");
        s.H.Step(0.2);
        Click("SquareBtn");
        Click("SquareSaveBtn");
        s.H.Step(0.2);

        var album = Path.Combine(s.H.Pictures.Pictures, "Primfold");
        var pictures = Directory.GetFiles(album);
        Assert.Equal(2, pictures.Length);
        foreach (var file in pictures)
        {
            using var picture = SKBitmap.Decode(file);
            var bounds = ScreenBounds.Of(sticker);
            // Around the sticker, where the outline and the handles would be.
            for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                {
                    var c = picture.GetPixel(x, y);
                    Assert.False(IsOutline(c.Red, c.Green, c.Blue) && Near(bounds, x, y, picture), $"{Path.GetFileName(file)} shows the selection at {x}, {y}.");
                }
        }
    }

    /// <summary>A click as a mouse makes it, the press and the release in frames of their own.</summary>
    private void Click(string name)
    {
        s.H.Host.Step(s.H.World, 0);
        var at = s.H.CentreOf(name);
        s.H.Host.PointerDown(at);
        s.H.Step();
        s.H.Host.PointerUp(at);
        s.H.Step();
    }

    /// <summary>Within a handle's reach of the decoration, in the picture's own pixels (a square is cut from the bottom).</summary>
    private static bool Near(RectF bounds, int x, int y, SKBitmap picture)
    {
        const float reach = 48f;
        // Picture rows count down from the top while screen Y counts up, so the row is turned
        // over. For the square, row 0 gives GameScreen.Height - SquareWindowTop, the window's
        // upper edge, and each further row lies one lower. X needs no shift in either picture.
        float screenY = picture.Height == GameScreen.Height ? GameScreen.Height - y : UiArt.SquareWindowSize - y + (GameScreen.Height - UiArt.SquareWindowTop - UiArt.SquareWindowSize);
        return x > bounds.X - reach && x < bounds.Right + reach && screenY > bounds.Y - reach && screenY < bounds.Top + reach;
    }
}
