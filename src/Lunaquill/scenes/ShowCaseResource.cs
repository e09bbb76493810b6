using Engine;

namespace Lunaquill;

/// <summary>
/// The named resource "ShowCase": a saved character placed on the showcase platform, its sixteen parts as its
/// children 0 to 15. Whoever places it gives it its grip (a trigger box) and its drag behaviour.
/// </summary>
internal static class ShowCaseResource
{
    public const string Name = "ShowCase";

    public static void Register(World world, Sprite body, Sprite face) =>
        world.Resources.Register(Name, (w, parent) => Build(w, parent, body, face));

    private static SceneObject Build(World world, SceneObject? parent, Sprite body, Sprite face)
    {
        var placed = world.CreateObject(Name, parent);
        placed.AddRect(DollArt.CanvasWidth, DollArt.CanvasHeight);
        DollPicture.AddParts(placed, body, face);
        return placed;
    }
}
