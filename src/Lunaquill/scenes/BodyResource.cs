using Engine;

namespace Lunaquill;

/// <summary>
/// The named resource "Body": the doll, tagged "Player", with its sixteen parts as children in drawing order
/// (wings at the back, hair in front), all centred on the doll since the parts share one canvas. Only the two
/// skin parts come with sprites; the creator names the doll "Body" + N and attaches <see cref="selfManager"/>.
/// <see cref="OutfitCover"/> leaves the T-shirt and trousers out of the picture while a full outfit is worn.
/// </summary>
public static class BodyResource
{
    public static void Register(World world, Sprite body, Sprite face) =>
        world.Resources.Register(EditedDoll.ResourceName, (w, parent) => Build(w, parent, body, face));

    private static SceneObject Build(World world, SceneObject? parent, Sprite body, Sprite face)
    {
        var doll = world.CreateObject(EditedDoll.ResourceName, parent);
        doll.Tag = EditedDoll.Tag;
        foreach (var part in WardrobeCatalogue.Parts)
        {
            var sprite = part.Name switch
            {
                "body" => body,
                "face" => face,
                _ => null,
            };
            world.CreateObject(part.Name, doll).AddScript<SpriteRenderer>(r => r.Sprite = sprite);
        }
        doll.AddScript<OutfitCover>();
        return doll;
    }
}
