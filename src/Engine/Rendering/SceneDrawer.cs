using System.Numerics;

namespace Engine;

/// <summary>Something a script draws for its object.</summary>
public interface IDrawable
{
    void Draw(DrawContext ctx);
}

/// <summary>A script whose object clips everything under it to its own rectangle (a scroll viewport).</summary>
public interface IClipChildren
{
    bool Clips { get; }
}

/// <summary>A script that gives its object a shape the pointer can hit, in the object's own units.</summary>
public interface IHitArea
{
    RectF? HitRect { get; }
}

/// <summary>What a drawable needs: the renderer, its object's transform and the current clip.</summary>
public sealed class DrawContext
{
    internal DrawContext(IRenderer renderer, Camera camera)
    {
        Renderer = renderer;
        Camera = camera;
    }

    public IRenderer Renderer { get; }

    public Camera Camera { get; }

    /// <summary>Local-to-world transform of the object being drawn.</summary>
    public Matrix3x2 Matrix { get; internal set; }

    /// <summary>The visible area in renderer pixels; drawing outside it is skipped.</summary>
    public RectF Clip { get; internal set; }

    /// <summary>
    /// Where a rectangle of the object's own units lands on the screen, before rotation. A transform that mirrors
    /// (a negative scale on one axis) lands the rectangle mirrored left to right about the object's position.
    /// </summary>
    public ScreenQuad Place(RectF local)
    {
        var m = Matrix;
        var origin = Camera.WorldToRenderer(new Vector2(m.M31, m.M32));
        float sx = new Vector2(m.M11, m.M12).Length() * Camera.PixelsPerUnit;
        float sy = new Vector2(m.M21, m.M22).Length() * Camera.PixelsPerUnit;
        float angle = MathF.Atan2(-m.M21, m.M22) * 180f / MathF.PI;
        bool mirrored = m.M11 * m.M22 - m.M12 * m.M21 < 0f;
        float left = mirrored ? -(local.X + local.Width) : local.X;
        var dest = new RectF(origin.X + left * sx, origin.Y - (local.Y + local.Height) * sy, local.Width * sx, local.Height * sy);
        return new ScreenQuad(dest, -angle, origin, mirrored);
    }

    /// <summary>Draws a sprite over a local rectangle unless it lies outside the clip.</summary>
    public void DrawSprite(Sprite sprite, RectF local, Color tint)
    {
        var q = Place(local);
        if (!q.Bounds.Intersects(Clip)) return;
        Renderer.DrawSprite(sprite, q.Dest, tint, q.Rotation, q.Pivot, q.Mirrored);
    }

    public void FillRect(RectF local, Color color)
    {
        var q = Place(local);
        if (!q.Bounds.Intersects(Clip)) return;
        Renderer.FillRect(q.Bounds, color);
    }
}

/// <summary>A screen rectangle (renderer pixels) with the rotation it is drawn at about a pivot, and whether it is mirrored.</summary>
public readonly record struct ScreenQuad(RectF Dest, float Rotation, Vector2 Pivot, bool Mirrored = false)
{
    public RectF Bounds
    {
        get
        {
            if (Rotation == 0f) return Dest;
            float r = Rotation * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
            Span<Vector2> corners =
            [
                new(Dest.X, Dest.Y), new(Dest.Right, Dest.Y), new(Dest.X, Dest.Top), new(Dest.Right, Dest.Top),
            ];
            for (int i = 0; i < 4; i++)
            {
                var d = corners[i] - Pivot;
                corners[i] = Pivot + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
            }
            return RectF.Bounds(corners);
        }
    }
}

/// <summary>
/// Draws the shown hierarchy in order (later is in front) and remembers, for pointer hits, where each hittable
/// object was drawn. Whatever lies outside the screen or its scroll viewport costs no draw call.
/// </summary>
internal sealed class SceneDrawer
{
    private readonly World world;
    private readonly List<Hit> hits = [];
    private List<SceneObject> roots = [];
    private readonly List<(SceneObject Object, Matrix3x2 Parent, RectF Clip)> inFront = [];
    private readonly DrawList list;
    private DrawContext ctx;
    // The keyboard's ring goes round its button after the rest of the button's root, under the clip it had.
    private SceneObject? ringed;
    private (Matrix3x2 Matrix, RectF Clip)? ringAt;
    private bool noRing;

