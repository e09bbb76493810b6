using Engine;
using SkiaSharp;
using static Lunaquill.ArtStyle;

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
    Undo,
    Redo,
    History,
    RotateScale,
    Flip,
    Layers,
    Forward,
    Backward,
    ToFront,
    ToBack,
    Duplicate,
    Bin,
    BinOver,
    Dice,
    Keep,
    Eyedropper,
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

    /// <summary>
    /// The transparent square of the square-frame overlay, in screen pixels from the top left. It is where the
    /// square picture is cut: from the screen's left edge, its bottom half its size above the screen's bottom.
    /// </summary>
    public const int SquareWindowSize = 640;
    public const int SquareWindowLeft = 0;
    public const int SquareWindowTop = GameScreen.Height - SquareWindowSize - SquareWindowSize / 2;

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
    private static readonly SKColor danger = Hex(0xE5383B);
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
        UiIcon.RotateScale or UiIcon.Flip or UiIcon.Layers => accent,
        UiIcon.Forward or UiIcon.Backward or UiIcon.ToFront or UiIcon.ToBack or UiIcon.Duplicate => sky,
        UiIcon.Save or UiIcon.SquareSave => mint,
        UiIcon.Share or UiIcon.Dice => peach,
        UiIcon.Keep or UiIcon.Eyedropper => sky,
        UiIcon.SoundOff or UiIcon.MusicOff or UiIcon.Bin => muted,
        UiIcon.BinOver => danger,
        _ => lavender,
    };

    /// <summary>The single-look parts of the UI.</summary>
    private enum Part
    {
        MainPanel,
        EditingPanel,
        PopupCard,
        FooterBar,
        Pill,
        QuietPill,
        RoundButton,
        ItemButton,
        LockShade,
        LockBadge,
        OpenLockBadge,
        TryBadge,
        VideoBadge,
        SelectionMarker,
        ToggleOn,
        ToggleOff,
        SquareOverlay,
        Flash,
        Logo,
    }

    private static readonly (Part Part, string Name, int W, int H, Action<SKCanvas, int, int> Draw)[] parts =
    [
        (Part.MainPanel, "main panel", 720, 560, (c, w, h) => UiArtParts.Panel(c, w, h, panel, accentSoft, panelEdge)),
        (Part.EditingPanel, "editing panel", 720, 600,
            (c, w, h) => UiArtParts.Panel(c, w, h, Hex(0xFBF7FF), Hex(0xEDE4FF), Hex(0xE0D4FA))),
        (Part.PopupCard, "popup card", 600, 640, (c, w, h) => UiArtParts.PopupCard(c, w, h, panel, accent, accentSoft)),
        (Part.FooterBar, "footer bar", 720, 220, (c, w, h) => UiArtParts.Footer(c, w, h, panel, panelEdge)),
        (Part.Pill, "pill button", 300, 112, (c, w, h) => UiArtParts.Pill(c, w, h, accent)),
        (Part.QuietPill, "quiet pill button", 300, 112, (c, w, h) => UiArtParts.Pill(c, w, h, Hex(0xF2ECFF))),
        (Part.RoundButton, "round button", 120, 120, (c, w, _) => UiArtParts.RoundButton(c, w, accent, null)),
        (Part.ItemButton, "item button", 160, 160, (c, w, _) => UiArtParts.ItemCard(c, w, panelEdge)),
        (Part.LockShade, "lock shade", 160, 160, (c, w, _) => UiArtParts.Shade(c, w)),
        (Part.LockBadge, "lock badge", 64, 64, (c, w, _) => UiArtParts.LockBadge(c, w)),
        (Part.OpenLockBadge, "open lock badge", 64, 64, (c, w, _) => UiArtParts.LockBadge(c, w, open: true)),
        (Part.TryBadge, "trying badge", 120, 48, (c, w, h) => UiArtParts.Pill(c, w, h, coral)),
        (Part.VideoBadge, "video badge", 80, 80, (c, w, _) => UiArtParts.VideoBadge(c, w, coral)),
        (Part.SelectionMarker, "selection marker", 160, 160, (c, w, _) => UiArtParts.SelectionMarker(c, w, accent, mint)),
        (Part.ToggleOn, "toggle on", 112, 64, (c, w, h) => UiArtParts.Toggle(c, w, h, true, mint)),
        (Part.ToggleOff, "toggle off", 112, 64, (c, w, h) => UiArtParts.Toggle(c, w, h, false, muted)),
        (Part.SquareOverlay, "square frame overlay", 720, 1280, (c, w, h) => UiArtParts.SquareOverlay(c, w, h,
            SKRect.Create(SquareWindowLeft, SquareWindowTop, SquareWindowSize, SquareWindowSize), accent)),
        (Part.Flash, "flash", 720, 1280, (c, _, _) => c.Clear(SKColors.White)),
        (Part.Logo, "logo", 280, 88, (c, w, h) => UiArtParts.Logo(c, w, h, accent, lavender)),
    ];

    /// <summary>Every sprite of the UI, made fresh: the parts, then the action buttons, tabs and categories.</summary>
    private sealed record Set(Dictionary<Part, Sprite> Parts, Sprite[] Icons, Sprite[] Tabs, Sprite[] Categories)
    {
        public IReadOnlyList<Sprite> Small => [.. Icons, .. Tabs, .. Categories, .. Parts.Values.Where(s => s.Width < 400)];

        public IReadOnlyList<Sprite> Large => [.. Parts.Values.Where(s => s.Width >= 400)];
    }

    private static readonly Lazy<Set> set = new(Create);

    private static Set Create()
    {
        var looks = new[] { "on", "off" };
        return new Set(
            parts.ToDictionary(p => p.Part, p => ArtKit.Sprite($"UI/{p.Name}", p.W, p.H, c => p.Draw(c, p.W, p.H))),
            Enum.GetValues<UiIcon>().Select(i =>
            {
                int size = i == UiIcon.Capture ? 160 : 120;
                return ArtKit.Sprite($"UI/icon/{i}", size, size,
                    c => UiArtParts.RoundButton(c, size, ToneOf(i), UiArtGlyphs.Icon(i)));
            }).ToArray(),
            Enumerable.Range(0, 8).Select(k => ArtKit.Sprite($"UI/tab/{k / 2}/{looks[k % 2]}", 168, 112,
                c => UiArtParts.Tab(c, 168, 112, k % 2 == 0, UiArtGlyphs.Tab(k / 2), accent, accentSoft, textSoft))).ToArray(),
            Enumerable.Range(0, CategoryCount * 2).Select(k => ArtKit.Sprite($"UI/category/{k / 2}/{looks[k % 2]}", 112, 112,
                c => UiArtParts.CategoryButton(c, 112, k % 2 == 0, UiArtGlyphs.Category(k / 2), accent, textSoft))).ToArray());
    }

    private static Sprite Get(Part part) => set.Value.Parts[part];

    public static Sprite Icon(UiIcon icon) => set.Value.Icons[(int)icon];

    public static Sprite TabCharacters(bool selected) => set.Value.Tabs[selected ? 0 : 1];
    public static Sprite TabBackground(bool selected) => set.Value.Tabs[selected ? 2 : 3];
    public static Sprite TabStickers(bool selected) => set.Value.Tabs[selected ? 4 : 5];
    public static Sprite TabText(bool selected) => set.Value.Tabs[selected ? 6 : 7];

    /// <summary>
    /// The category button, with category in the order skin tone, hair, eyes, eyebrows, mouth, T-shirt, trousers,
    /// full outfit, make-up, necklace, earrings, goggles, wings, socks, shoes.
    /// </summary>
    public static Sprite CategoryIcon(int category, bool selected)
    {
        if (category is < 0 or >= CategoryCount)
            throw new ArgumentOutOfRangeException(nameof(category), category, $"There are {CategoryCount} categories.");
        return set.Value.Categories[category * 2 + (selected ? 0 : 1)];
    }

    public static Sprite MainPanel => Get(Part.MainPanel);
    public static Sprite EditingPanel => Get(Part.EditingPanel);
    public static Sprite PopupCard => Get(Part.PopupCard);
    public static Sprite FooterBar => Get(Part.FooterBar);

    /// <summary>The accent pill for a popup's main choice; its label is the scene's text.</summary>
    public static Sprite PillButton => Get(Part.Pill);

    /// <summary>The quiet pill for a popup's other choice (cancel, no).</summary>
    public static Sprite QuietPillButton => Get(Part.QuietPill);

    /// <summary>A plain round button without a symbol.</summary>
    public static Sprite RoundButton => Get(Part.RoundButton);

    /// <summary>The card behind each item, sticker, background and template button.</summary>
    public static Sprite ItemButton => Get(Part.ItemButton);

    /// <summary>The translucent dark veil over a locked button; the same rounded square as the item card.</summary>
    public static Sprite LockShade => Get(Part.LockShade);

    public static Sprite LockBadge => Get(Part.LockBadge);

    /// <summary>The play symbol that says "watch a video" (on the ask popup's confirm button).</summary>
    public static Sprite VideoBadge => Get(Part.VideoBadge);

    /// <summary>An open padlock: a wardrobe category the dice may change.</summary>
    public static Sprite OpenLockBadge => Get(Part.OpenLockBadge);

    /// <summary>The little pill under an item worn only to try it on.</summary>
    public static Sprite TryBadge => Get(Part.TryBadge);

    /// <summary>The ring and check over the chosen item's button.</summary>
    public static Sprite SelectionMarker => Get(Part.SelectionMarker);

    public static Sprite ToggleOn => Get(Part.ToggleOn);
    public static Sprite ToggleOff => Get(Part.ToggleOff);

    /// <summary>The dim veil of square capture with its clear window at SquareWindowLeft/Top/Size.</summary>
    public static Sprite SquareFrameOverlay => Get(Part.SquareOverlay);

    /// <summary>Opaque white over the whole screen; the capture flash fades its alpha.</summary>
    public static Sprite FlashOverlay => Get(Part.Flash);

    /// <summary>The badge that saved and shared pictures carry.</summary>
    public static Sprite Logo => Get(Part.Logo);

    /// <summary>The small UI sprites (buttons, symbols, badges), for the contact sheet.</summary>
    public static IReadOnlyList<Sprite> Buttons => set.Value.Small;

    /// <summary>The large UI sprites (panels and screen overlays), for the contact sheet.</summary>
    public static IReadOnlyList<Sprite> Panels => set.Value.Large;

    /// <summary>Every UI sprite, small ones first.</summary>
    public static IReadOnlyList<Sprite> All => [.. set.Value.Small, .. set.Value.Large];

    /// <summary>A fresh, unrendered copy of every UI sprite, so a second rendering can be compared with the first.</summary>
    internal static IReadOnlyList<Sprite> CreateAll()
    {
        var fresh = Create();
        return [.. fresh.Small, .. fresh.Large];
    }
}
