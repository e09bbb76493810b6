using Engine;

namespace Lunaquill;

/// <summary>
/// One kind of the game's artwork, split by when the player first meets it: <see cref="FirstNeeded"/> is on screen
/// as soon as its part of the game opens (buttons, panels, the doll), <see cref="Later"/> only once chosen (a worn
/// item, a full background, a capture overlay).
/// </summary>
internal sealed record ArtGroup(string Name, IReadOnlyList<Sprite> FirstNeeded, IReadOnlyList<Sprite> Later)
{
    public IEnumerable<Sprite> All => FirstNeeded.Concat(Later);
}

/// <summary>
/// All of the game's artwork as one table, in the order a first launch makes it ahead: the title, the doll and
/// the UI, then each kind's button pictures, then what is only needed once chosen.
/// </summary>
internal static class GameArt
{
    /// <summary>The background the dressing room shows behind the doll (the bedroom), needed as the editor opens.</summary>
    public const int DressingRoomBackground = 3;

    /// <summary>The sprites the game draws with.</summary>
    public static IReadOnlyList<ArtGroup> Shared => shared.Value;

    private static readonly Lazy<IReadOnlyList<ArtGroup>> shared = new(() => Groups(
        TitleArt.All, DollArt.Body, DollArt.Face, [.. UiArt.All, .. ColourArt.All], WardrobeArt.Set, StickerArt.All,
        BackgroundArt.All, BackgroundArt.Thumbnails, TextTemplates.All));

    /// <summary>
    /// A fresh, unrendered copy of everything (the bench times cold and cached launches with it), but for the
    /// colour tools, which are made once for the game.
    /// </summary>
    public static IReadOnlyList<ArtGroup> Fresh() => Groups(
        TitleArt.CreateAll(), DollArt.NewBody(), DollArt.NewFace(), [.. UiArt.CreateAll(), .. ColourArt.All], new WardrobeSet(),
        StickerArt.CreateAll(), BackgroundArt.CreateAll(), BackgroundArt.CreateThumbnails(), TextTemplates.CreateAll());

    /// <summary>Every group's first-needed sprites in table order.</summary>
    public static IReadOnlyList<Sprite> FirstNeeded(IReadOnlyList<ArtGroup> groups) => [.. groups.SelectMany(g => g.FirstNeeded).Distinct()];

    /// <summary>Every group's first-needed sprites in table order, then every group's later ones.</summary>
    public static IReadOnlyList<Sprite> InMakingOrder(IReadOnlyList<ArtGroup> groups) =>
        [.. groups.SelectMany(g => g.FirstNeeded).Concat(groups.SelectMany(g => g.Later)).Distinct()];

    private static IReadOnlyList<ArtGroup> Groups(IReadOnlyList<Sprite> title, Sprite body, Sprite face, IReadOnlyList<Sprite> ui,
        WardrobeSet wardrobe, IReadOnlyList<Sprite> stickers, IReadOnlyList<Sprite> backgrounds, IReadOnlyList<Sprite> thumbnails,
        IReadOnlyList<TextTemplate> texts)
    {
        var lists = Enum.GetValues<WardrobeList>();
        var dressingRoom = backgrounds[DressingRoomBackground];
        // The capture overlays are full screens that only a picture being taken shows.
        bool capture(Sprite s) => s.Width >= GameScreen.Width && s.Height >= GameScreen.Height;
        return
        [
            // The loading pictures too: one covers the screen the moment the start button is pressed.
            new("title", title, []),
            new("doll", [body, face], []),
            new("ui", [.. ui.Where(s => !capture(s))], [.. ui.Where(capture)]),
            new("wardrobe", [.. lists.SelectMany(wardrobe.Icons).OfType<Sprite>()], [.. lists.SelectMany(wardrobe.Parts).OfType<Sprite>()]),
            new("stickers", stickers, []),
            new("backgrounds", [.. thumbnails, dressingRoom], [.. backgrounds.Where(b => b != dressingRoom)]),
            new("text templates", [.. texts.Select(t => t.Thumbnail)], [.. texts.Select(t => t.BackingSprite).OfType<Sprite>()]),
        ];
    }
}
