using Engine;

namespace Lunaquill;

/// <summary>
/// The save controls of capture mode. A portrait save hides the footer and shows the logo before the frame is
/// drawn, so the picture has the logo and no controls; when the album knows the picture the player gets a notice,
/// the capture sound and a flash; the notice's second line says where the picture is, and a tap on it shows it in its
/// folder, as the share sheet's "Show in folder" does. A square save hides only the footer; a written one ends with the flash and the
/// capture sound. A failed save of either kind makes no capture sound and no flash.
/// </summary>
internal sealed class GalleryScreenshotExample : Script
{
    public static string SavedNotice => Texts.Get(TextKey.PictureSaved);
    private const double LaterFrame = 0.0005;
    private const double FlashFor = 0.5;

    protected override void OnCreated() => ScreenshotManager.ScreenshotFinishedSaving += ScreenshotSaved;

    public void TakeSS()
    {
        var saving = StartSequence(Manager.Save("Lunaquill", ScreenshotManager.AlbumName, true));
        // A close meanwhile lets the picture be written and its number kept before the game ends.
        World.FinishBeforeQuit(() => !saving.IsRunning);
        Toast.Hide(World);
        ScreenshotManager.SSFooter?.SetShown(false);
        Logo?.SetShown(true);
    }

    /// <summary>The square save; the capture sound comes with its flash, once the picture is written.</summary>
    public void SquareSS()
    {
        var manager = Manager;
        manager.StartSequence(manager.SquareScreenShot(World.FindScript<captureManage>() is { } controls ? controls.cptr : null));
        Toast.Hide(World);
        ScreenshotManager.SSFooter?.SetShown(false);
    }

    public void ScreenshotSaved()
    {
        GameLog.Write("screenshot finished saving");
        var manager = Manager;
        if (manager.LastPortrait is string file && manager.Pictures is { } pictures)
            Toast.Show(World, SavedNotice, Toast.NoticeFor, Where(pictures, file), () =>
            {
                SoundManager.instance?.OnButtonTap();
                if (pictures.Programs.ShowInFolder(file) is string error) GameLog.Write(error);
            });
        else Toast.Show(World, SavedNotice);
        StartSequence(enebleWait());
        SoundManager.instance?.OnCapture();
    }

    /// <summary>Where a saved picture is, from the pictures folder's own name on: "Pictures/Primfold/…".</summary>
    internal static string Where(PictureSettings pictures, string file) =>
        string.Join('/', Path.GetFileName(Path.TrimEndingDirectorySeparator(pictures.Pictures)), ScreenshotManager.AlbumName, Path.GetFileName(file));

    public IEnumerator<Wait> enebleWait()
    {
        yield return Wait.Seconds(LaterFrame);
        Logo?.SetShown(false);
        ScreenshotManager.SSFooter?.SetShown(true);
        ScreenshotManager.fadeObj?.SetShown(true);
        StartSequence(fdWait());
    }

    public IEnumerator<Wait> fdWait()
    {
        yield return Wait.Seconds(FlashFor);
        ScreenshotManager.fadeObj?.SetShown(false);
    }

    private ScreenshotManager Manager => World.FindScript<ScreenshotManager>()
        ?? throw new InvalidOperationException("A save is started and the scene has no ScreenshotManager.");

    private SceneObject? Logo => World.FindScript<captureManage>()?.logo;
}
