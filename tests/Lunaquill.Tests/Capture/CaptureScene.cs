using Engine;
using SkiaSharp;

namespace Lunaquill.Tests.Capture;

/// <summary>
/// The real editor scene on tiny test art with its capture mode, its album and data folder in a temporary folder of
/// the harness, and the date 5 March 2025. Pictures are read back from the files the game wrote.
/// </summary>
internal sealed class CaptureScene : IDisposable
{
    public const string Date = "05-03-25";

    public CaptureScene(PrefStore? store = null)
    {
        H = new GameHarness(store);
        H.StartEditor(art: TestArt.Scene());
    }

    public GameHarness H { get; }

    public UIManager Ui => H.World.FindScript<UIManager>()!;

    public captureManage Manage => H.World.FindScript<captureManage>()!;

    public ScreenshotManager Saver => H.World.FindScript<ScreenshotManager>()!;

    public NativeScreenshotShare Share => H.World.FindScript<NativeScreenshotShare>()!;

    public string Album => Path.Combine(H.Pictures.Pictures, "Primfold");

    public string SharedFile => Path.Combine(H.Pictures.Data, "Lunaquill.png");

    /// <summary>The picture files in the album, by name.</summary>
    public IReadOnlyList<string> AlbumFiles =>
        Directory.Exists(Album) ? [.. Directory.GetFiles(Album).Select(Path.GetFileName).Order(StringComparer.Ordinal)!] : [];

    public bool FooterShown => Manage.footerPanel!.IsShown;

    public bool LogoShown => Manage.logo!.IsShown;

    public bool FlashShown => Manage.fadeobj!.IsShown;

    public string Toast => H.World.FindScript<Toast>()?.Showing ?? "";

    public int Count(string sound) => H.Sounds.Count(s => s == sound);

    public void EnterCapture() => H.Press("CamBtn");

    /// <summary>Saves a portrait picture and waits for the album to know it.</summary>
    public void SavePortrait()
    {
        H.Press("CaptureBtn");
        H.Step(0.2);
    }

    public void SaveSquare()
    {
        H.Press("SquareBtn");
        H.Press("SquareSaveBtn");
        H.Step(0.1);
    }

    /// <summary>
    /// Puts a picture over the whole scene, under the capture panel's controls, whose every pixel tells where it
    /// is: red is x, green is the row from the top (mod 256), blue counts the rows by 256.
    /// </summary>
    public void CoverSceneWithPattern()
    {
        var panel = Ui.SShotPanle!;
        var pattern = H.World.CreateObject("Pattern");
        pattern.SetParent(panel, 0);
        pattern.AddRect().Stretch();
        var rgba = new byte[GameScreen.Width * GameScreen.Height * 4];
        for (int y = 0; y < GameScreen.Height; y++)
            for (int x = 0; x < GameScreen.Width; x++)
            {
                int i = (y * GameScreen.Width + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = Pattern(x, y);
            }
        var sprite = new Sprite("pattern", GameScreen.Width, GameScreen.Height,
            () => new SpriteImage(0, 0, GameScreen.Width, GameScreen.Height, rgba));
        pattern.AddScript<Image>(i => i.Sprite = sprite);
    }

    /// <summary>The pattern's colour at a screen pixel counted from the top.</summary>
    public static (byte, byte, byte, byte) Pattern(int x, int rowFromTop) =>
        ((byte)(x % 256), (byte)(rowFromTop % 256), (byte)(rowFromTop / 256 * 40), 255);

    public static SKBitmap Decode(string path) =>
        SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture.");

    public void Dispose() => H.Dispose();
}
