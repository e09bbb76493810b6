using System.Globalization;
using Engine;

namespace Lunaquill;

/// <summary>
/// Writes the pictures into the album: the portrait save of the whole screen, numbered across starts and dated,
/// and the square cut, numbered per visit to the editor. A picture never replaces an earlier one: a name that is
/// taken moves the number on. A picture that cannot be written says so and claims nothing; the footer comes back.
/// </summary>
internal sealed class ScreenshotManager : Script
{
    public const string AlbumName = DataFolders.AlbumName;
    private const double ScanEvery = 0.05;
    private const double FlashFor = 0.5;

    private static readonly List<Action> finishedListeners = [];

    /// <summary>Raised when a portrait save is done; listeners of objects that have gone are dropped, never called.</summary>
    public static event Action ScreenshotFinishedSaving
    {
        add => finishedListeners.Add(value);
        remove => finishedListeners.Remove(value);
    }

    public static SceneObject? SSFooter;
    public static SceneObject? fadeObj;

    /// <summary>Square saves since the editor scene was entered; numbers the square files.</summary>
    public int aInt;

    /// <summary>The pictures folder, the date and the rest of the machine (scene data).</summary>
    public PictureSettings? Pictures;

    /// <summary>What every picture carries besides its pixels, read when it is taken (scene data).</summary>
    public Func<IReadOnlyList<PngTextChunk>>? PictureTexts;

    /// <summary>What a picture without its background shows, or null when pictures keep it (scene data).</summary>
    public Func<SceneObject?>? Alone;

    /// <summary>How many times the screen's size the pictures are taken at, 1 when not given (scene data).</summary>
    public Func<int>? Scale;

    /// <summary>The file of the last portrait the album knows, for the saved-notice to point at.</summary>
    public string? LastPortrait { get; private set; }

    /// <summary>The number of the last portrait picture written, kept in the store and never reset.</summary>
    public int ScreenShotNumber
    {
        get => World.Store.GetInt(PrefKeys.ScreenShotNumber);
        set => World.Store.SetInt(PrefKeys.ScreenShotNumber, value);
    }

    // Numbers of portrait pictures still being taken: a save started meanwhile takes the next one, and a picture
    // that fails gives its number back.
    private readonly HashSet<int> portraitsUnderWay = [];

    /// <summary>
    /// The portrait save, for the caller to run: the capture of the whole screen is asked for in its first step and
    /// taken after this frame is drawn, then the media scanner is asked every 0.05 s until it knows the file. The
    /// picture's number is kept once its file is written.
    /// </summary>
    public IEnumerator<Wait> Save(string fileName, string albumName, bool callback)
    {
        bool photoSaved = false;
        var pictures = Settings;
        string date = pictures.Today().ToString("dd-MM-yy", CultureInfo.InvariantCulture);
        string album = pictures.Album(albumName);
        int number = portraitsUnderWay.Append(ScreenShotNumber).Max() + 1;
        while (File.Exists(Path.Combine(album, PortraitName(fileName, number, date)))) number++;
        portraitsUnderWay.Add(number);
        string name = PortraitName(fileName, number, date);
        GameLog.Write("Save screenshot " + name);
        string fullPath = Path.Combine(album, name);
        var texts = PictureTexts?.Invoke();
        int scale = Scale?.Invoke() ?? 1;
        var capture = Alone?.Invoke() is { } alone
            ? ScreenCapture.RequestPngAlone(World, alone, fullPath, texts, scale)
            : ScreenCapture.RequestPng(World, fullPath, texts, scale);
        while (true)
        {
            if (capture.Error is string error)
            {
                portraitsUnderWay.Remove(number);
                NotSaved(World, albumName, error);
                yield break;
            }
            if (capture.Succeeded && portraitsUnderWay.Remove(number))
                ScreenShotNumber = Math.Max(ScreenShotNumber, number);
            if (photoSaved && capture.IsDone)
            {
                LastPortrait = fullPath;
                if (callback) RaiseFinished();
                yield break;
            }
            photoSaved = MediaScanner.scanMedia(fullPath);
            yield return Wait.Seconds(ScanEvery);
        }
    }

