using Engine;

namespace Lunaquill;

/// <summary>
/// The capture mode's controls: the portrait and square frames, the capture control and the capture sound. On
/// creation it hands the footer and the flash to the picture saving, which hides and shows them.
/// </summary>
internal sealed class captureManage : Script
{
    private const float Chosen = 1f;
    private const float Other = 0.5f;

    public SceneObject? potraitBtn;
    public SceneObject? squareBtn;

    /// <summary>The square frame over the scene; shown means the square frame is chosen.</summary>
    public SceneObject? squarePanel;

    public SceneObject? footerPanel;
    public SceneObject? fadeobj;

    /// <summary>Shown on the screen only while a portrait save or a share takes its picture.</summary>
    public SceneObject? logo;

    protected override void OnCreated()
    {
        ScreenshotManager.SSFooter = footerPanel;
        ScreenshotManager.fadeObj = fadeobj;
    }

    public void PotraitResolution() => ChooseFrame(square: false);

    public void SquareResolution() => ChooseFrame(square: true);

    /// <summary>The capture control: a portrait save.</summary>
    public void captureIt() =>
        (World.FindScript<GalleryScreenshotExample>()
         ?? throw new InvalidOperationException("The capture control is pressed and the scene has no GalleryScreenshotExample.")).TakeSS();

    public void cptr() => SoundManager.instance?.OnCapture();

    private void ChooseFrame(bool square)
    {
        Tint(potraitBtn, square ? Other : Chosen);
        Tint(squareBtn, square ? Chosen : Other);
        squarePanel?.SetShown(square);
    }

    private static void Tint(SceneObject? button, float alpha)
    {
        if (button?.GetScript<Image>() is { } image) image.Color = Color.White.WithAlpha(alpha);
    }
}
