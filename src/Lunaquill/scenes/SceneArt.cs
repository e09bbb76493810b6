using Engine;

namespace Lunaquill;

/// <summary>
/// The pictures the scenes are built from. Every wardrobe list has its empty item 0 (no part, no icon). Sprites
/// are lazy: building a scene from them draws nothing yet.
/// </summary>
public sealed class SceneArt
{
    public required Sprite Body { get; init; }

    public required Sprite Face { get; init; }

    /// <summary>The doll parts of an item category, entry k for item k.</summary>
    public required Func<WardrobeCategory, IReadOnlyList<Sprite?>> Parts { get; init; }

    /// <summary>The button icons of an item category, as long as its parts.</summary>
    public required Func<WardrobeCategory, IReadOnlyList<Sprite?>> Icons { get; init; }

    public required IReadOnlyList<Color> SkinTones { get; init; }

    /// <summary>The loading pictures of the title in a language (at least one).</summary>
    public required Func<Language, IReadOnlyList<Sprite>> LoadingPictures { get; init; }

    /// <summary>The scene backgrounds, "BG/" + position; one of them is also the dressing room's backdrop.</summary>
    public required IReadOnlyList<Sprite> Backgrounds { get; init; }

    /// <summary>The background buttons' pictures, one per background in the same order.</summary>
    public required IReadOnlyList<Sprite> BackgroundButtons { get; init; }

    /// <summary>The stickers, "decore/" + position; each is also its own button's picture.</summary>
    public required IReadOnlyList<Sprite> Stickers { get; init; }

    /// <summary>The text templates, "Text/T" + position, each with its button's picture.</summary>
    public required Func<Language, IReadOnlyList<TextTemplate>> TextTemplates { get; init; }

    /// <summary>The game's own artwork.</summary>
    public static SceneArt FromArtwork() => new()
    {
        Body = DollArt.Body,
        Face = DollArt.Face,
        Parts = c => WardrobeArt.Parts(ListOf(c)),
        Icons = c => WardrobeArt.Icons(ListOf(c)),
        SkinTones = Palettes.SkinTones,
        LoadingPictures = TitleArt.LoadingPicturesIn,
        Backgrounds = BackgroundArt.All,
        BackgroundButtons = BackgroundArt.Thumbnails,
        Stickers = StickerArt.All,
        TextTemplates = Lunaquill.TextTemplates.In,
    };

    private static WardrobeList ListOf(WardrobeCategory category) =>
        Enum.TryParse<WardrobeList>(category.Id, out var list)
            ? list
            : throw new ArgumentException($"The {category} category has no wardrobe list of its own.", nameof(category));
}
