using System.Globalization;
using Engine;

namespace Lunaquill;

/// <summary>
/// The three kinds of decoration: its name for the player, how to tell one on the platform, which list index it
/// shows, its native scale, whether the game has what it needs to make it, and how to make a new one (as its tab's
/// tap makes it, without the tap's sound, spawn step or lock check).
/// </summary>
internal static class DecorationKinds
{
    private sealed record Row(
        DecorationKind Kind,
        TextKey Name,
        float NativeScale,
        Func<SceneObject, int?> IndexOf,
        Func<World, int, bool> Exists,
        Func<UIManager, SceneObject, PlacedDecoration, SceneObject> Make);

    private static readonly Row[] Rows =
    [
        new(DecorationKind.Character, TextKey.KindCharacter, Creator.PlacedScale,
            o => o.GetScript<PlacedCharacter>()?.Number,
            (_, n) => n >= 1,
            (ui, platform, d) =>
            {
                var placed = Creator.Place(ui.World, platform, d.Index);
                if (d.Visitor is { } visitor)
                {
                    placed.GetScript<PlacedCharacter>()!.Visitor = visitor;
                    SavedPicture.Dress(ui.World, visitor, placed);
                }
                else SavedPicture.Dress(ui.World, d.Index, placed);
                return placed;
            }),
        new(DecorationKind.Text, TextKey.KindText, 1f,
            o => NumberAfter(o.Name, UIManager.TextItemName),
            (w, i) => w.Resources.Has(UIManager.TextItemPrefix + PrefKeys.Number(i)),
            (ui, platform, d) => ui.MakeTextItem(platform, PrefKeys.Number(d.Index))),
        new(DecorationKind.Sticker, TextKey.KindSticker, 1f,
            o => NumberAfter(o.Name, ""),
            (w, i) => w.Resources.Sprite(UIManager.StickerSprites + PrefKeys.Number(i)) is not null,
            (ui, platform, d) => ui.MakeSticker(platform, PrefKeys.Number(d.Index))),
    ];

    /// <summary>What a placed decoration is and which item it shows, or null for something the document cannot hold.</summary>
    public static (DecorationKind Kind, int Index)? Identify(SceneObject decoration)
    {
        var kind = decoration.HasScript<PlacedCharacter>() ? DecorationKind.Character
            : decoration.HasScript<TextManager>() ? DecorationKind.Text
            : DecorationKind.Sticker;
        return RowOf(kind).IndexOf(decoration) is int index ? (kind, index) : null;
    }

    /// <summary>The kind's name in the game's language, for the faults that name it.</summary>
    public static string Name(DecorationKind kind) => Texts.Get(RowOf(kind).Name);

    public static float NativeScale(DecorationKind kind) => RowOf(kind).NativeScale;

    public static bool Exists(World world, DecorationKind kind, int index) => RowOf(kind).Exists(world, index);

    /// <summary>A new decoration showing what <paramref name="d"/> asks for; arranging it is the caller's.</summary>
    public static SceneObject Make(UIManager ui, SceneObject platform, PlacedDecoration d) => RowOf(d.Kind).Make(ui, platform, d);

    /// <summary>The record a placed visitor shows, or null for anything else.</summary>
    public static CharacterRecord? VisitorOf(SceneObject decoration) => decoration.GetScript<PlacedCharacter>()?.Visitor;

    private static Row RowOf(DecorationKind kind) => Rows.First(r => r.Kind == kind);

    private static int? NumberAfter(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? n
            : null;
}
