using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// Builds scene 1, the editor: the backgrounds, the showcase platform, the gallery panel, the editing panel and
/// the popups on their own canvas above the doll. Buttons are bound to the editor controller once it exists,
/// and the controller gets its scene objects before it is created, so it starts with everything in place.
/// </summary>
internal sealed partial class EditorScene
{
    public const int Index = 1;
    public const int PopupLayer = 10;

    /// <summary>The chosen background when the editor opens.</summary>
    private const string FirstBackground = "BG/0";

    private readonly World world;
    private readonly SceneArt art;
    private readonly PictureSettings? pictures;
    private readonly List<string>? opens;
    private readonly List<(Button Button, Func<UIManager, Action> Handler)> bindings = [];
    private readonly SelectFromHere catalogue;
    private readonly SceneObject controller;
    private SceneObject? bg1, bg2;

    private EditorScene(World world, SceneArt art, PictureSettings? pictures, List<string>? opens)
    {
        this.world = world;
        this.art = art;
        this.pictures = pictures;
        this.opens = opens;
        controller = world.CreateObject("Editor");
        catalogue = controller.AddScript<SelectFromHere>();
        WardrobeCatalogue.Fill(catalogue, c => art.Parts(c), art.SkinTones);
    }

    /// <summary>Builds the editor; <paramref name="opens"/> are files to open once it has started, taken the first time.</summary>
    public static void Build(World world, SceneArt art, PictureSettings? pictures, List<string>? opens = null) =>
        new EditorScene(world, art, pictures, opens).Build();

    private void Build()
    {
        var canvas = UiCanvas.Create(world);
        BuildBackgrounds(canvas);
        BuildPlatform(canvas);
        BuildSelectionOverlay(canvas);
        BuildGalleryPanel(canvas);
        BuildUnfoldButton(canvas);
        BuildEditingPanel(canvas);
        BuildRandomiser();
        BuildColourStrips();
        BuildCapture(canvas);
        BuildStudioButtons();
        BuildFiles();

        var popupCanvas = UiCanvas.Create(world, "PopupCanvas");
        popupCanvas.Layer = PopupLayer;
        BuildPopups(popupCanvas);
        BuildTrial();
        BuildColourEditors(popupCanvas);
        BuildSettings(popupCanvas);
        BuildUnlock(popupCanvas);

        // Each part that shows as a whole makes its pictures together when it first appears.
        foreach (var part in new[] { bg1!, bg2!, mainPanel!, editingPanel!, unfoldButton! }.Concat(popups.Values))
            part.AddScript<PanelWarmup>();
        canvas.AddScript<ArtAhead>(a => a.Next = GameArt.FirstNeeded(GameArt.Shared));

        var ui = controller.AddScript<UIManager>(Configure);
        foreach (var (button, handler) in bindings) button.AddHandler(handler(ui));
        foreach (var attach in afterBinding) attach();
        // Before the studio, so a doll brought back is dressed before the studio looks at the frame.
        controller.AddScript<Autosave>();
        AttachStudio();
    }

    /// <summary>Everything the controller holds, set before it is created.</summary>
    private void Configure(UIManager ui)
    {
        ui.bg1 = bg1;
        ui.bg2 = bg2;
        ui.bg_ = bg1!.FindChild("bg_");
        ui.Main_Panle = mainPanel;
        ui.btn_up = unfoldButton;
        ui.Main_body_panle = tabPanels[GalleryTab.Characters];
        ui.Main_bg_panle = tabPanels[GalleryTab.Backgrounds];
        ui.Main_decore_panle = tabPanels[GalleryTab.Stickers];
        ui.Main_text_panle = tabPanels[GalleryTab.Texts];
        ui.btn_body = tabButtons[GalleryTab.Characters];
        ui.btn_bg = tabButtons[GalleryTab.Backgrounds];
        ui.btn_decore = tabButtons[GalleryTab.Stickers];
        ui.btn_text = tabButtons[GalleryTab.Texts];
        ui.Select_main_body = UiArt.TabCharacters(true);
        ui.non_body = UiArt.TabCharacters(false);
        ui.Select_main_bg = UiArt.TabBackground(true);
        ui.non_bg = UiArt.TabBackground(false);
        ui.Select_main_decore = UiArt.TabStickers(true);
        ui.non_decore = UiArt.TabStickers(false);
        ui.Select_main_text = UiArt.TabText(true);
        ui.non_text = UiArt.TabText(false);
        ui.Main_Body_Panle_face = editingPanel;
        ui.listToEnable.AddRange(itemPanels);
        ui.dwnldPop = popups[nameof(UIManager.dwnldPop)];
        ui.reset_pop = popups[nameof(UIManager.reset_pop)];
        ui.dltCharPop = popups[nameof(UIManager.dltCharPop)];
        ui.askForVidPop = popups[nameof(UIManager.askForVidPop)];
        ui.ntwkErrPop = popups[nameof(UIManager.ntwkErrPop)];
        ui.getItemPop = popups[nameof(UIManager.getItemPop)];
        ui.setting_pop = popups[nameof(UIManager.setting_pop)];
        ConfigureColours(ui);
        ui.trial = trial;
        ConfigureSettings(ui);
        ConfigureUnlock(ui);
        ui.SShotPanle = capturePanel;
    }

    private void Bind(Button button, Func<UIManager, Action> handler) => bindings.Add((button, handler));

    /// <summary>A round action button of the UI artwork, bound to a controller handler.</summary>
    private SceneObject IconButton(SceneObject parent, string name, UiIcon icon, float size, Vector2 anchor, Vector2 offset,
        Func<UIManager, Action> handler)
    {
        var o = UiParts.Box(parent, name, size, size, anchor, offset: offset);
        Bind(UiParts.Pressable(o, UiArt.Icon(icon)), handler);
        return o;
    }

    private void BuildBackgrounds(SceneObject canvas)
    {
        bg1 = UiParts.Stretched(canvas, "bg1");
        UiParts.Picture(bg1, UiArt.Palette.Lavender);
        // The scene's chosen background, over the gallery's own colour.
        UiParts.Picture(UiParts.Stretched(bg1, "bg_"), Color.White, world.Resources.Sprite(FirstBackground)).HideWithoutSprite = true;

        bg2 = UiParts.Stretched(canvas, "bg2");
        UiParts.Picture(bg2, Color.White, art.Backgrounds[GameArt.DressingRoomBackground]);
    }

    /// <summary>The platform placed decorations stand on; it draws nothing itself and takes no press.</summary>
    private static void BuildPlatform(SceneObject canvas) =>
        UiParts.Box(canvas, "ShowCasePlatForm", GameScreen.Width, GameScreen.Height, UiParts.Centre, offset: new Vector2(0f, 150f));
}
