using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a rectangle of the screen into a picture <see cref="Scale"/> times as large: the scene lays itself out and
/// measures its texts as on the screen, and every call lands scaled, texts at the larger size and sprites drawn
/// afresh at that size where they can be (else their own pixels, scaled up by the picture's renderer).
/// </summary>
internal sealed class ScaledDrawing(IPictureRenderer picture, IRenderer screen, Vector2 topLeft, int scale) : IRenderer
{
    private readonly HashSet<Sprite> drawnAfresh = [];

    public int Scale => scale;

    public VirtualScreen Screen => screen.Screen;

    public int DrawCalls => picture.DrawCalls;

    public void BeginFrame(Color clear) => picture.BeginFrame(clear);

    public void DrawSprite(Sprite sprite, RectF dest, Color tint, float rotation, Vector2 pivot, bool mirrored)
    {
        var larger = sprite.At(scale);
        if (larger is not null) drawnAfresh.Add(larger);
        picture.DrawSprite(larger ?? sprite, Place(dest), tint, rotation, At(pivot), mirrored);
    }

    public void FillRect(RectF rect, Color color) => picture.FillRect(Place(rect), color);

    public void DrawText(string text, Vector2 topLeft, float size, Color color) => picture.DrawText(text, At(topLeft), size * scale, color);

    public Vector2 MeasureText(string text, float size) => screen.MeasureText(text, size);

    public void PushClip(RectF rect) => picture.PushClip(Place(rect));

    public void PopClip() => picture.PopClip();

    public void EndFrame() => picture.EndFrame();

    public byte[] ReadScreen() => picture.ReadScreen();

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
