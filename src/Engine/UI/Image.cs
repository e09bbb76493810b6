namespace Engine;

/// <summary>
/// A UI picture filling its object's layout rectangle, tinted by <see cref="Color"/>. Without a sprite it fills
/// the rectangle with the colour. A raycast target takes pointer presses (a popup's blocker is one).
/// </summary>
public sealed class Image : Script, IDrawable, IHitArea
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Takes presses, so nothing behind it gets them.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws nothing when there is no sprite (instead of a plain colour fill).</summary>
    public bool HideWithoutSprite { get; set; }

    /// <summary>Sizes the layout rectangle to the sprite's native pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || Owner.Rect is null) return;
        var rect = Owner.Rect;
        var parentSize = rect.Size - rect.SizeDelta;
        rect.SizeDelta = new System.Numerics.Vector2(Sprite.Width, Sprite.Height) - parentSize;
    }

    public RectF? HitRect => RaycastTarget ? Owner.Rect?.LocalBounds : null;

    public void Draw(DrawContext ctx)
    {
        var rect = Owner.Rect;
        if (rect is null || Color.A <= 0f) return;
        var tint = Owner.GetScript<Button>() is { Held: true } ? Darken(Color) : Color;
        if (Sprite is not null) ctx.DrawSprite(Sprite, rect.LocalBounds, tint);
        else if (!HideWithoutSprite) ctx.FillRect(rect.LocalBounds, tint);
    }

    private static Color Darken(Color c) => new(c.R * 0.85f, c.G * 0.85f, c.B * 0.85f, c.A);
}
