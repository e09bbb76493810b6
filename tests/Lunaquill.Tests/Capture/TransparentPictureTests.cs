/*
 * Checks pictures saved with a see-through background, both by their pixels and by the stored
 * switch that turns them on. The first test saves one scene three ways (with its background,
 * background only, transparent) and proves by blending that the third laid over the second gives
 * the first. The second test opens another scene on the same store to show that the switch carries
 * over.
 */
using System.Numerics;
using Engine;
using Lunaquill.Tests.Studio;
using SkiaSharp;
using static Lunaquill.Tests.Capture.AlbumSaves;

namespace Lunaquill.Tests.Capture;

[Collection(ClassWideStateCollection.Name)]
public sealed class TransparentPictureTests : IDisposable
{
    private readonly StudioScene s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// On the game's own artwork: a sticker over a background, saved with its background, without the sticker,
    /// and see-through. Laid over the background, the see-through picture gives the picture with it; outside the
    /// sticker it has alpha 0 everywhere, the logo's corner included.
    /// </summary>
    [Theory]
    [InlineData("portrait")]
    [InlineData("square")]
    public void A_transparent_picture_is_see_through_exactly_where_the_background_shows(string frame)
    {
        using var real = new StudioScene(art: SceneArt.FromArtwork());
        real.ChooseBackground(3);
        var sticker = real.PlaceSticker(2);
        real.H.Step();
        real.H.Press("CamBtn");
        var covered = ScreenBounds.Of(sticker);
        using var withBackground = Decode(SaveIn(real, frame));
        // The sticker is hidden just for the background picture and must be back before the
        // transparent save, since the three pictures are compared pixel by pixel.
        sticker.SetShown(false);
        using var backgroundOnly = Decode(SaveIn(real, frame));
        sticker.SetShown(true);
        real.H.Press("TransparentBtn");

        string file = SaveIn(real, frame);

        Assert.Equal(6, ColourType(file));
        using var alone = Decode(file);
        // The square is cut with its bottom half its size above the screen's bottom.
        int bottom = frame == "square" ? alone.Width / 2 : 0;
        // Two pixels of margin on each side let the sticker's edge spill slightly past its bounds
        // without failing the alpha check.
        var near = new RectF(covered.X - 2, covered.Y - 2, covered.Width + 4, covered.Height + 4);
        int opaque = 0;
        for (int y = 0; y < alone.Height; y++)
            for (int x = 0; x < alone.Width; x++)
            {
                var t = alone.GetPixel(x, y);
                var p = withBackground.GetPixel(x, y);
                var b = backgroundOnly.GetPixel(x, y);
                // The bounds count upwards from the screen's bottom while y counts down from the
                // picture's top. For a square 300 high, bottom is 150 and the centre of row y = 0
                // lies at 449.5.
                if (!near.Contains(new Vector2(x + 0.5f, bottom + alone.Height - 1 - y + 0.5f)) && t.Alpha != 0)
                    Assert.Fail($"alpha {t.Alpha} at ({x}, {y}), away from the sticker");
                if (t.Alpha == 255) opaque++;
                Assert.True(Near(Over(t.Red, b.Red, t.Alpha), p.Red) && Near(Over(t.Green, b.Green, t.Alpha), p.Green)
                    && Near(Over(t.Blue, b.Blue, t.Alpha), p.Blue), $"{t} over {b} at ({x}, {y}) is not {p}");
            }
        // Without this count, a sticker lying outside the frame would let the pixel checks pass on
        // an empty picture.
        Assert.True(opaque > 100, "little of the sticker is in the picture");
    }

    /// <summary>
    /// Source-over blending for one channel with colours not premultiplied by alpha. Adding 127
    /// makes the integer division round to nearest: 200 over 100 at alpha 129 is 38400 / 255 =
    /// 150.6, which gives 151 and not 150.
    /// </summary>
    private static int Over(byte top, byte under, byte alpha) => (top * alpha + under * (255 - alpha) + 127) / 255;

    private static bool Near(int a, byte b) => Math.Abs(a - b) <= 2;

    [Fact]
    public void Pictures_keep_their_background_until_the_switch_is_on_and_the_switch_is_remembered()
    {
        s.H.Press("CamBtn");
        Assert.Equal(2, ColourType(SaveIn(s, "portrait")));
        s.H.Press("TransparentBtn");
        Assert.Equal(1, s.H.Store.GetInt(TransparentPictures.Key));

        using var again = new StudioScene(store: s.H.Store);
        again.H.Press("CamBtn");

        // Read before any press in the new scene, so full opacity can only come from the stored 1.
        // Off is shown as half opacity.
        Assert.Equal(1f, again.H.Get("TransparentBtn").GetScript<Image>()!.Color.A);
        again.H.Press("TransparentBtn");
        Assert.Equal(0.5f, again.H.Get("TransparentBtn").GetScript<Image>()!.Color.A);
        Assert.Equal(0, again.H.Store.GetInt(TransparentPictures.Key));
    }
}