    /// <summary>
    /// The square save: the square cut after this frame is drawn (a double one once its artwork is made aside),
    /// written as the next free number; a square that cannot be written takes no number. Only a written picture brings the flash and then <paramref name="saved"/>.
    /// </summary>
    public IEnumerator<Wait> SquareScreenShot(Action? saved = null)
    {
        yield return Wait.EndOfFrame();
        int scale = Scale?.Invoke() ?? 1;
        var art = ScreenCapture.MakeArtFor(World, scale);
        if (!art.IsDone)
        {
            yield return Wait.Until(() => art.IsDone);
            yield return Wait.EndOfFrame();
        }
        if (art.Error is string failed)
        {
            NotSaved(World, AlbumName, failed);
            yield break;
        }
        byte[] png = SquarePng(World, PictureTexts?.Invoke(), Alone?.Invoke(), scale);
        string album = Settings.Album(AlbumName);
        int number = aInt + 1;
        while (File.Exists(Path.Combine(album, SquareName(number)))) number++;
        if (AtomicFile.Write(Path.Combine(album, SquareName(number)), png) is string error)
        {
            NotSaved(World, AlbumName, error);
            yield break;
        }
        aInt = number;
        SSFooter?.SetShown(true);
        fadeObj?.SetShown(true);
        StartSequence(fdWait());
        saved?.Invoke();
    }

    public IEnumerator<Wait> fdWait()
    {
        yield return Wait.Seconds(FlashFor);
        fadeObj?.SetShown(false);
    }

    /// <summary>
    /// The square of the screen as a PNG, RGB without alpha: S is the width of the "identifier" rectangle (halves
    /// to even), cut from the left edge with its bottom S / 2 pixels above the screen's bottom. A square wider than
    /// the screen is cut as wide as the screen. The picture carries <paramref name="texts"/>, if any; with
    /// <paramref name="alone"/> it shows only that, as RGBA with alpha 0 where nothing of it is drawn; at a
    /// <paramref name="scale"/> above 1 it is drawn again from the scene that many times as large.
    /// </summary>
    public static byte[] SquarePng(World world, IReadOnlyList<PngTextChunk>? texts, SceneObject? alone = null, int scale = 1)
    {
        var identifier = world.Find("identifier")?.Rect
            ?? throw new InvalidOperationException("A square picture is cut from the shown \"identifier\" rectangle, and there is none.");
        int s = Math.Min((int)Math.Round(identifier.Width, MidpointRounding.ToEven), GameScreen.Width);
        if (s < 1) throw new InvalidOperationException($"The \"identifier\" rectangle is {identifier.Width} wide: no square to cut.");
        var png = alone is null
            ? PngCodec.Encode(ScreenCapture.ReadScene(world, 0, s / 2, s, s, scale))
            : PngCodec.Encode(ScreenCapture.ReadAlone(world, alone, 0, s / 2, s, s, scale));
        return PngText.Insert(png, texts ?? []);
    }

    public static string SquareName(int k) => "Lunaquill" + k.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>
    /// A picture could not be written: the player is told (the details go to the log), the footer comes back and
    /// the logo goes, and nothing claims a save.
    /// </summary>
    public static void NotSaved(World world, string folder, string error)
    {
        GameLog.Write(error);
        Toast.Show(world, Texts.Format(TextKey.PictureNotSaved, folder));
        SSFooter?.SetShown(true);
        world.FindScript<captureManage>()?.logo?.SetShown(false);
    }

    internal static void ResetClassWide()
    {
        finishedListeners.Clear();
        SSFooter = null;
        fadeObj = null;
    }

    private PictureSettings Settings => Pictures
        ?? throw new InvalidOperationException("The editor scene gives the ScreenshotManager its picture settings, and it has none.");

    private static string PortraitName(string fileName, int number, string date) =>
        fileName + number.ToString(CultureInfo.InvariantCulture) + "_" + date + ".png";

    private static void RaiseFinished()
    {
        finishedListeners.RemoveAll(IsGone);
        foreach (var listener in finishedListeners.ToArray()) listener();
    }

    private static bool IsGone(Action listener) => listener.Target is Script s && !SceneObject.IsAlive(s.Owner);
}
