namespace Lunaquill;

/// <summary>What a decoration on the scene is made from.</summary>
public enum DecorationKind
{
    /// <summary>A placed saved character; its index is the character number.</summary>
    Character,

    /// <summary>A sticker; its index is the sticker's place in the sticker list.</summary>
    Sticker,

    /// <summary>A text item; its index is the template's place in the template list, with the words typed.</summary>
    Text,
}

/// <summary>
/// One decoration as the player arranged it: position on the platform (layout units), rotation in degrees
/// counter-clockwise, its scale on the platform (a placed character's native scale is 0.7, the others' 1), and
/// whether it is mirrored left to right. A visitor (a character an opened picture brought that the gallery does not
/// have) carries its own record: its number is the one it had in the picture and may be a gallery doll's or none.
/// </summary>
public sealed record PlacedDecoration(
    DecorationKind Kind, int Index, string? Text, float X, float Y, float Rotation, float Scale, bool Flipped,
    CharacterRecord? Visitor = null);

/// <summary>A tint of a doll part, each channel from 0 to 1.</summary>
public readonly record struct Tint(float R, float G, float B, float A);

/// <summary>
/// The doll on the dressing table: its character number, its fifteen working item indexes in the wardrobe's
/// category order (skin tone first), and the tints of its hair and wings.
/// </summary>
public sealed record DollLook(int Number, IReadOnlyList<int> Items, Tint Hair, Tint Wings)
{
    public bool Equals(DollLook? other) =>
        other is not null && Number == other.Number && Items.SequenceEqual(other.Items) && Hair == other.Hair && Wings == other.Wings;

    public override int GetHashCode() => HashCode.Combine(Number, Items.Count > 0 ? Items[0] : 0, Hair, Wings);
}

/// <summary>
/// The editor's state as one plain value: the chosen background (none when no background picture shows), every
/// decoration back to front, and the doll being dressed while the editing mode is open. It is read from the live
/// scene and applied to it by <see cref="LiveScene"/>, and kept as JSON by <see cref="SceneDocumentJson"/>.
/// </summary>
public sealed record SceneDocument(int Version, int? Background, IReadOnlyList<PlacedDecoration> Decorations, DollLook? Doll)
{
    /// <summary>Version 2 added the visitors' records; a document without visitors is still written as version 1.</summary>
    public const int CurrentVersion = 2;

    public const int FirstVersion = 1;

    /// <summary>The smallest and largest size a decoration may take, as a multiple of its native scale.</summary>
    public const float MinScale = 0.25f;
    public const float MaxScale = 4f;

    public bool Equals(SceneDocument? other) =>
        other is not null && Version == other.Version && Background == other.Background
        && Decorations.SequenceEqual(other.Decorations) && Equals(Doll, other.Doll);

    public override int GetHashCode() => HashCode.Combine(Version, Background, Decorations.Count, Doll);
}
