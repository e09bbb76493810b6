using Engine;

namespace Lunaquill;

/// <summary>
/// On the title and the editor: once the artwork warm-up, if any, is done, hands the renderer every picture the
/// scene holds (shown or not: every panel, tab and popup it can open), then the artwork the game meets next, so
/// that the renderer can make them ready between frames and no first show has to. Once per scene.
/// </summary>
internal sealed class ArtAhead : Script
{
    private bool handed;

    public ArtWarmup? Warmup { get; set; }

    /// <summary>Pictures needed soon that the scene does not hold yet, after the scene's own.</summary>
    public IReadOnlyList<Sprite> Next { get; set; } = [];

    protected override void OnFrame()
    {
        if (handed || Warmup is { IsFinished: false }) return;
        handed = true;
        var sprites = new List<Sprite>();
        foreach (var root in World.Roots) Collect(root, sprites);
        sprites.AddRange(Next);
        World.Host.Renderer.Prepare(sprites);
    }

    private static void Collect(SceneObject o, List<Sprite> into)
    {
        if (o.GetScript<Image>() is { Sprite: { } picture }) into.Add(picture);
        if (o.GetScript<SpriteRenderer>() is { Sprite: { } sprite }) into.Add(sprite);
        foreach (var child in o.Children) Collect(child, into);
    }
}
