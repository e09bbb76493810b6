using System.Numerics;

namespace Engine;

/// <summary>
/// Scrolls its content with the pointer and the wheel. Its child 0 is the viewport (it clips, and its clear image
/// takes drags on empty areas); the viewport's child 0 is the content. Only the player's scrolling is kept inside
/// the content's bounds: a position the game sets stays exactly as set. After a drag the content glides on and
/// slows down, stopping at its bounds or when the game moves it.
/// </summary>
public sealed class ScrollView : Script, IScrollable
{
    /// <summary>Layout units one wheel notch scrolls.</summary>
    public const float WheelStep = 80f;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    private const float DecelerationRate = 0.135f;

    private Vector2 velocity;
    private Vector2 movedThisFrame;
    private Vector2 lastSet;
    private bool dragging;
    private bool released;

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public SceneObject Viewport => Owner.ChildCount > 0
        ? Owner.GetChild(0)
        : throw new InvalidOperationException($"Scroll view {Owner.Path} has no viewport (child 0).");

    /// <summary>The scrolled content: the viewport's child 0, a layout rectangle.</summary>
    public SceneObject Content => Viewport.ChildCount > 0 && Viewport.GetChild(0) is { Rect: not null } content
        ? content
        : throw new InvalidOperationException($"Scroll view {Owner.Path} has no content rectangle (child 0 of its viewport).");

    /// <summary>
    /// Builds a scroll view of <paramref name="width"/> x <paramref name="height"/> with its viewport and a content
    /// as large as the viewport, anchored at the start of each scrolled axis (top, left).
    /// </summary>
    public static ScrollView Create(SceneObject parent, string name, float width, float height, bool vertical = true, bool horizontal = false)
    {
        var o = UiCanvas.Add(parent, name, width, height);
        var viewport = UiCanvas.Add(o, "Viewport", width, height);
        viewport.Rect!.Stretch();
        viewport.AddScript<Viewport>();
        viewport.AddScript<Image>(i => i.Color = Color.Clear);
        var content = UiCanvas.Add(viewport, "Content", width, height).Rect!;
        content.AnchorMin = new Vector2(0f, vertical ? 1f : 0f);
        content.AnchorMax = new Vector2(horizontal ? 0f : 1f, 1f);
        content.Pivot = new Vector2(horizontal ? 0f : 0.5f, vertical ? 1f : 0.5f);
        content.SizeDelta = new Vector2(horizontal ? width : 0f, vertical ? height : 0f);
        return o.AddScript<ScrollView>(s =>
        {
            s.Vertical = vertical;
            s.Horizontal = horizontal;
        });
    }

    public void DragBy(Vector2 delta)
    {
        if (!dragging) velocity = Vector2.Zero;
        dragging = true;
        movedThisFrame += MoveBy(delta / UiCanvas.PixelsPerUnitOfParent(Content));
    }

    public void EndDrag()
    {
        dragging = false;
        released = true;
    }

    public void Wheel(Vector2 notches)
    {
        // A wheel that only turns up and down still scrolls a sideways list.
        if (Horizontal && !Vertical && notches.X == 0f) notches = new Vector2(notches.Y, 0f);
        velocity = Vector2.Zero;
        MoveBy(new Vector2(notches.X, -notches.Y) * WheelStep);
    }

    /// <summary>
    /// Scrolls the least that brings a screen rectangle (origin lower left) inside the viewport, with a margin
    /// where there is room, as far as the content goes; one already inside stays where it is. True when the
    /// content moved.
    /// </summary>
    public bool Reveal(RectF screen, float margin)
    {
        var view = ScreenBounds.Of(Viewport);
        const float Slack = 0.5f;
        if (screen.X >= view.X - Slack && screen.Right <= view.Right + Slack && screen.Y >= view.Y - Slack && screen.Top <= view.Top + Slack)
            return false;
        float m = MathF.Min(margin, MathF.Max(0f, (MathF.Min(view.Width - screen.Width, view.Height - screen.Height)) / 2f));
        float dx = screen.X < view.X + m ? view.X + m - screen.X : screen.Right > view.Right - m ? view.Right - m - screen.Right : 0f;
        float dy = screen.Y < view.Y + m ? view.Y + m - screen.Y : screen.Top > view.Top - m ? view.Top - m - screen.Top : 0f;
        return ScrollByScreen(new Vector2(dx, dy));
    }

