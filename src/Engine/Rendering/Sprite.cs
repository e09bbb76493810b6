namespace Engine;

/// <summary>
/// A picture with a known native size. Its pixels are made by <c>render</c> the first time anything needs them
/// (drawing, a screen read), once, on whichever thread asks first; the native size never waits for them.
/// </summary>
public sealed class Sprite
{
    private readonly Lazy<SpriteImage> image;

    public Sprite(string name, int width, int height, Func<SpriteImage> render)
    {
        Name = name;
        Width = width;
        Height = height;
        image = new Lazy<SpriteImage>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public Sprite(string name, SpriteImage pixels, int width, int height)
        : this(name, width, height, () => pixels)
    {
    }

    public string Name { get; }

    /// <summary>Native width in pixels (the full canvas, transparent border included).</summary>
    public int Width { get; }

    /// <summary>Native height in pixels.</summary>
    public int Height { get; }

    public SpriteImage Image => image.Value;

    public bool IsRendered => image.IsValueCreated;

    /// <summary>The backend's uploaded copy (a texture), set by the renderer on first draw.</summary>
    public object? Texture { get; set; }

    /// <summary>Renders every sprite not yet rendered, many at once.</summary>
    public static void RenderAll(IEnumerable<Sprite?> sprites)
    {
        var todo = sprites.Where(s => s is { IsRendered: false }).Distinct().ToArray();
        Parallel.ForEach(todo, s => _ = s!.Image);
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
