using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D box in its object's own units: a trigger area that reports entry and exit with other areas, and the
/// contact area through which the pointer presses its object's pointer scripts. Disabling it (or hiding its
/// object) ends its contacts with an exit report.
/// </summary>
public sealed class BoxArea : Script, IHitArea
{
    private static long lastId;

    /// <summary>Creation order, so a contact is the same pair whichever way round it is found.</summary>
    internal long Id { get; } = Interlocked.Increment(ref lastId);

    public Vector2 Size { get; set; } = new(1f, 1f);

    public Vector2 Offset { get; set; }

    public bool Enabled { get; set; } = true;

    public RectF LocalBox => new(Offset.X - Size.X / 2, Offset.Y - Size.Y / 2, Size.X, Size.Y);

    /// <summary>The box's bounds in world units.</summary>
    public RectF WorldBounds
    {
        get
        {
            var m = Owner.WorldMatrix;
            var b = LocalBox;
            Span<Vector2> corners =
            [
                Vector2.Transform(new Vector2(b.X, b.Y), m), Vector2.Transform(new Vector2(b.Right, b.Y), m),
                Vector2.Transform(new Vector2(b.X, b.Top), m), Vector2.Transform(new Vector2(b.Right, b.Top), m),
            ];
            return RectF.Bounds(corners);
        }
    }

    public RectF? HitRect => Enabled && Owner.GetScript<IPointerHandler>() is not null ? LocalBox : null;
}
