using System.Numerics;

namespace Engine;

/// <summary>
/// The layout rectangle of a UI object, in layout units (one unit is one pixel of the virtual screen at the
/// canvas's scale). Anchors are fractions of the parent's rectangle; the anchored position places the pivot
/// relative to the anchors; the size is the parent's anchored span plus <see cref="SizeDelta"/>.
/// </summary>
public sealed class LayoutRect
{
    private readonly SceneObject owner;
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 sizeDelta;

    // The size is kept until an anchor, the size delta, the parent's size or the parent itself changes, so
    // reading it does not go up the parents each time. A known size means the parent's is known too.
    private Vector2 size;
    private bool sizeKnown;

    internal LayoutRect(SceneObject owner) => this.owner = owner;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Resize(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Resize(ref anchorMax, value);
    }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Resize(ref sizeDelta, value);
    }

    /// <summary>Sets both anchors at once.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    public Vector2 Size
    {
        get
        {
            if (sizeKnown) return size;
            size = ParentSize * (anchorMax - anchorMin) + sizeDelta;
            sizeKnown = true;
            return size;
        }
    }

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The rectangle in the object's own units, relative to its pivot (y up).</summary>
    public RectF LocalBounds
    {
        get
        {
            var size = Size;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Stretches the rectangle over its parent's, with an inset on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        AnchoredPosition = Vector2.Zero;
    }

    private Vector2 ParentSize => owner.Parent?.Rect?.Size ?? Vector2.Zero;

    private void Resize(ref Vector2 field, Vector2 value)
    {
        // Compared bit for bit, so a size that only changes the sign of a zero is worked out again as before.
        if (BitConverter.SingleToInt32Bits(field.X) == BitConverter.SingleToInt32Bits(value.X)
            && BitConverter.SingleToInt32Bits(field.Y) == BitConverter.SingleToInt32Bits(value.Y)) return;
        field = value;
        SizeChanged();
    }

    /// <summary>Forgets this rectangle's size and that of every rectangle laid out inside it.</summary>
    internal void SizeChanged()
    {
        if (!sizeKnown) return;
        sizeKnown = false;
        ForgetInside(owner);
    }

    /// <summary>Forgets the sizes of the rectangles that take theirs from <paramref name="o"/>'s.</summary>
    internal static void ForgetInside(SceneObject o)
    {
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) children[i].Rect?.SizeChanged();
    }

    private Vector2 AnchorReference()
    {
        var parentRect = owner.Parent?.Rect;
        if (parentRect is null) return Vector2.Zero;
        var parentSize = parentRect.Size;
        var parentMin = -parentRect.Pivot * parentSize;
        return parentMin + parentSize * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
    }

    internal Vector2 PivotPositionInParent() => AnchorReference() + AnchoredPosition;

    internal void SetPivotPositionInParent(Vector2 p) => AnchoredPosition = p - AnchorReference();
}

/// <summary>An axis-aligned rectangle: X, Y is its minimum corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    public bool Intersects(RectF o) => X < o.Right && o.X < Right && Y < o.Top && o.Y < Top;

    public RectF Intersect(RectF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), t = MathF.Min(Top, o.Top);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, t - y));
    }

    public static RectF FromCorners(Vector2 a, Vector2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));

    /// <summary>The bounding box of four points.</summary>
    public static RectF Bounds(ReadOnlySpan<Vector2> points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
