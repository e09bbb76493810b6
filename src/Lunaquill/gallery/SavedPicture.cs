using Engine;

namespace Lunaquill;

/// <summary>
/// Dresses a picture of a saved character: sixteen UI images in the doll's part order, from the same record and
/// by the same rules as the doll itself. Gallery thumbnails and placed characters both come through here. Each
/// part is sized to its sprite, and parts left without a sprite are switched off so nothing is drawn for them
/// (the body, position 1, always stays); dressed again, a part that gets a sprite shows again.
/// </summary>
internal static class SavedPicture
{
    private const int AlwaysShown = 1;

    public static void Dress(World world, int n, SceneObject picture) => Dress(picture, SavedLook.Of(world.Store, n, Catalogue(world)));

    /// <summary>Dresses a picture of character <paramref name="n"/> from a catalogue already found (a list of many).</summary>
    public static void Dress(SelectFromHere catalogue, PrefStore store, int n, SceneObject picture) => Dress(picture, SavedLook.Of(store, n, catalogue));

    /// <summary>Dresses a picture from a record that is not in the store.</summary>
    public static void Dress(World world, CharacterRecord record, SceneObject picture) => Dress(picture, SavedLook.Of(record, Catalogue(world)));

    private static SelectFromHere Catalogue(World world) => world.FindScript<SelectFromHere>()
        ?? throw new InvalidOperationException("A picture of a character is dressed from the scene's SelectFromHere, and there is none.");

    private static void Dress(SceneObject picture, IEnumerable<PartLook> looks)
    {
        foreach (var look in looks)
        {
            var image = ImageAt(picture, look.Part.Position);
            if (look.SetsSprite)
            {
                image.Sprite = look.Sprite;
                image.SetNativeSize();
            }
            if (look.Tint is Color tint) image.Color = tint;
        }
        for (int i = 0; i < picture.ChildCount; i++)
        {
            if (i == AlwaysShown) continue;
            var child = picture.GetChild(i);
            if (child.GetScript<Image>() is { } image) child.SetShown(image.Sprite is not null);
        }
    }

    private static Image ImageAt(SceneObject picture, int position) =>
        position < picture.ChildCount && picture.GetChild(position).GetScript<Image>() is { } image
            ? image
            : throw new InvalidOperationException($"{picture.Path} needs a UI image at child {position} for the doll part there.");
}
