using Engine;
using SkiaSharp;
using static Lunaquill.DecorArtDraw;

namespace Lunaquill;

/// <summary>The round action buttons of the UI.</summary>
internal enum UiIcon
{
    NewCharacter,
    Edit,
    Delete,
    Save,
    Discard,
    Back,
    Settings,
    SoundOn,
    SoundOff,
    MusicOn,
    MusicOff,
    Camera,
    Close,
    PortraitFrame,
    SquareFrame,
    Capture,
    SquareSave,
    Share,
    Reset,
    PanelDown,
    PanelUp,
}

/// <summary>The UI's colours, for what the scenes draw in code (labels, bars, blockers).</summary>
internal sealed record UiPalette(
    Color Panel,
    Color PanelEdge,
    Color Accent,
    Color AccentDark,
    Color AccentSoft,
    Color Lavender,
    Color Mint,
    Color Text,
    Color TextSoft,
    Color TextOnAccent,
    Color Dim,
    Color Flash);

/// <summary>
/// The look of the UI in one soft, rounded, pastel style: panels, buttons, tabs, the fifteen category buttons,
/// the action buttons, lock overlays, toggles and the capture overlays. Every sprite is made once, on first use.
/// </summary>
internal static class UiArt
{
    public const int CategoryCount = 15;

    /// <summary>The transparent square of the square-frame overlay, in screen pixels.</summary>
    public const int SquareWindowLeft = 40;
    public const int SquareWindowTop = 280;
    public const int SquareWindowSize = 640;

    private static readonly SKColor panel = Hex(0xFFF1F7);
    private static readonly SKColor panelEdge = Hex(0xF6D6E6);
    private static readonly SKColor accent = Hex(0xFF8FB8);
    private static readonly SKColor accentDark = Hex(0xE0668E);
    private static readonly SKColor accentSoft = Hex(0xFFE0EC);
    private static readonly SKColor lavender = Hex(0xB49CFF);
    private static readonly SKColor mint = Hex(0x6FD8B0);
    private static readonly SKColor sky = Hex(0x7CC2FF);
    private static readonly SKColor coral = Hex(0xFF8A8A);
    private static readonly SKColor peach = Hex(0xFFB36B);
    private static readonly SKColor muted = Hex(0xC4BCD8);
    private static readonly SKColor text = Hex(0x5A3D6E);
    private static readonly SKColor textSoft = Hex(0xA58EBA);

    public static UiPalette Palette { get; } = new(
        ToColor(panel), ToColor(panelEdge), ToColor(accent), ToColor(accentDark), ToColor(accentSoft), ToColor(lavender),
        ToColor(mint), ToColor(text), ToColor(textSoft), Color.White, ToColor(Alpha(Hex(0x2A1838), 0.55f)), Color.White);

    /// <summary>The colour of each action button's disc.</summary>
    private static SKColor ToneOf(UiIcon icon) => icon switch
    {
        UiIcon.NewCharacter or UiIcon.Camera or UiIcon.Capture or UiIcon.MusicOn => accent,
        UiIcon.Edit or UiIcon.SoundOn or UiIcon.PortraitFrame or UiIcon.SquareFrame => sky,
        UiIcon.Delete or UiIcon.Discard or UiIcon.Reset => coral,
        UiIcon.Save or UiIcon.SquareSave => mint,
        UiIcon.Share => peach,
        UiIcon.SoundOff or UiIcon.MusicOff => muted,
        _ => lavender,
    };

    private static readonly Lazy<Sprite[]> icons = new(() => Enum.GetValues<UiIcon>()
        .Select(i => ArtKit.Sprite($"UI/icon/{i}", i == UiIcon.Capture ? 160 : 120, i == UiIcon.Capture ? 160 : 120,
            c => UiArtParts.RoundButton(c, i == UiIcon.Capture ? 160 : 120, ToneOf(i), UiArtGlyphs.Icon(i))))
        .ToArray());

    private static readonly Lazy<Sprite[]> tabs = new(() => Enumerable.Range(0, 8)
        .Select(k => ArtKit.Sprite($"UI/tab/{k / 2}/{(k % 2 == 0 ? "on" : "off")}", 168, 112,
            c => UiArtParts.Tab(c, 168, 112, k % 2 == 0, UiArtGlyphs.Tab(k / 2), accent, accentSoft, textSoft)))
        .ToArray());

    private static readonly Lazy<Sprite[]> categories = new(() => Enumerable.Range(0, CategoryCount * 2)
        .Select(k => ArtKit.Sprite($"UI/category/{k / 2}/{(k % 2 == 0 ? "on" : "off")}", 112, 112,
            c => UiArtParts.CategoryButton(c, 112, k % 2 == 0, UiArtGlyphs.Category(k / 2), accent, textSoft)))
        .ToArray());

    private static Sprite Make(string name, int w, int h, Action<SKCanvas> draw) => ArtKit.Sprite("UI/" + name, w, h, draw);

