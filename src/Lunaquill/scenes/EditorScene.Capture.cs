using System.Numerics;
using Engine;

namespace Lunaquill;

// Capture mode: the camera button in the gallery's top bar, and the capture panel over the scene: the square frame
// with its window (the "identifier" square the square pictures are cut from), the logo the pictures carry, the
// footer with the frame, save, share and close controls, and the flash. The capture scripts sit on the controller.
internal sealed partial class EditorScene
{
    private const float FooterHeight = 220f;
    private const float FooterButton = 104f;
    private const float BigButton = 160f;
    private const float CaptionHeight = 34f;
    private const float LogoMargin = 16f;
    private static readonly System.Numerics.Vector2 TransparentSize = new(240f, 72f);
    private static readonly System.Numerics.Vector2 DoubleSwitchSize = new(120f, 72f);
    private const float TransparentAboveFooter = 20f;
    private const float SwitchGap = 16f;

    // The footer's small controls, from the left, around the big save button in the middle.
    private static readonly (string Name, UiIcon Icon, TextKey Caption, float X)[] FooterControls =
    [
        ("PortraitBtn", UiIcon.PortraitFrame, TextKey.Portrait, 72f),
        ("SquareBtn", UiIcon.SquareFrame, TextKey.Square, 196f),
        ("ShareBtn", UiIcon.Share, TextKey.Share, 524f),
        ("CloseBtn", UiIcon.Close, TextKey.Close, 648f),
    ];

    private SceneObject? capturePanel;

    private void BuildCapture(SceneObject canvas)
    {
        var topBar = mainPanel!.FindChild("TopBar") ?? throw new InvalidOperationException("The gallery has no top bar for its camera button.");
        // Left of the settings gear at the bar's right end.
        IconButton(topBar, "CamBtn", UiIcon.Camera, 88f, UiParts.Right, new Vector2(-EdgeMargin - 88f - EdgeMargin, 0f), ui => ui.camBtn);

        capturePanel = UiParts.Stretched(canvas, "SShotPanle");
        var frame = UiParts.Stretched(capturePanel, "SquareFrame");
        UiParts.Picture(frame, Color.White, UiArt.SquareFrameOverlay);

        // The frame's window in screen pixels (origin lower left): the square the pictures are cut from.
        float size = UiArt.SquareWindowSize, bottom = GameScreen.Height - UiArt.SquareWindowTop - size;
        var corner = Vector2.Zero;
        UiParts.Box(capturePanel, "identifier", size, size, corner, offset: new Vector2(UiArt.SquareWindowLeft, bottom));
        // The logo sits in the square's lower left corner, so square shares carry it too, clear of a doll in the middle.
        var logo = UiParts.Box(capturePanel, "Logo", UiArt.Logo.Width, UiArt.Logo.Height, corner,
            offset: new Vector2(UiArt.SquareWindowLeft + LogoMargin, bottom + LogoMargin));
        UiParts.Picture(logo, Color.White, UiArt.Logo);

        var footer = UiParts.Strip(capturePanel, "Footer", FooterHeight, top: false);
        UiParts.Picture(footer, Color.White, UiArt.FooterBar, takesPresses: true);
        var buttons = FooterControls.ToDictionary(c => c.Name, c => FooterButtonAt(footer, c.Name, c.Icon, c.Caption, c.X));
        var portraitSave = SaveButton(footer, "CaptureBtn", UiIcon.Capture);
        var squareSave = SaveButton(footer, "SquareSaveBtn", UiIcon.SquareSave);

        var flash = UiParts.Stretched(capturePanel, "Flash");
        UiParts.Picture(flash, Color.White, UiArt.FlashOverlay);
        flash.AddScript<CaptureFlash>();

        var manage = controller.AddScript<captureManage>(c =>
        {
            c.potraitBtn = buttons["PortraitBtn"];
            c.squareBtn = buttons["SquareBtn"];
            c.squarePanel = frame;
            c.footerPanel = footer;
            c.fadeobj = flash;
            c.logo = logo;
        });
        // Just above the footer, and hidden with it, so no picture shows them.
        var transparent = PictureSwitchAt(footer, "TransparentBtn", TextKey.Transparent, TransparentSize, -EdgeMargin);
        var seeThrough = controller.AddScript<TransparentPictures>(t => t.button = transparent.Owner);
        transparent.AddHandler(seeThrough.Toggle);
        var twice = PictureSwitchAt(footer, "DoubleBtn", TextKey.DoubleSize, DoubleSwitchSize, -EdgeMargin - TransparentSize.X - SwitchGap);
        var larger = controller.AddScript<DoublePictures>(d => d.button = twice.Owner);
        twice.AddHandler(larger.Toggle);
        controller.AddScript<ScreenshotManager>(m =>
        {
            m.Pictures = pictures;
            m.Alone = seeThrough.Alone;
            m.Scale = larger.Scale;
            m.PictureTexts = () => EditablePicture.TextsOf(world);
        });
        var saves = controller.AddScript<GalleryScreenshotExample>();
        controller.AddScript<NativeScreenshotShare>(n =>
        {
            n.shareButton = buttons["ShareBtn"].GetScript<Button>();
            n.Pictures = pictures;
            n.PictureTexts = () => EditablePicture.TextsOf(world);
        });

        buttons["PortraitBtn"].GetScript<Button>()!.AddHandler(manage.PotraitResolution);
        buttons["SquareBtn"].GetScript<Button>()!.AddHandler(manage.SquareResolution);
        portraitSave.AddHandler(manage.captureIt);
        squareSave.AddHandler(saves.SquareSS);
        Bind(buttons["CloseBtn"].GetScript<Button>()!, ui => ui.closeScreenShot);

        // The portrait frame is chosen when the editor opens.
        manage.PotraitResolution();
        frame.AddScript<FrameSaveButton>(f =>
        {
            f.portraitSave = portraitSave.Owner;
            f.squareSave = squareSave.Owner;
        });
        squareSave.Owner.SetShown(false);
        logo.SetShown(false);
        flash.SetShown(false);
        capturePanel.AddScript<PanelWarmup>();
        Studio? studio = null;
        capturePanel.AddScript<DoubleArtAhead>(d =>
        {
            d.Double = larger;
            d.SceneNow = () => (studio ??= world.FindScript<Studio>())?.Current;
        });
        capturePanel.SetShown(false);
    }

