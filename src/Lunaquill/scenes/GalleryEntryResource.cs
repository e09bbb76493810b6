using System.Numerics;
using Engine;

namespace Lunaquill;

/// <summary>
/// The named resource "Body_Btn": one saved character in the gallery, a card the size of a gallery cell. The card
/// itself is the button that places the character; child 0 is its pencil (edit), child 1 its bin (delete), and
/// child 2 "Thumb" holds at its child 0 "Pic" the character's sixteen parts, scaled down to fit the card; child 3
/// saves the character's card, between the pencil and the bin.
/// </summary>
internal static class GalleryEntryResource
{
    public const string Name = "Body_Btn";
    public static readonly Vector2 CardSize = new(220f, 270f);

    private const float PictureScale = 0.28f;
    private const float ToolSize = 64f;
    private static readonly Vector2 PictureCentre = new(-30f, 0f);
    private const float ToolColumn = 70f;
    private const float ToolSpacing = 80f;

    public static void Register(World world, Sprite body, Sprite face) =>
        world.Resources.Register(Name, (w, parent) => Build(w, parent, body, face));

    private static SceneObject Build(World world, SceneObject? parent, Sprite body, Sprite face)
    {
        var entry = world.CreateObject(Name, parent);
        entry.AddRect(CardSize.X, CardSize.Y);
        UiParts.Pressable(entry, UiArt.ItemButton);

        Tool(entry, "EditBtn", UiIcon.Edit, ToolSpacing);
        Tool(entry, "DeleteBtn", UiIcon.Delete, -ToolSpacing);

        var thumb = UiParts.Box(entry, "Thumb", DollArt.CanvasWidth * PictureScale, CardSize.Y, UiParts.Centre, offset: PictureCentre);
        var pic = UiParts.Box(thumb, "Pic", DollArt.CanvasWidth, DollArt.CanvasHeight, UiParts.Centre);
        pic.LocalScale = new Vector3(PictureScale, PictureScale, 1f);
        DollPicture.AddParts(pic, body, face);
        Tool(entry, "SaveCardBtn", UiIcon.Share, 0f).AddHandler(() => CharacterCard.SaveOf(world, entry));
        return entry;
    }

    private static Button Tool(SceneObject entry, string name, UiIcon icon, float y) =>
        UiParts.Pressable(UiParts.Box(entry, name, ToolSize, ToolSize, UiParts.Centre, offset: new Vector2(ToolColumn, y)), UiArt.Icon(icon));
}
