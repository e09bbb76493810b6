using Engine;

namespace Lunaquill;

/// <summary>
/// The doll on screen while the wardrobe edits it: its character number names the working keys, and its parts
/// are reached by their unique object names.
/// </summary>
internal static class EditedDoll
{
    /// <summary>The doll's named resource; each doll made from it is named this plus its character number.</summary>
    public const string ResourceName = "Body";

    /// <summary>The doll's tag, by which the one on screen is found.</summary>
    public const string Tag = "Player";

    public static int Number(World world) =>
        (world.FindScript<selfManager>()
         ?? throw new InvalidOperationException("The wardrobe edits the doll on screen, and no doll is shown.")).currentObjInt;

    /// <summary>The working key of <paramref name="category"/> for the doll on screen.</summary>
    public static string WorkingKey(World world, WardrobeCategory category) => PrefKeys.Working(Number(world), category.Suffix);

    /// <summary>A doll part by its object name.</summary>
    public static SpriteRenderer Part(World world, string name) =>
        world.Find(name)?.GetScript<SpriteRenderer>()
        ?? throw new InvalidOperationException($"The doll on screen has no shown part \"{name}\" with a SpriteRenderer.");
}
