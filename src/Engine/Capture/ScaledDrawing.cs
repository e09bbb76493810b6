using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a rectangle of the screen into a picture <c>scale</c> times as large: the scene lays itself out and
/// measures its texts as on the screen, and every call lands scaled, texts at the larger size. A sprite that would
/// land larger than its own size is drawn afresh at the picture's scale where it can be (else its own pixels are
/// scaled up by the picture's renderer); one that lands at its size or smaller has all the detail it needs. The
/// calls are held until the frame ends, so the sprites drawn afresh are all made at once, side by side. Without a
/// picture it only finds the sprites it would draw afresh.
/// </summary>
internal sealed class ScaledDrawing(IPictureRenderer? picture, IRenderer screen, Vector2 topLeft, int scale) : IRenderer
{
    private readonly HashSet<Sprite> drawnAfresh = [];
    private readonly List<Action> calls = [];

    public VirtualScreen Screen => screen.Screen;

    public int DrawCalls => picture?.DrawCalls ?? 0;

    /// <summary>The sprites drawn afresh at the picture's size so far.</summary>
    public IReadOnlyCollection<Sprite> DrawnAfresh => drawnAfresh;

    /// <summary>The sprites a picture of the whole scene as it stands would draw afresh at <paramref name="scale"/>.</summary>
    public static IReadOnlyCollection<Sprite> Afresh(World world, int scale)
    {
        var finder = new ScaledDrawing(null, world.Host.Renderer, Vector2.Zero, scale);
        world.Drawer.DrawAll(finder);
        return finder.DrawnAfresh;
    }

    public void BeginFrame(Color clear)
    {
        calls.Clear();
        calls.Add(() => picture!.BeginFrame(clear));
    }

    public void DrawSprite(Sprite sprite, RectF dest, Color tint, float rotation, Vector2 pivot, bool mirrored)
    {
        var place = Place(dest);
        var larger = place.Width > sprite.Width || place.Height > sprite.Height ? sprite.At(scale) : null;
        if (larger is not null) drawnAfresh.Add(larger);
        var drawn = larger ?? sprite;
        var at = At(pivot);
        calls.Add(() => picture!.DrawSprite(drawn, place, tint, rotation, at, mirrored));
    }

    public void FillRect(RectF rect, Color color)
    {
        var place = Place(rect);
        calls.Add(() => picture!.FillRect(place, color));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        var at = At(topLeft);
        calls.Add(() => picture!.DrawText(text, at, size * scale, color));
    }

    public Vector2 MeasureText(string text, float size) => screen.MeasureText(text, size);

    public void PushClip(RectF rect)
    {
        var place = Place(rect);
        calls.Add(() => picture!.PushClip(place));
    }

    public void PopClip() => calls.Add(() => picture!.PopClip());

    public void EndFrame()
    {
        if (picture is null)
        {
            calls.Clear();
            return;
        }
        Sprite.RenderAll(drawnAfresh);
        foreach (var call in calls) call();
        calls.Clear();
        picture.EndFrame();
    }

    public byte[] ReadScreen() => picture?.ReadScreen() ?? throw new InvalidOperationException("Only sprites are looked for: there is no picture to read.");

    public IPictureRenderer OpenPicture(VirtualScreen size) => screen.OpenPicture(size);

    /// <summary>Lets go of the pixels of the sprites drawn afresh: a picture is taken now and then, the screen all the time.</summary>
    public void LetGo()
    {
        foreach (var sprite in drawnAfresh) sprite.ReleasePixels();
        drawnAfresh.Clear();
    }

    private Vector2 At(Vector2 p) => (p - topLeft) * scale;

    private RectF Place(RectF r) => new((r.X - topLeft.X) * scale, (r.Y - topLeft.Y) * scale, r.Width * scale, r.Height * scale);
}
