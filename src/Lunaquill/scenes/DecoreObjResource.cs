using Engine;

namespace Lunaquill;

/// <summary>The named resource "DecoreObj": a placed sticker, one picture that its placer sizes to the sticker.</summary>
internal static class DecoreObjResource
{
    public const string Name = "DecoreObj";

    public static void Register(World world) => world.Resources.Register(Name, Build);

    private static SceneObject Build(World world, SceneObject? parent)
    {
        var sticker = world.CreateObject(Name, parent);
        sticker.AddRect();
        sticker.AddScript<Image>(i =>
        {
            i.RaycastTarget = false;
            i.HideWithoutSprite = true;
        });
        return sticker;
    }
}
