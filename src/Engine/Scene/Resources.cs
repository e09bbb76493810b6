namespace Engine;

/// <summary>
/// Named resources: object builders (the game's prefabs, built in code) and sprites looked up by path. They live
/// for the whole run, across scenes.
/// </summary>
public sealed class Resources
{
    private readonly World world;
    private readonly Dictionary<string, Func<World, SceneObject?, SceneObject>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    internal Resources(World world) => this.world = world;

    public void Register(string name, Func<World, SceneObject?, SceneObject> build) => builders[name] = build;

    public void RegisterSprite(string path, Sprite sprite) => sprites[path] = sprite;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Builds a new object from the named resource, under <paramref name="parent"/> (null: a root).</summary>
    public SceneObject Instantiate(string name, SceneObject? parent = null) =>
        builders.TryGetValue(name, out var build)
            ? build(world, parent)
            : throw new KeyNotFoundException($"No resource named \"{name}\".");

    public Sprite? Sprite(string path) => sprites.GetValueOrDefault(path);
}
