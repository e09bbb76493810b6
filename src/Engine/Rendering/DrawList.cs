using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The draw calls of one frame, taken down instead of drawn, so that a frame that would paint exactly what the
/// screen already shows costs no drawing at all. Sprites never change their pictures, so the same calls in the
/// same order make the same screen. Drawables see it as the renderer; measuring goes to the real one.
/// </summary>
internal sealed class DrawList(IRenderer target) : IRenderer
{
    private List<DrawCall> calls = [];
    private List<DrawCall> shown = [];
    private bool stale = true;

    public VirtualScreen Screen => target.Screen;

    public int DrawCalls => target.DrawCalls;

    /// <summary>The next frame is painted even if it takes down the same calls (the screen was lost or hidden).</summary>
    public void Invalidate() => stale = true;

    public void BeginFrame(Color clear)
    {
        calls.Clear();
        calls.Add(new DrawCall(DrawOp.Clear, Color: clear));
    }

    public void DrawSprite(Sprite sprite, RectF dest, Color tint, float rotation, Vector2 pivot, bool mirrored) =>
        calls.Add(new DrawCall(DrawOp.Sprite, sprite, null, dest, tint, rotation, pivot, mirrored));

    public void FillRect(RectF rect, Color color) => calls.Add(new DrawCall(DrawOp.Fill, Rect: rect, Color: color));

    public void DrawText(string text, Vector2 topLeft, float size, Color color) =>
        calls.Add(new DrawCall(DrawOp.Text, Text: text, Rect: new RectF(topLeft.X, topLeft.Y, size, size), Color: color));

    public Vector2 MeasureText(string text, float size) => target.MeasureText(text, size);

    public void PushClip(RectF rect) => calls.Add(new DrawCall(DrawOp.PushClip, Rect: rect));

    public void PopClip() => calls.Add(new DrawCall(DrawOp.PopClip));

    public void EndFrame()
    {
    }

    public byte[] ReadScreen() => target.ReadScreen();

    public IPictureRenderer OpenPicture(VirtualScreen size) => target.OpenPicture(size);

    /// <summary>
    /// Paints the frame just taken down unless it is the one on the screen already; while <paramref name="paint"/>
    /// is false (the window cannot be seen) nothing is painted and the screen is painted afresh once it can.
    /// True when the frame differs from the one before it.
    /// </summary>
    public bool Finish(bool paint)
    {
        bool differs = Differs();
        if (paint && (stale || differs))
        {
            Replay();
            stale = false;
        }
        else if (differs) stale = true;
        if (differs) (shown, calls) = (calls, shown);
        return differs;
    }

    /// <summary>Whether the calls just taken down differ from the last frame's.</summary>
    public bool Differs() => !CollectionsMarshal.AsSpan(calls).SequenceEqual(CollectionsMarshal.AsSpan(shown));

    private void Replay()
    {
        foreach (var c in calls)
            switch (c.Op)
            {
                case DrawOp.Clear: target.BeginFrame(c.Color); break;
                case DrawOp.Sprite: target.DrawSprite(c.Sprite!, c.Rect, c.Color, c.Rotation, c.Pivot, c.Mirrored); break;
                case DrawOp.Fill: target.FillRect(c.Rect, c.Color); break;
                case DrawOp.Text: target.DrawText(c.Text!, new Vector2(c.Rect.X, c.Rect.Y), c.Rect.Width, c.Color); break;
                case DrawOp.PushClip: target.PushClip(c.Rect); break;
                case DrawOp.PopClip: target.PopClip(); break;
            }
        target.EndFrame();
    }

    private enum DrawOp
    {
        Clear,
        Sprite,
        Fill,
        Text,
        PushClip,
        PopClip,
    }

    private readonly record struct DrawCall(
        DrawOp Op, Sprite? Sprite = null, string? Text = null, RectF Rect = default, Color Color = default,
        float Rotation = 0f, Vector2 Pivot = default, bool Mirrored = false);
}