    public SceneDrawer(World world)
    {
        this.world = world;
        list = new DrawList(world.Host.Renderer);
        ctx = new DrawContext(list, world.MainCamera);
    }

    public Color Background { get; set; } = Color.Black;

    /// <summary>The last frame taken down has the keyboard's ring in it.</summary>
    public bool RingDrawn { get; private set; }

    /// <summary>
    /// Reads the frame as a picture: a frame with the keyboard's ring is drawn again without it for the reading,
    /// and then once more as it was.
    /// </summary>
    public T WithoutRing<T>(Func<T> read)
    {
        if (!RingDrawn) return read();
        noRing = true;
        try
        {
            Draw(paint: true);
            return read();
        }
        finally
        {
            noRing = false;
            Draw(paint: true);
        }
    }

    /// <summary>The screen no longer shows the last frame painted: the next one is painted whatever it holds.</summary>
    public void Invalidate() => list.Invalidate();

    /// <summary>
    /// Takes down the frame and paints it if it differs from what the screen shows (and <paramref name="paint"/>
    /// allows it); true when it differs from the frame before.
    /// </summary>
    public bool Draw(bool paint)
    {
        TakeDown();
        return list.Finish(paint);
    }

    /// <summary>Whether what is drawn changed since the last frame (after the frame: late changes want another).</summary>
    public bool Changed()
    {
        TakeDown();
        return list.Differs();
    }

    private void TakeDown()
    {
        hits.Clear();
        ringed = noRing ? null : world.UI.KeyFocus.Ringed?.Owner;
        RingDrawn = false;
        list.BeginFrame(Background);
        DrawRoots();
    }

    private void DrawRoots()
    {
        ctx.Clip = new RectF(0, 0, world.Screen.Width, world.Screen.Height);
        roots.Clear();
        roots.AddRange(world.Roots);
        if (roots.Exists(r => r.Layer != 0)) roots = [.. roots.OrderBy(r => r.Layer)];
        foreach (var root in roots)
        {
            DrawFrom(root, Matrix3x2.Identity);
            DrawInFront();
        }
    }

    /// <summary>
    /// Draws only <paramref name="subject"/> and what it holds, where they stand, over <paramref name="clear"/>,
    /// straight into <paramref name="target"/> (a picture; the screen, past the frame's draw list, when null).
    /// </summary>
    public void DrawOnly(SceneObject subject, Color clear, IRenderer? target = null) => DrawApart(target ?? world.Host.Renderer, subject, clear);

    /// <summary>The whole scene as the frame draws it, straight into <paramref name="target"/> (a picture).</summary>
    public void DrawAll(IRenderer target) => DrawApart(target, null, Background);

    /// <summary>What the pointer can hit is left as the last full drawing found it.</summary>
    private void DrawApart(IRenderer target, SceneObject? subject, Color clear)
    {
        var kept = hits.ToArray();
        var shared = ctx;
        ctx = new DrawContext(target, world.MainCamera);
        // A drawing apart is a picture: the keyboard's ring is never in it.
        var ring = ringed;
        ringed = null;
        try
        {
            target.BeginFrame(clear);
            if (subject is null) DrawRoots();
            else
            {
                ctx.Clip = new RectF(0, 0, world.Screen.Width, world.Screen.Height);
                var parent = subject.Parent?.WorldMatrix ?? Matrix3x2.Identity;
                DrawFrom(subject, parent, heldBack: true);
                DrawInFront();
            }
            target.EndFrame();
        }
        finally
        {
            ctx = shared;
            ringed = ring;
            // Drawn straight to the screen, it no longer shows the last frame.
            if (target == world.Host.Renderer) list.Invalidate();
        }
        hits.Clear();
        hits.AddRange(kept);
    }