    /// <summary>
    /// Scrolls by whole viewports along the scrolled axis (down the list when it scrolls up and down): positive
    /// towards the end, negative towards the start; true when the content moved.
    /// </summary>
    public bool Page(int pages)
    {
        var view = ScreenBounds.Of(Viewport);
        var step = Vertical ? new Vector2(0f, view.Height) : new Vector2(-view.Width, 0f);
        return ScrollByScreen(step * pages);
    }

    private bool ScrollByScreen(Vector2 delta)
    {
        if (delta == Vector2.Zero) return false;
        velocity = Vector2.Zero;
        return MoveBy(delta / UiCanvas.PixelsPerUnitOfParent(Content)) != Vector2.Zero;
    }

    protected override void OnFrame()
    {
        float dt = (float)World.DeltaTime;
        if (dt <= 0f) return;
        var content = Content.Rect!;
        if (dragging || released)
        {
            velocity = Vector2.Lerp(velocity, movedThisFrame / dt, MathF.Min(1f, dt * 10f));
            movedThisFrame = Vector2.Zero;
            released = false;
            return;
        }
        if (velocity == Vector2.Zero) return;
        if (content.AnchoredPosition != lastSet || velocity.Length() < 1f)
        {
            velocity = Vector2.Zero;
            return;
        }
        velocity *= MathF.Pow(DecelerationRate, dt);
        var wanted = velocity * dt;
        var moved = MoveBy(wanted);
        if (MathF.Abs(moved.X - wanted.X) > 1e-4f) velocity.X = 0f;
        if (MathF.Abs(moved.Y - wanted.Y) > 1e-4f) velocity.Y = 0f;
    }

    /// <summary>Moves the content along the scrolled axes, kept inside its bounds; returns how far it went.</summary>
    private Vector2 MoveBy(Vector2 delta)
    {
        var content = Content;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        var rect = content.Rect!;
        var before = rect.AnchoredPosition;
        rect.AnchoredPosition = before + delta;
        rect.AnchoredPosition += OutOfBounds(content);
        lastSet = rect.AnchoredPosition;
        return lastSet - before;
    }

    /// <summary>The shift that brings the content back inside the viewport, along the scrolled axes.</summary>
    private Vector2 OutOfBounds(SceneObject content)
    {
        var view = Viewport.Rect!.LocalBounds;
        var rect = content.Rect!;
        var pivot = content.LocalPosition;
        var scale = content.LocalScale;
        var local = rect.LocalBounds;
        var bounds = new RectF(pivot.X + local.X * scale.X, pivot.Y + local.Y * scale.Y, local.Width * scale.X, local.Height * scale.Y);
        return new Vector2(
            Horizontal ? Shift(bounds.X, bounds.Right, view.X, view.Right, rect.Pivot.X) : 0f,
            Vertical ? Shift(bounds.Y, bounds.Top, view.Y, view.Top, rect.Pivot.Y) : 0f);
    }

    /// <summary>
    /// Along one axis: content smaller than the view counts as view-sized around its pivot (top-pivoted content
    /// rests at the top); otherwise no gap may open between a view edge and the content.
    /// </summary>
    private static float Shift(float min, float max, float viewMin, float viewMax, float pivot)
    {
        float excess = (viewMax - viewMin) - (max - min);
        if (excess > 0f)
        {
            min -= excess * pivot;
            max += excess * (1f - pivot);
        }
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }
}

/// <summary>The clipping window of a scroll view: nothing under it is drawn or pressed outside its rectangle.</summary>
public sealed class Viewport : Script, IClipChildren
{
    public bool Clips => true;
}
