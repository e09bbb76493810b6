namespace Engine;

/// <summary>
/// A picture with a known native size. Its pixels are made by <c>render</c> the first time anything needs them
/// (drawing, a screen read), once, on whichever thread asks first; the native size never waits for them. Whoever
/// no longer needs the pixels in memory (a renderer that has uploaded them) may let them go: the next read makes
/// them again with the same <c>render</c>, so a sprite always gives the same picture. A sprite drawn by code can
/// also be drawn afresh at a whole multiple of its size (<c>renderAt</c>), for pictures larger than the screen.
/// </summary>
public sealed class Sprite
{
    private readonly Func<SpriteImage> render;
    private readonly Func<int, SpriteImage>? renderAt;
    private volatile Lazy<SpriteImage> image;
    private Sprite? larger;

    public Sprite(string name, int width, int height, Func<SpriteImage> render, Func<int, SpriteImage>? renderAt = null)
    {
        Name = name;
        Width = width;
        Height = height;
        this.render = render;
        this.renderAt = renderAt;
        image = Unmade();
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

    /// <summary>True while its pixels are held in memory.</summary>
    public bool IsRendered => image.IsValueCreated;

    /// <summary>True when drawing it would first have to make its pixels: they are neither held nor uploaded.</summary>
    public bool NeedsPixels => !IsRendered && Texture is null;

    /// <summary>The backend's uploaded copy (a texture), set by the renderer on first draw.</summary>
    public object? Texture { get; set; }

    /// <summary>
    /// Lets go of the pixels held in memory; anyone still holding the old <see cref="SpriteImage"/> keeps a valid
    /// picture. Pixels still being made are left alone.
    /// </summary>
    public void ReleasePixels()
    {
        if (image.IsValueCreated) image = Unmade();
    }

    /// <summary>Makes the pixels of every sprite that needs them, many at once.</summary>
    public static void RenderAll(IEnumerable<Sprite?> sprites)
    {
        var todo = sprites.Where(s => s is { NeedsPixels: true }).Distinct().ToArray();
        Parallel.ForEach(todo, s => _ = s!.Image);
    }

    /// <summary>
    /// The same picture drawn afresh at <paramref name="scale"/> times the size, sharp where scaling this one up
    /// would blur; null when the sprite only has its pixels. The last one asked for is kept.
    /// </summary>
    public Sprite? At(int scale)
    {
        if (renderAt is null || scale < 2) return null;
        if (larger is { } kept && kept.Width == Width * scale) return kept;
        var f = renderAt;
        return larger = new Sprite($"{Name}@{scale}x", Width * scale, Height * scale, () => f(scale));
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";

    private Lazy<SpriteImage> Unmade() => new(render, LazyThreadSafetyMode.ExecutionAndPublication);
}