    private void DrawFrom(SceneObject o, Matrix3x2 parent, bool heldBack = false)
    {
        if (!o.IsShown || o.IsGone) return;
        var c = ctx;
        if (o.DrawnInFront && !heldBack && o.Parent is not null)
        {
            inFront.Add((o, parent, c.Clip));
            return;
        }
        var m = o.LocalMatrix * parent;
        c.Matrix = m;
        var scripts = o.Scripts;
        bool clips = false;
        for (int i = 0; i < scripts.Count; i++)
        {
            var s = scripts[i];
            if (s is IDrawable d) d.Draw(c);
            if (s is IHitArea area && area.HitRect is RectF local)
            {
                var bounds = c.Place(local).Bounds.Intersect(c.Clip);
                if (bounds.Width > 0 && bounds.Height > 0) hits.Add(new Hit(o, bounds));
            }
            if (s is IClipChildren { Clips: true }) clips = true;
        }
        if (o == ringed) ringAt = (m, c.Clip);
        var children = o.Children;
        if (children.Count == 0) return;
        var savedClip = c.Clip;
        if (clips && o.Rect is not null)
        {
            var area = c.Place(o.Rect.LocalBounds).Bounds.Intersect(savedClip);
            c.Clip = area;
            c.Renderer.PushClip(area);
        }
        if (c.Clip.Width > 0 && c.Clip.Height > 0)
            for (int i = 0; i < children.Count; i++) DrawFrom(children[i], m);
        if (clips && o.Rect is not null) c.Renderer.PopClip();
        c.Clip = savedClip;
    }

    /// <summary>What was held back for the front of the root just drawn, each under the clip it would have had.</summary>
    private void DrawInFront()
    {
        var c = ctx;
        var screen = c.Clip;
        for (int i = 0; i < inFront.Count; i++)
        {
            var (o, parent, clip) = inFront[i];
            bool clipped = clip != screen;
            c.Clip = clip;
            if (clipped) c.Renderer.PushClip(clip);
            DrawFrom(o, parent, heldBack: true);
            if (clipped) c.Renderer.PopClip();
        }
        c.Clip = screen;
        inFront.Clear();
        if (ringAt is { } ring && ringed is not null) DrawRing(ring.Matrix, ring.Clip);
        ringAt = null;
    }

    /// <summary>
    /// The ring may reach past its panel's clip by its own width while its button lies wholly inside: a button at
    /// the panel's edge still shows its whole ring.
    /// </summary>
    private void DrawRing(Matrix3x2 matrix, RectF clip)
    {
        var c = ctx;
        var screen = c.Clip;
        var bounds = ScreenBoundsOf(ringed!, matrix);
        float grow = FocusRing.Outset + 1f;
        bool inside = bounds.X >= clip.X - 0.5f && bounds.Right <= clip.Right + 0.5f && bounds.Y >= clip.Y - 0.5f && bounds.Top <= clip.Top + 0.5f;
        var ringClip = inside ? new RectF(clip.X - grow, clip.Y - grow, clip.Width + 2 * grow, clip.Height + 2 * grow).Intersect(screen) : clip;
        c.Matrix = matrix;
        c.Clip = ringClip;
        c.Renderer.PushClip(ringClip);
        world.UI.KeyFocus.Ring.Draw(c, ringed!);
        c.Renderer.PopClip();
        c.Clip = screen;
        RingDrawn = true;
    }

    private RectF ScreenBoundsOf(SceneObject o, Matrix3x2 matrix)
    {
        var saved = ctx.Matrix;
        ctx.Matrix = matrix;
        var bounds = o.Rect is { } rect ? ctx.Place(rect.LocalBounds).Bounds : default;
        ctx.Matrix = saved;
        return bounds;
    }

    /// <summary>The frontmost object drawn last time that can be hit and has a <typeparamref name="T"/>.</summary>
    internal SceneObject? FrontmostWith<T>() where T : class
    {
        for (int i = hits.Count - 1; i >= 0; i--)
            if (hits[i].Target is { IsShown: true, IsGone: false } target && target.HasScript<T>()) return target;
        return null;
    }

    /// <summary>The frontmost hittable object under a renderer-space point.</summary>
    internal SceneObject? HitAt(Vector2 rendererPoint)
    {
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (h.Bounds.Contains(rendererPoint) && h.Target.IsShown && !h.Target.IsGone) return h.Target;
        }
        return null;
    }

    internal readonly record struct Hit(SceneObject Target, RectF Bounds);
}
