using Engine;
using Lunaquill.Tests.Studio;
using SkiaSharp;
using static Lunaquill.Tests.Capture.AlbumSaves;

namespace Lunaquill.Tests.Capture;

[Collection(ClassWideStateCollection.Name)]
public sealed class DoublePictureTests
{

    [Theory]
    [InlineData("portrait", false, false, 720, 1280)]
    [InlineData("square", false, false, 640, 640)]
    [InlineData("portrait", true, false, 1440, 2560)]
    [InlineData("square", true, false, 1280, 1280)]
    [InlineData("portrait", true, true, 1440, 2560)]
    [InlineData("square", true, true, 1280, 1280)]
    public void A_double_picture_is_twice_the_size_with_or_without_its_background_and_keeps_its_scene(string frame, bool twice,
        bool transparent, int width, int height)
    {
        using var s = new StudioScene();
        s.PlaceSticker(1);
        s.H.Press("CamBtn");
        if (twice) s.H.Press("DoubleBtn");
        if (transparent) s.H.Press("TransparentBtn");
        string scene = EditablePicture.TextsOf(s.H.World).Single(t => t.Keyword == PictureFormat.SceneKeyword).Text;

        string file = SaveIn(s, frame);

        using var decoded = SKBitmap.Decode(file);
        Assert.Equal((width, height), (decoded.Width, decoded.Height));
        Assert.Equal(transparent ? 6 : 2, ColourType(file));
        var chunk = PngText.Read(File.ReadAllBytes(file), PictureFormat.SceneKeyword, FileOpener.MaxTextBytes);
        Assert.Equal((PngTextStatus.Found, scene), (chunk.Status, chunk.Text));
    }

    /// <summary>
    /// On the game's own artwork: the double portrait the save button writes is the scene drawn at twice the size
    /// as the save's frame showed it (logo on, footer and notice off), artwork and letters drawn at that size, so it is not
    /// the portrait scaled up: it differs from that at the edges, and only there.
    /// </summary>
    [Fact]
    public void A_double_portrait_is_the_scene_drawn_at_twice_the_size_not_the_portrait_scaled_up()
    {
        using var s = new StudioScene(art: SceneArt.FromArtwork());
        s.ChooseBackground(3);
        s.PlaceSticker(2);
        s.PlaceText(0);
        s.H.Press("CamBtn");
        using var portrait = Decode(SaveIn(s, "portrait"));
        s.H.Press("DoubleBtn");

        using var twice = Decode(SaveIn(s, "portrait"));

        var logo = s.H.World.FindScript<captureManage>()!.logo!;
        Toast.Hide(s.H.World);
        ScreenshotManager.SSFooter!.SetShown(false);
        logo.SetShown(true);
        s.H.Step();
        var direct = ScreenCapture.ReadScene(s.H.World, 0, 0, GameScreen.Width, GameScreen.Height, 2).Pixels;
        Assert.Equal(direct, Rgb(twice));
        int nearest = 0, smooth = 0;
        for (int y = 0; y < twice.Height; y++)
            for (int x = 0; x < twice.Width; x++)
            {
                var p = twice.GetPixel(x, y);
                if (Far(p, portrait.GetPixel(x / 2, y / 2))) nearest++;
                if (Far(p, Blended(portrait, x, y))) smooth++;
            }
        int all = twice.Width * twice.Height;
        Assert.True(nearest > 2000 && smooth > 2000, $"{nearest} and {smooth} pixels differ from the portrait scaled up");
        Assert.True(nearest < all / 10, $"{nearest} of {all} pixels differ from the portrait scaled up: not the same scene");
    }

    /// <summary>
    /// A double portrait asked for in the first frames of capture mode, while its artwork is still being made
    /// ahead, waits for it: the file is the whole scene drawn at twice the size, no sprite missing or half made.
    /// </summary>
    [Fact]
    public void A_double_portrait_asked_for_as_capture_mode_opens_is_the_whole_double_render()
    {
        using var s = new StudioScene(art: SceneArt.FromArtwork());
        s.ChooseBackground(3);
        s.PlaceSticker(2);
        s.PlaceText(0);
        s.H.Store.SetInt(DoublePictures.Key, 1);
        string album = Path.Combine(s.H.Pictures.Pictures, "Primfold");
        s.H.Host.HoldAside = true;
        s.H.Press("CamBtn");
        s.H.Step();
        Assert.False(s.H.World.FindScript<DoubleArtAhead>()!.Making!.IsDone);

        s.H.Press("CaptureBtn");
        for (int i = 0; i < 200 && !Directory.Exists(album); i++)
        {
            s.H.Host.FinishAside();
            s.H.Step();
        }
        s.H.Host.HoldAside = false;
        s.H.Step(Toast.ShownFor + 0.5);
        using var saved = Decode(Directory.GetFiles(album).Single());

        var logo = s.H.World.FindScript<captureManage>()!.logo!;
        Toast.Hide(s.H.World);
        ScreenshotManager.SSFooter!.SetShown(false);
        logo.SetShown(true);
        s.H.Step();
        Assert.Equal(ScreenCapture.ReadScene(s.H.World, 0, 0, GameScreen.Width, GameScreen.Height, 2).Pixels, Rgb(saved));
    }

