using System.Globalization;
using Engine;

namespace Lunaquill.Tests.Scenes;

/// <summary>Reaches scene objects as the game's code does, hidden ones included, for checking a built scene.</summary>
internal static class SceneReach
{
    /// <summary>The one object of this name anywhere in the world, shown or hidden.</summary>
    public static SceneObject Named(World world, string name)
    {
        var found = world.Roots.SelectMany(Everything).Where(o => o.Name == name).ToList();
        return found.Count == 1
            ? found[0]
            : throw new InvalidOperationException($"{found.Count} objects are named \"{name}\": {string.Join(", ", found.Select(o => o.Path))}");
    }

    /// <summary>Follows child positions ("0/2/0") or names from <paramref name="from"/>.</summary>
    public static SceneObject At(SceneObject from, string path)
    {
        var o = from;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            o = int.TryParse(step, NumberStyles.None, CultureInfo.InvariantCulture, out int i)
                ? (i < o.ChildCount ? o.GetChild(i) : throw new InvalidOperationException($"{o.Path} has no child {i}."))
                : o.FindChild(step) ?? throw new InvalidOperationException($"{o.Path} has no child \"{step}\".");
        return o;
    }

    public static IEnumerable<SceneObject> Everything(SceneObject o) => [o, .. o.Children.SelectMany(Everything)];

    public static IReadOnlyList<string> HandlersOf(SceneObject o) =>
        [.. (o.GetScript<Button>() ?? throw new InvalidOperationException($"{o.Path} is no button.")).HandlerNames];
}
