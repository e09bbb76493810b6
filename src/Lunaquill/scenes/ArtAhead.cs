using Engine;

namespace Lunaquill;

/// <summary>
/// On the title and the editor: once the artwork warm-up, if any, is done, hands the renderer every picture the
/// scene holds (shown or not: every panel, tab and popup it can open) at the size its place gives it, then the
/// artwork the game meets next, so
/// that the renderer can make them ready between frames and no first show has to. Once per scene, on the frame
/// after its first.
/// </summary>
internal sealed class ArtAhead : Script
{
    private bool handed, waited;

    public ArtWarmup? Warmup { get; set; }

    /// <summary>Pictures needed soon that the scene does not hold yet, after the scene's own.</summary>
    public IReadOnlyList<Sprite> Next { get; set; } = [];

    protected override void OnFrame()
    {
        if (handed || Warmup is { IsFinished: false }) return;
        // Not on the scene's first frame, which has enough to do: on the one after.
        if (!waited)
        {
            waited = true;
            World.RequestFrame();
            return;
        }
        handed = true;
        var sprites = new List<(Sprite, float)>();
        foreach (var root in World.Roots) Collect(root, sprites);
        sprites.AddRange(Next.Select(s => (s, 1f)));
        World.Host.Renderer.Prepare(sprites);
    }

    /// <summary>Each picture with the share of its size its place on screen gives it.</summary>
    private static void Collect(SceneObject o, List<(Sprite, float)> into)
    {
        if (o.GetScript<Image>() is { Sprite: { Width: > 0, Height: > 0 } picture })
        {
            // A place not laid out yet tells nothing: full size is the likelier guess.
            var box = ScreenBounds.Of(o);
            float scale = MathF.Min(box.Width / picture.Width, box.Height / picture.Height);
            into.Add((picture, scale > 0f ? scale : 1f));
        }
        if (o.GetScript<SpriteRenderer>() is { Sprite: { } sprite })
            into.Add((sprite, new System.Numerics.Vector2(o.WorldMatrix.M11, o.WorldMatrix.M12).Length()));
        foreach (var child in o.Children) Collect(child, into);
    }
}
