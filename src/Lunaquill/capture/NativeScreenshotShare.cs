using Engine;

namespace Lunaquill;

/// <summary>
/// The share control: a picture of the scene (the whole screen, or the square cut when the square frame is
/// chosen) written to one file in the data folder, then handed to the share sheet. One share runs at a time: it
/// ends when the game has the focus again after the sheet. The sheet opens only once the picture is written, so it
/// is never in it; a picture that cannot be written is said so and shares nothing.
/// </summary>
internal sealed class NativeScreenshotShare : Script
{
    public static string SheetTitle => Texts.Get(TextKey.ShareTitle);
    private const double LogoFor = 0.2;
    private const double CaptureSettles = 0.1;

    public Button? shareButton;
    public bool isFocus;

    // A phone's send request carries these; nothing gives them a value, and the desktop's sheet has no use for them.
    public string? shareSubject;
    public string? shareMessage;

    public bool isProcessing;
    public string screenshotName = "";

    /// <summary>The data folder and the programs the sheet hands the picture to (scene data).</summary>
    public PictureSettings? Pictures;

    /// <summary>What the shared picture carries besides its pixels (scene data).</summary>
    public Func<IReadOnlyList<PngTextChunk>>? PictureTexts;

    private string? squareError;

    protected override void OnCreated() => shareButton?.AddHandler(OnShareButtonClick);

    protected override void OnFocus(bool gained) => isFocus = gained;

    public void OnShareButtonClick()
    {
        screenshotName = "Lunaquill.png";
        StartSequence(enableWait());
        ShareScreenshot();
        SoundManager.instance?.OnCapture();
    }

    public void ShareScreenshot()
    {
        if (!isProcessing) StartSequence(ShareScreenshotInAnroid());
    }

    /// <summary>Keeps the footer hidden and the logo shown while the pictures are taken.</summary>
    public IEnumerator<Wait> enableWait()
    {
        var logo = World.FindScript<captureManage>()?.logo;
        Toast.Hide(World);
        ScreenshotManager.SSFooter?.SetShown(false);
        logo?.SetShown(true);
        yield return Wait.Seconds(LogoFor);
        ScreenshotManager.SSFooter?.SetShown(true);
        logo?.SetShown(false);
    }

    public IEnumerator<Wait> ShareScreenshotInAnroid()
    {
        isProcessing = true;
        yield return Wait.EndOfFrame();
        var pictures = Settings;
        string screenShotPath = Path.Combine(pictures.Data, screenshotName);
        var capture = ScreenCapture.RequestPng(World, screenShotPath, PictureTexts?.Invoke());
        yield return Wait.Seconds(CaptureSettles);
        yield return Wait.Until(() => capture.IsDone);
        string? error = capture.Error;
        if (error is null && World.FindScript<captureManage>()?.squarePanel is { ShownSelf: true })
        {
            var cut = StartSequence(screenShot());
            yield return Wait.Until(() => !cut.IsRunning);
            error = squareError;
        }
        if (error is not null)
        {
            GameLog.Write(error);
            Toast.Show(World, Texts.Get(TextKey.ShareNoDataFolder));
            isProcessing = false;
            yield break;
        }
        ShareSheet.Show(World, SheetTitle, screenShotPath, pictures.Programs, () => SoundManager.instance?.OnButtonTap());
        yield return Wait.Until(() => isFocus);
        isProcessing = false;
    }

    /// <summary>The square cut of the screen, replacing the whole-screen picture in the shared file.</summary>
    public IEnumerator<Wait> screenShot()
    {
        squareError = null;
        yield return Wait.EndOfFrame();
        squareError = AtomicFile.Write(Path.Combine(Settings.Data, screenshotName), ScreenshotManager.SquarePng(World, PictureTexts?.Invoke()));
    }

    private PictureSettings Settings => Pictures
        ?? throw new InvalidOperationException("The editor scene gives the share control its picture settings, and it has none.");
}
