using System.Numerics;
using Engine;

namespace Lunaquill;

// Capture mode: the camera button clears the gallery's panel away so the scene can be photographed, and the
// close control brings it back. The platform drops to the bottom while the panel is away, as when it is folded.
internal sealed partial class UIManager
{
    private const string ToolAreaName = "Sub_catagory";

    public SceneObject? SShotPanle;

    // The banner due half a second after the editor opened or capture mode was left: entering capture mode before
    // it shows calls it off, so no banner ever lies over a picture.
    private Sequence? bannerDue;

    public void camBtn()
    {
        SoundManager.instance?.OnButtonTap();
        bannerDue?.Stop();
        AdsCotroller.HideAds();
        PlatformLayout.AnchoredPosition = Vector2.Zero;
        // Entering again from capture mode itself finds no shown tool area; its box is already off.
        if (World.Find(ToolAreaName)?.GetScript<BoxArea>() is { } box) box.Enabled = false;
        Main_Panle?.SetShown(false);
        SShotPanle?.SetShown(true);
    }

    public void closeScreenShot()
    {
        SoundManager.instance?.OnButtonTap();
        bannerDue = StartSequence(isshowads());
        PlatformLayout.AnchoredPosition = PlatformShown;
        Main_Panle?.SetShown(true);
        PanelTriggerBox.Enabled = true;
        World.FindScript<captureManage>()?.squarePanel?.SetShown(false);
        SShotPanle?.SetShown(false);
    }
}
