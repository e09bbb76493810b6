using Engine;

namespace Lunaquill;

/// <summary>
/// The save controls of capture mode. A portrait save hides the footer and shows the logo before the frame is
/// drawn, so the picture has the logo and no controls; when the album knows the picture the player gets a notice,
/// the capture sound and a flash. A square save hides only the footer; a written one ends with the flash and the
/// capture sound. A failed save of either kind makes no capture sound and no flash.
/// </summary>
internal sealed class GalleryScreenshotExample : Script
{
    public const string SavedNotice = "Photo is successfully saved into Gallery !";
    private const double LaterFrame = 0.0005;
    private const double FlashFor = 0.5;

    protected override void OnCreated() => ScreenshotManager.ScreenshotFinishedSaving += ScreenshotSaved;

    public void TakeSS()
    {
        StartSequence(Manager.Save("Lunaquill", ScreenshotManager.AlbumName, true));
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
        Toast.Show(World, SavedNotice);
        StartSequence(enebleWait());
        SoundManager.instance?.OnCapture();
    }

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