    /// <summary>
    /// Capture mode makes the double artwork of what the scene shows ahead only while the switch is on: opened
    /// with it off, nothing is made until it is switched on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Capture_mode_makes_the_double_artwork_ahead_only_while_the_switch_is_on(bool on)
    {
        using var s = new StudioScene(art: SceneArt.FromArtwork());
        s.ChooseBackground(3);
        s.PlaceSticker(2);
        var larger = SpritesUnder(s.Platform).Select(sprite => sprite.At(2)).OfType<Sprite>().ToList();
        Assert.NotEmpty(larger);
        s.H.Store.SetInt(DoublePictures.Key, on ? 1 : 0);

        s.H.Press("CamBtn");
        s.H.Step();

        var ahead = s.H.World.FindScript<DoubleArtAhead>()!;
        Assert.Equal(on, ahead.Making is not null);
        Assert.All(larger, sprite => Assert.Equal(on, sprite.IsRendered));
        if (on) return;
        s.H.Press("DoubleBtn");
        s.H.Step();
        Assert.All(larger, sprite => Assert.True(sprite.IsRendered, sprite.Name));
    }

    /// <summary>A sticker that comes onto the scene while capture mode is open has its double artwork made ahead too.</summary>
    [Fact]
    public void A_sticker_brought_back_in_capture_mode_has_its_double_artwork_made_ahead()
    {
        using var s = new StudioScene(art: SceneArt.FromArtwork());
        var sticker = s.PlaceSticker(5).GetScript<Image>()!.Sprite!.At(2)!;
        s.H.Host.Tap(Key.Z, KeyModifiers.Control);
        s.H.Step();
        s.H.Store.SetInt(DoublePictures.Key, 1);
        s.H.Press("CamBtn");
        s.H.Step();
        Assert.False(sticker.IsRendered);

        s.H.Host.Tap(Key.Y, KeyModifiers.Control);
        s.H.Step();
        s.H.Step();

        Assert.Single(s.Ui.allsticker);
        Assert.True(sticker.IsRendered);
    }

    private static IEnumerable<Sprite> SpritesUnder(SceneObject o)
    {
        if (o.GetScript<Image>()?.Sprite is { } shown) yield return shown;
        if (o.GetScript<SpriteRenderer>()?.Sprite is { } drawn) yield return drawn;
        foreach (var inner in o.Children.SelectMany(SpritesUnder)) yield return inner;
    }

    [Fact]
    public void The_double_switch_is_remembered_and_pictures_stay_single_until_it_is_on()
    {
        using var s = new StudioScene();
        s.H.Press("CamBtn");
        Assert.Equal(0.5f, s.H.Get("DoubleBtn").GetScript<Image>()!.Color.A);
        s.H.Press("DoubleBtn");
        Assert.Equal(1, s.H.Store.GetInt(DoublePictures.Key));

        using var again = new StudioScene(store: s.H.Store);
        again.H.Press("CamBtn");
        Assert.Equal(1f, again.H.Get("DoubleBtn").GetScript<Image>()!.Color.A);
        using (var kept = SKBitmap.Decode(SaveIn(again, "square"))) Assert.Equal(1280, kept.Width);
        again.H.Press("DoubleBtn");
        Assert.Equal(0, again.H.Store.GetInt(DoublePictures.Key));
        using var single = SKBitmap.Decode(SaveIn(again, "square"));
        Assert.Equal(640, single.Width);
    }

    private static bool Far(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 24;

    /// <summary>The portrait scaled up smoothly: the pixel at (x, y) of twice its size, blended from its four nearest.</summary>
    private static SKColor Blended(SKBitmap small, int x, int y)
    {
        float fx = Math.Clamp((x + 0.5f) / 2 - 0.5f, 0, small.Width - 1), fy = Math.Clamp((y + 0.5f) / 2 - 0.5f, 0, small.Height - 1);
        int x0 = (int)fx, y0 = (int)fy, x1 = Math.Min(x0 + 1, small.Width - 1), y1 = Math.Min(y0 + 1, small.Height - 1);
        float tx = fx - x0, ty = fy - y0;
        byte Mix(Func<SKColor, byte> c) => (byte)MathF.Round(
            (c(small.GetPixel(x0, y0)) * (1 - tx) + c(small.GetPixel(x1, y0)) * tx) * (1 - ty)
            + (c(small.GetPixel(x0, y1)) * (1 - tx) + c(small.GetPixel(x1, y1)) * tx) * ty);
        return new SKColor(Mix(c => c.Red), Mix(c => c.Green), Mix(c => c.Blue));
    }

    private static byte[] Rgb(SKBitmap bitmap)
    {
        var rgb = new byte[bitmap.Width * bitmap.Height * 3];
        var rgba = bitmap.Bytes;
        for (int i = 0, j = 0; j < rgb.Length; i += 4, j += 3)
            (rgb[j], rgb[j + 1], rgb[j + 2]) = (rgba[i], rgba[i + 1], rgba[i + 2]);
        return rgb;
    }
}