    private static readonly Lazy<Sprite> mainPanel = new(() =>
        Make("main panel", 720, 560, c => UiArtParts.Panel(c, 720, 560, panel, accentSoft, panelEdge)));
    private static readonly Lazy<Sprite> editingPanel = new(() =>
        Make("editing panel", 720, 600, c => UiArtParts.Panel(c, 720, 600, Hex(0xFBF7FF), Hex(0xEDE4FF), Hex(0xE0D4FA))));
    private static readonly Lazy<Sprite> popupCard = new(() =>
        Make("popup card", 600, 640, c => UiArtParts.PopupCard(c, 600, 640, panel, accent, accentSoft)));
    private static readonly Lazy<Sprite> footerBar = new(() =>
        Make("footer bar", 720, 220, c => UiArtParts.Footer(c, 720, 220, panel, panelEdge)));
    private static readonly Lazy<Sprite> pill = new(() =>
        Make("pill button", 300, 112, c => UiArtParts.Pill(c, 300, 112, accent)));
    private static readonly Lazy<Sprite> quietPill = new(() =>
        Make("quiet pill button", 300, 112, c => UiArtParts.Pill(c, 300, 112, Hex(0xF2ECFF))));
    private static readonly Lazy<Sprite> roundButton = new(() =>
        Make("round button", 120, 120, c => UiArtParts.RoundButton(c, 120, accent, null)));
    private static readonly Lazy<Sprite> itemButton = new(() =>
        Make("item button", 160, 160, c => UiArtParts.ItemCard(c, 160, panelEdge)));
    private static readonly Lazy<Sprite> lockShade = new(() =>
        Make("lock shade", 160, 160, c => UiArtParts.Shade(c, 160)));
    private static readonly Lazy<Sprite> lockBadge = new(() =>
        Make("lock badge", 64, 64, c => UiArtParts.LockBadge(c, 64)));
    private static readonly Lazy<Sprite> videoBadge = new(() =>
        Make("video badge", 80, 80, c => UiArtParts.VideoBadge(c, 80, coral)));
    private static readonly Lazy<Sprite> selectionMarker = new(() =>
        Make("selection marker", 160, 160, c => UiArtParts.SelectionMarker(c, 160, accent, mint)));
    private static readonly Lazy<Sprite> toggleOn = new(() =>
        Make("toggle on", 112, 64, c => UiArtParts.Toggle(c, 112, 64, true, mint)));
    private static readonly Lazy<Sprite> toggleOff = new(() =>
        Make("toggle off", 112, 64, c => UiArtParts.Toggle(c, 112, 64, false, muted)));
    private static readonly Lazy<Sprite> squareOverlay = new(() =>
        Make("square frame overlay", 720, 1280, c => UiArtParts.SquareOverlay(c, 720, 1280,
            new SKRect(SquareWindowLeft, SquareWindowTop, SquareWindowLeft + SquareWindowSize, SquareWindowTop + SquareWindowSize),
            accent)));
    private static readonly Lazy<Sprite> flash = new(() =>
        Make("flash", 720, 1280, c => c.Clear(SKColors.White)));
    private static readonly Lazy<Sprite> logo = new(() =>
        Make("logo", 280, 88, c => UiArtParts.Logo(c, 280, 88, accent, lavender)));

    public static Sprite Icon(UiIcon icon) => icons.Value[(int)icon];

    public static Sprite TabCharacters(bool selected) => tabs.Value[selected ? 0 : 1];
    public static Sprite TabBackground(bool selected) => tabs.Value[selected ? 2 : 3];
    public static Sprite TabStickers(bool selected) => tabs.Value[selected ? 4 : 5];
    public static Sprite TabText(bool selected) => tabs.Value[selected ? 6 : 7];

    /// <summary>
    /// The category button, with category in the order skin tone, hair, eyes, eyebrows, mouth, T-shirt, trousers,
    /// full outfit, make-up, necklace, earrings, goggles, wings, socks, shoes.
    /// </summary>
    public static Sprite CategoryIcon(int category, bool selected)
    {
        if (category is < 0 or >= CategoryCount)
            throw new ArgumentOutOfRangeException(nameof(category), category, $"There are {CategoryCount} categories.");
        return categories.Value[category * 2 + (selected ? 0 : 1)];
    }

    public static Sprite MainPanel => mainPanel.Value;
    public static Sprite EditingPanel => editingPanel.Value;
    public static Sprite PopupCard => popupCard.Value;
    public static Sprite FooterBar => footerBar.Value;

    /// <summary>The accent pill for a popup's main choice; its label is the scene's text.</summary>
    public static Sprite PillButton => pill.Value;

    /// <summary>The quiet pill for a popup's other choice (cancel, no).</summary>
    public static Sprite QuietPillButton => quietPill.Value;

    /// <summary>A plain round button without a symbol.</summary>
    public static Sprite RoundButton => roundButton.Value;

    /// <summary>The card behind each item, sticker, background and template button.</summary>
    public static Sprite ItemButton => itemButton.Value;

    public static Sprite LockShade => lockShade.Value;
    public static Sprite LockBadge => lockBadge.Value;
    public static Sprite VideoBadge => videoBadge.Value;
    public static Sprite SelectionMarker => selectionMarker.Value;
    public static Sprite ToggleOn => toggleOn.Value;
    public static Sprite ToggleOff => toggleOff.Value;
    public static Sprite SquareFrameOverlay => squareOverlay.Value;
    public static Sprite FlashOverlay => flash.Value;
    public static Sprite Logo => logo.Value;

    /// <summary>The small UI sprites (buttons, symbols, badges), for the contact sheet.</summary>
    public static IReadOnlyList<Sprite> Buttons =>
    [
        .. icons.Value, .. tabs.Value, .. categories.Value, PillButton, QuietPillButton, RoundButton, ItemButton, LockShade,
        LockBadge, VideoBadge, SelectionMarker, ToggleOn, ToggleOff, Logo,
    ];

    /// <summary>The large UI sprites (panels and screen overlays), for the contact sheet.</summary>
    public static IReadOnlyList<Sprite> Panels => [MainPanel, EditingPanel, PopupCard, FooterBar, SquareFrameOverlay, FlashOverlay];
}