    private static SceneObject FooterButtonAt(SceneObject footer, string name, UiIcon icon, TextKey caption, float x)
    {
        var o = UiParts.Box(footer, name, FooterButton, FooterButton, new Vector2(0f, 0.5f), offset: new Vector2(x - FooterButton / 2, 8f));
        UiParts.Pressable(o, UiArt.Icon(icon));
        var label = UiParts.Box(footer, name + "Caption", FooterButton + 40f, CaptionHeight, new Vector2(0f, 0.5f),
            offset: new Vector2(x - FooterButton / 2 - 20f, -FooterButton / 2 - 12f));
        UiParts.Label(label, caption, SceneLook.BodySize - 4f, SceneLook.SoftWords);
        return o;
    }

    /// <summary>A pill switch above the footer's right end, its right edge <paramref name="right"/> from the screen's.</summary>
    private static Button PictureSwitchAt(SceneObject footer, string name, TextKey caption, Vector2 size, float right)
    {
        var o = UiParts.Box(footer, name, size.X, size.Y, Vector2.One, pivot: new Vector2(1f, 0f), offset: new Vector2(right, TransparentAboveFooter));
        var button = UiParts.Pressable(o, UiArt.PillButton);
        UiParts.Label(UiParts.Stretched(o, "Label", 8f), caption, SceneLook.BodySize, UiArt.Palette.TextOnAccent);
        return button;
    }

    private static Button SaveButton(SceneObject footer, string name, UiIcon icon)
    {
        var o = UiParts.Box(footer, name, BigButton, BigButton, UiParts.Centre, offset: new Vector2(0f, -6f));
        return UiParts.Pressable(o, UiArt.Icon(icon));
    }
}
